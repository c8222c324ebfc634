-- "Data" arguments: a string, or a buffer or slice, whose metatable answers its bytes through `__bytes`.
local M = {}

function M.bytes(v)
    if type(v) == "string" then return v end
    local mt = getmetatable(v)
    local bytes = type(mt) == "table" and rawget(mt, "__bytes")
    if bytes then return bytes(v) end
    error("string, buffer or slice expected, got " .. type(v), 0)
end

-- Like string.sub's indices: negative ones count from the end; answers a 1-based first and last.
function M.range(len, i, j)
    i, j = i or 1, j or -1
    if i < 0 then i = len + i + 1 end
    if j < 0 then j = len + j + 1 end
    if i < 1 then i = 1 end
    if j > len then j = len end
    return i, j
end

return M
