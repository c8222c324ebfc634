-- Whole-file reading and writing of binary data; failures answer nil and a message, as Lua's io does.
local data = require("pb.data")

local M = {}

function M.read(name)
    local file, message = io.stdin, nil
    if name ~= nil then
        file, message = io.open(name, "rb")
        if not file then return nil, message end
    end
    local content, read_error = file:read("*a")
    if file ~= io.stdin then file:close() end
    if content == nil then return nil, read_error end
    return content
end

local function write_all(file, ...)
    for i = 1, select("#", ...) do
        local ok, message = file:write(data.bytes((select(i, ...))))
        if not ok then return nil, message end
    end
    return true
end

function M.write(...)
    return write_all(io.stdout, ...)
end

function M.dump(name, ...)
    local file, message = io.open(name, "wb")
    if not file then return nil, message end
    local ok, write_error = write_all(file, ...)
    local closed, close_error = file:close()
    if not ok then return nil, write_error end
    if not closed then return nil, close_error end
    return true
end

return M
