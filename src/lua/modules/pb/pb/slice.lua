-- A read-only view of bytes that scripts read wire-format values from. The view can be narrowed to
-- a nested value and widened again, as levels on a stack; positions are 1-based and absolute inside.
local wire = require("pb.wire")
local scalar = require("pb.scalar")
local letters = require("pb.format")
local data = require("pb.data")
local hex = require("pb.hex")
local int64 = require("pb.int64")

local format, select = string.format, select

local methods = {}
local Slice, new_object, state_of = require("pb.object").class("pb.Slice", methods)

local M = {}

local function fail(fmt, ...)
    error(format(fmt, ...), 0)
end

-- The current level is kept in the object: s, pos, first, last (inclusive); outer levels in `outer`.
local function fill(self, value, i, j)
    self.s = value == nil and "" or data.bytes(value)
    self.first, self.last = data.range(#self.s, i, j)
    self.pos = self.first
    self.outer = {}
end

function M.new(value, i, j)
    local object = new_object({})
    fill(state_of(object), value, i, j)
    return object
end

function M.is_slice(v)
    return getmetatable(v) == Slice
end

function methods.reset(object, value, i, j)
    fill(state_of(object), value, i, j)
    return object
end

function methods.delete(object)
    fill(state_of(object), "")
end

local function remaining(self)
    local n = self.last - self.pos + 1
    return n > 0 and n or 0
end

local function result(self, i, j)
    local first, last = data.range(remaining(self), i, j)
    return self.s:sub(self.pos + first - 1, self.pos + last - 1)
end

function methods.result(object, i, j)
    return result(state_of(object), i, j)
end

function methods.tohex(object, i, j)
    return hex.encode(result(state_of(object), i, j))
end

local function enter_view(self, first, last, resume)
    self.outer[#self.outer + 1] = { resume, self.first, self.last }
    self.pos, self.first, self.last = first, first, last
end

-- With no range, reads a length-prefixed value and narrows to it; with one, narrows to that range of
-- what remains. Leaving resumes just after the value or range.
function methods.enter(object, i, j)
    local self = state_of(object)
    if i == nil then
        local first, after = wire.length(self.s, self.pos, self.last + 1)
        enter_view(self, first, after - 1, after)
    else
        local first, last = data.range(remaining(self), int64.check_integer(i), j and int64.check_integer(j))
        first, last = self.pos + first - 1, self.pos + last - 1
        if last < first then last = first - 1 end
        enter_view(self, first, last, last + 1)
    end
    return object
end

function methods.leave(object, n)
    local self = state_of(object)
    n = n == nil and 1 or int64.check_integer(n)
    if n > #self.outer then fail("cannot leave %d levels from level %d", n, #self.outer + 1) end
    for _ = 1, n do
        local level = table.remove(self.outer)
        self.pos, self.first, self.last = level[1], level[2], level[3]
    end
    return object, #self.outer + 1
end

-- The depth; or position, start and end of level n (1 the outermost, -1 the current one), absolute in the data.
function methods.level(object, n)
    local self = state_of(object)
    local depth = #self.outer + 1
    if n == nil then return depth end
    n = int64.check_integer(n)
    if n < 0 then n = depth + n + 1 end
    if n == depth then return self.pos, self.first, self.last end
    local level = self.outer[n]
    if not level then return nil end
    return level[1], level[2], level[3]
end

local function move_to(self, pos)
    if pos < self.first or pos > self.last + 1 then fail("position %d out of range", pos - self.first + 1) end
    self.pos = pos
end

-- Reads the values the format names from the view's position on. A value letter that finds the view at
-- its end stops the reading: the values read so far are the answer. Only a value cut short raises.
local function unpack_from(self, fmt, ...)
    if type(fmt) ~= "string" then fail("bad argument to 'unpack' (format string expected, got %s)", type(fmt)) end
    local results, n, argument = {}, 0, 0
    local limit = self.last + 1
    for k = 1, #fmt do
        local letter = fmt:sub(k, k)
        local value
        if letter == "@" then
            value = self.pos - self.first + 1
        elseif letter == "*" or letter == "+" then
            argument = argument + 1
            local count = int64.check_integer(select(argument, ...))
            if letter == "*" then
                -- A negative position counts from the end, -1 being just past the last byte.
                if count < 0 then count = self.last - self.first + 3 + count end
                move_to(self, self.first + count - 1)
            else
                move_to(self, self.pos + count)
            end
        elseif letter == "c" or letters[letter] then
            if self.pos >= limit then break end
            if letter == "c" then
                argument = argument + 1
                local count = int64.check_integer(select(argument, ...))
                if count < 0 or count > limit - self.pos then wire.truncated(self.pos) end
                value = self.s:sub(self.pos, self.pos + count - 1)
                self.pos = self.pos + count
            else
                value, self.pos = scalar.types[letters[letter]].read(self.s, self.pos, limit)
            end
        else
            fail("invalid format letter '%s'", letter)
        end
        if value ~= nil then
            n = n + 1
            results[n] = value
        end
    end
    return unpack(results, 1, n)
end

function methods.unpack(object, fmt, ...)
    return unpack_from(state_of(object), fmt, ...)
end

-- As a function of the module: reads from any data, from its start; a slice is read and moved as by its method.
function M.unpack(value, fmt, ...)
    if M.is_slice(value) then return unpack_from(state_of(value), fmt, ...) end
    local self = {}
    fill(self, value)
    return unpack_from(self, fmt, ...)
end

Slice.__len = function(object) return remaining(state_of(object)) end
Slice.__bytes = function(object) return result(state_of(object)) end

return setmetatable(M, { __call = function(_, ...) return M.new(...) end })
