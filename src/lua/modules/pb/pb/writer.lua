-- Writing the wire format into a growable byte array. A sink is a table { bytes = uint8_t[?],
-- size = bytes used, capacity = bytes allocated }; the buffer object is one, and so is the encoder's scratch.
local ffi = require("ffi")
local bit = require("bit")
local int64 = require("pb.int64")

local band, rshift = bit.band, bit.rshift
local floor, byte, type = math.floor, string.byte, type
local bytes_t = ffi.typeof("uint8_t[?]")

local float_bits = ffi.new("union { uint32_t u; float f; }")
local double_bits = ffi.new("union { uint32_t w[2]; double d; }")
local LOW, HIGH = 0, 1
if not ffi.abi("le") then LOW, HIGH = 1, 0 end

local M = {}

function M.new_sink(capacity)
    capacity = capacity or 64
    return { bytes = bytes_t(capacity), size = 0, capacity = capacity }
end

-- Makes room for n more bytes and answers the array to write into.
local function reserve(sink, n)
    local need = sink.size + n
    if need <= sink.capacity then return sink.bytes end
    local capacity = sink.capacity * 2
    while capacity < need do capacity = capacity * 2 end
    local bytes = bytes_t(capacity)
    ffi.copy(bytes, sink.bytes, sink.size)
    sink.bytes, sink.capacity = bytes, capacity
    return bytes
end
M.reserve = reserve

function M.string(sink, first, last)
    return ffi.string(sink.bytes + first - 1, last - first + 1)
end

-- v: a whole number from 0 to 2^53.
local function varint_number(sink, v)
    local p = reserve(sink, 10)
    local n = sink.size
    while v >= 128 do
        local rest = floor(v / 128)
        p[n] = v - rest * 128 + 128
        v = rest
        n = n + 1
    end
    p[n] = v
    sink.size = n + 1
end
M.varint_number = varint_number

-- u: uint64_t.
local function varint_bits(sink, u)
    local p = reserve(sink, 10)
    local n = sink.size
    while u >= 128 do
        p[n] = band(u, 127) + 128
        u = rshift(u, 7)
        n = n + 1
    end
    p[n] = u
    sink.size = n + 1
end

-- v: a number or a 64-bit cdata, written as its 64-bit two's complement.
function M.varint(sink, v)
    if type(v) == "number" and v >= 0 and v <= 2 ^ 53 then
        return varint_number(sink, v)
    end
    return varint_bits(sink, int64.bits(v))
end

-- v: a number from 0 to 2^32 - 1.
local function fixed32(sink, v)
    local p = reserve(sink, 4)
    local n = sink.size
    p[n] = v % 256
    p[n + 1] = floor(v / 0x100) % 256
    p[n + 2] = floor(v / 0x10000) % 256
    p[n + 3] = floor(v / 0x1000000)
    sink.size = n + 4
end
M.fixed32 = fixed32

function M.fixed64(sink, v)
    local u = int64.bits(v)
    fixed32(sink, tonumber(band(u, 0xFFFFFFFF)))
    fixed32(sink, tonumber(rshift(u, 32)))
end

function M.float(sink, x)
    float_bits.f = x
    fixed32(sink, float_bits.u)
end

function M.double(sink, x)
    double_bits.d = x
    fixed32(sink, double_bits.w[LOW])
    fixed32(sink, double_bits.w[HIGH])
end

function M.raw(sink, s)
    local n = #s
    local p = reserve(sink, n)
    ffi.copy(p + sink.size, s, n)
    sink.size = sink.size + n
end

function M.bytes(sink, s)
    varint_number(sink, #s)
    M.raw(sink, s)
end

-- A tag written from its precomputed bytes.
function M.tag(sink, tag)
    if #tag == 1 then
        local p = reserve(sink, 1)
        p[sink.size] = byte(tag)
        sink.size = sink.size + 1
    else
        M.raw(sink, tag)
    end
end

function M.tag_bytes(number, wire)
    local sink = M.new_sink(10)
    varint_number(sink, number * 8 + wire)
    return M.string(sink, 1, sink.size)
end

-- Writes at byte offset `at` the varint length of what follows the `reserved` bytes there, moving
-- those bytes along when the length needs more room than was reserved.
local function place_length(sink, at, reserved)
    local len = sink.size - at - reserved
    local width = 1
    while len >= 128 ^ width do width = width + 1 end
    local shift = width - reserved
    local p = reserve(sink, shift)
    for i = sink.size - 1, at + reserved, -1 do p[i + shift] = p[i] end
    sink.size = sink.size + shift
    for i = at, at + width - 2 do
        local rest = floor(len / 128)
        p[i] = len - rest * 128 + 128
        len = rest
    end
    p[at + width - 1] = len
end

-- Inserts, at byte offset `at`, the length of everything written after it.
function M.insert_length(sink, at)
    place_length(sink, at, 0)
end

-- For length-prefixed values: most fit in 127 bytes, so one byte is kept and more made room for late.
function M.open_length(sink)
    reserve(sink, 1)
    local at = sink.size
    sink.size = at + 1
    return at
end

function M.close_length(sink, at)
    local len = sink.size - at - 1
    if len < 128 then
        sink.bytes[at] = len
    else
        place_length(sink, at, 1)
    end
end

return M
