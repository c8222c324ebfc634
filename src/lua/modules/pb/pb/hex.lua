-- Bytes as upper-case hexadecimal pairs separated by blanks, and back.
local M = {}

function M.encode(s)
    return (s:gsub(".", function(c) return string.format("%02X ", c:byte()) end):sub(1, -2))
end

function M.decode(text)
    local digits = text:gsub("%s", "")
    if digits:find("[^%x]") or #digits % 2 ~= 0 then
        error("invalid hexadecimal text", 0)
    end
    return (digits:gsub("%x%x", function(pair) return string.char(tonumber(pair, 16)) end))
end

return M
