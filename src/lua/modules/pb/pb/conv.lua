-- Conversions between a value and the unsigned integer that stands for it on the wire.
local ffi = require("ffi")
local int64 = require("pb.int64")
local scalar = require("pb.scalar")

local check, low32, bits, result = int64.check_integer, int64.low32, int64.bits, int64.result
local signed32 = scalar.signed32

local float_bits = ffi.new("union { uint32_t u; float f; }")
local double_bits = ffi.new("union { uint64_t u; double d; }")

local function number(v)
    local x = tonumber(v)
    if type(x) ~= "number" then error("number expected, got " .. type(v), 0) end
    return x
end

local M = {}

-- int32 goes on the wire sign-extended to 64 bits.
function M.encode_int32(v)
    return result(bits(signed32(low32(check(v)))), false)
end

function M.decode_int32(v)
    return signed32(low32(check(v)))
end

function M.encode_uint32(v)
    return low32(check(v))
end

M.decode_uint32 = M.encode_uint32

function M.encode_sint32(v)
    return scalar.zigzag32(check(v))
end

function M.decode_sint32(v)
    return scalar.unzigzag(low32(check(v)))
end

function M.encode_sint64(v)
    return result(scalar.zigzag64(check(v)), false)
end

function M.decode_sint64(v)
    local x = check(v)
    if type(x) ~= "number" or x < 0 or x > 2 ^ 52 then x = bits(x) end
    return result(scalar.unzigzag64(x), true)
end

function M.encode_float(x)
    float_bits.f = number(x)
    return tonumber(float_bits.u)
end

function M.decode_float(v)
    float_bits.u = low32(check(v))
    return tonumber(float_bits.f)
end

function M.encode_double(x)
    double_bits.d = number(x)
    return result(double_bits.u, false)
end

function M.decode_double(v)
    double_bits.u = bits(check(v))
    return tonumber(double_bits.d)
end

return M
