-- Reading the wire format from a string. Every reader takes the string, a 1-based position and the
-- limit (one past the last byte it may read), and answers the value and the next position.
local ffi = require("ffi")
local bit = require("bit")

local byte, sub, format = string.byte, string.sub, string.format
local band, bor, lshift = bit.band, bit.bor, bit.lshift
local uint64_t = ffi.typeof("uint64_t")

local float_bits = ffi.new("union { uint32_t u; float f; }")
local double_bits = ffi.new("union { uint32_t w[2]; double d; }")
local LOW, HIGH = 0, 1
if not ffi.abi("le") then LOW, HIGH = 1, 0 end

local M = {}

local function fail(fmt, ...)
    error(format(fmt, ...), 0)
end
M.fail = fail

local function truncated(pos)
    fail("truncated data at byte %d", pos)
end
M.truncated = truncated

-- Eight to ten bytes: built in uint64_t so that no bit is lost.
local function long_varint(s, pos, limit)
    local value = uint64_t(0)
    for i = 0, 9 do
        local at = pos + i
        if at >= limit then truncated(at) end
        local b = byte(s, at)
        value = bor(value, lshift(uint64_t(band(b, 127)), 7 * i))
        if b < 128 then return value, at + 1 end
    end
    fail("varint longer than ten bytes at byte %d", pos)
end

-- A number while it fits in 49 bits (seven bytes), otherwise a uint64_t.
function M.varint(s, pos, limit)
    if pos >= limit then truncated(pos) end
    local b = byte(s, pos)
    if b < 128 then return b, pos + 1 end
    local value, scale = b - 128, 128
    for at = pos + 1, pos + 6 do
        if at >= limit then truncated(at) end
        b = byte(s, at)
        if b < 128 then return value + b * scale, at + 1 end
        value = value + (b - 128) * scale
        scale = scale * 128
    end
    return long_varint(s, pos, limit)
end
local varint = M.varint

-- A tag: field number and wire type.
function M.tag(s, pos, limit)
    local tag
    tag, pos = varint(s, pos, limit)
    if type(tag) ~= "number" or tag >= 2 ^ 32 or tag < 8 then
        fail("invalid field tag at byte %d", pos)
    end
    local wire = tag % 8
    return (tag - wire) / 8, wire, pos
end

-- A length, checked against what remains: answers the start and the end (exclusive) of the value.
function M.length(s, pos, limit)
    local n
    n, pos = varint(s, pos, limit)
    if type(n) ~= "number" or n > limit - pos then
        fail("length exceeds the data at byte %d", pos)
    end
    return pos, pos + n
end
local length = M.length

function M.bytes(s, pos, limit)
    local first, after = length(s, pos, limit)
    return sub(s, first, after - 1), after
end

function M.fixed32(s, pos, limit)
    if pos + 4 > limit then truncated(pos) end
    local a, b, c, d = byte(s, pos, pos + 3)
    return a + b * 0x100 + c * 0x10000 + d * 0x1000000, pos + 4
end
local fixed32 = M.fixed32

-- A number when below 2^53, otherwise a uint64_t.
function M.fixed64(s, pos, limit)
    local low, high
    low, pos = fixed32(s, pos, limit)
    high, pos = fixed32(s, pos, limit)
    if high < 0x200000 then return high * 2 ^ 32 + low, pos end
    return lshift(uint64_t(high), 32) + low, pos
end

function M.float(s, pos, limit)
    local u
    u, pos = fixed32(s, pos, limit)
    float_bits.u = u
    return tonumber(float_bits.f), pos
end

function M.double(s, pos, limit)
    local low, high
    low, pos = fixed32(s, pos, limit)
    high, pos = fixed32(s, pos, limit)
    double_bits.w[LOW] = low
    double_bits.w[HIGH] = high
    return tonumber(double_bits.d), pos
end

-- Low 32 bits of a varint as an unsigned number.
function M.varint32(s, pos, limit)
    local v
    v, pos = varint(s, pos, limit)
    if type(v) == "number" then return v % 2 ^ 32, pos end
    return tonumber(band(v, 0xFFFFFFFF)), pos
end

-- Skips one value of the given wire type; groups are skipped whole, at most `depth` levels deep.
function M.skip(s, pos, limit, wire, number, depth)
    if wire == 0 then
        local _
        _, pos = varint(s, pos, limit)
        return pos
    elseif wire == 1 then
        if pos + 8 > limit then truncated(pos) end
        return pos + 8
    elseif wire == 2 then
        local _, after = length(s, pos, limit)
        return after
    elseif wire == 5 then
        if pos + 4 > limit then truncated(pos) end
        return pos + 4
    elseif wire == 3 then
        if depth <= 0 then fail("groups nested too deeply at byte %d", pos) end
        while true do
            local inner, inner_wire
            inner, inner_wire, pos = M.tag(s, pos, limit)
            if inner_wire == 4 then
                if inner ~= number then fail("unmatched group end at byte %d", pos) end
                return pos
            end
            pos = M.skip(s, pos, limit, inner_wire, inner, depth - 1)
        end
    end
    fail("invalid wire type %d at byte %d", wire, pos)
end

return M
