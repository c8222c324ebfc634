-- A growable byte buffer that scripts write wire-format values into. It is itself a sink for the
-- writer, so `pb.encode` can append to it without copying.
local ffi = require("ffi")
local writer = require("pb.writer")
local scalar = require("pb.scalar")
local letters = require("pb.format")
local data = require("pb.data")
local hex = require("pb.hex")
local int64 = require("pb.int64")

local format = string.format

local methods = {}
local Buffer, new_object, state_of = require("pb.object").class("pb.Buffer", methods)

local M = { state_of = state_of }

local function fail(fmt, ...)
    error(format(fmt, ...), 0)
end

local function fill(self, ...)
    self.size = 0
    for i = 1, select("#", ...) do
        writer.raw(self, data.bytes((select(i, ...))))
    end
end

function M.new(...)
    local object = new_object(writer.new_sink())
    fill(state_of(object), ...)
    return object
end

function M.is_buffer(v)
    return getmetatable(v) == Buffer
end

function methods.reset(object, ...)
    fill(state_of(object), ...)
    return object
end

function methods.delete(object)
    local state = state_of(object)
    local empty = writer.new_sink(16)
    state.bytes, state.size, state.capacity = empty.bytes, 0, empty.capacity
end

local function result(state, i, j)
    local first, last = data.range(state.size, i, j)
    if first > last then return "" end
    return writer.string(state, first, last)
end

function methods.result(object, i, j)
    return result(state_of(object), i, j)
end

function methods.tohex(object, i, j)
    return hex.encode(result(state_of(object), i, j))
end

local function put_value(self, letter, v, argument)
    local s = scalar.types[letters[letter]]
    local x = s.coerce(v)
    if x == nil then fail("bad argument #%d to 'pack' (%s expected for '%s')", argument, s.expects, letter) end
    s.put(self, x)
end

-- Each letter takes the next argument; "(" and ")" wrap what lies between in a length prefix.
local function pack_into(self, fmt, ...)
    if type(fmt) ~= "string" then fail("bad argument to 'pack' (format string expected, got %s)", type(fmt)) end
    local argument, opened = 0, {}
    for k = 1, #fmt do
        local letter = fmt:sub(k, k)
        if letter == "(" then
            opened[#opened + 1] = self.size
        elseif letter == ")" then
            local at = table.remove(opened)
            if not at then fail("unmatched ')' in format '%s'", fmt) end
            writer.insert_length(self, at)
        else
            argument = argument + 1
            local v = select(argument, ...)
            if letter == "c" then
                writer.raw(self, data.bytes(v))
            elseif letter == "#" then
                local at = int64.check_integer(v)
                if type(at) ~= "number" or at < 0 or at > self.size then
                    fail("bad argument #%d to 'pack' (offset out of range)", argument + 1)
                end
                writer.insert_length(self, at)
            elseif letters[letter] then
                put_value(self, letter, v, argument + 1)
            else
                fail("invalid format letter '%s'", letter)
            end
        end
    end
    if #opened > 0 then fail("unmatched '(' in format '%s'", fmt) end
end

function methods.pack(object, fmt, ...)
    pack_into(state_of(object), fmt, ...)
    return object
end

-- As functions of the module: `pack` answers the bytes as a string (or packs into a buffer given first),
-- `tohex` shows any data.
function M.pack(fmt, ...)
    if M.is_buffer(fmt) then return methods.pack(fmt, ...) end
    local sink = writer.new_sink()
    pack_into(sink, fmt, ...)
    return result(sink)
end

function M.tohex(value, i, j)
    local bytes = data.bytes(value)
    local first, last = data.range(#bytes, i, j)
    return hex.encode(bytes:sub(first, last))
end

Buffer.__len = function(object) return state_of(object).size end
Buffer.__bytes = function(object) return result(state_of(object)) end

return setmetatable(M, { __call = function(_, ...) return M.new(...) end })
