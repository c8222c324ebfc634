-- 64-bit integers. A value is a Lua number while it is exact (magnitude up to 2^53), otherwise an
-- int64_t or uint64_t cdata, so nothing is rounded; "#123", "#-0x7B" is the text form scripts may use.
local ffi = require("ffi")
local bit = require("bit")
local options = require("pb.options").current

local int64_t = ffi.typeof("int64_t")
local uint64_t = ffi.typeof("uint64_t")
local band, tohex = bit.band, bit.tohex
local type, tonumber, tostring, floor = type, tonumber, tostring, math.floor
local byte, sub, format = string.byte, string.sub, string.format

local EXACT = 2 ^ 53
local TWO32 = 2 ^ 32
local MAX = 0xFFFFFFFFFFFFFFFFULL
local M = { int64_t = int64_t, uint64_t = uint64_t }

local function fail(fmt, ...)
    error(format(fmt, ...), 0)
end

local function is_wide(v)
    return type(v) == "cdata" and (ffi.istype(int64_t, v) or ffi.istype(uint64_t, v))
end
M.is_wide = is_wide

-- Digits after the optional "#", sign and "0x"; nil if the text is not an integer.
local function parse_text(text)
    local pos, negative = 1, false
    if byte(text, pos) == 35 then pos = pos + 1 end -- "#"
    local c = byte(text, pos)
    if c == 45 or c == 43 then negative = c == 45; pos = pos + 1 end -- "-" or "+"
    local base = 10
    if byte(text, pos) == 48 and (byte(text, pos + 1) == 120 or byte(text, pos + 1) == 88) then
        base = 16
        pos = pos + 2
    end
    if pos > #text then return nil end
    local value = uint64_t(0)
    local limit = MAX / base
    for i = pos, #text do
        local d = tonumber(sub(text, i, i), base)
        if not d then return nil end
        if value > limit or value * base > MAX - d then return nil end
        value = value * base + d
    end
    if negative then
        if value > 0x8000000000000000ULL then return nil end
        value = ffi.cast(int64_t, -value)
        if value >= -EXACT then return tonumber(value) end
        return value
    end
    if value <= EXACT then return tonumber(value) end
    return value
end

-- Any integer a script may give: a whole number, a numeric or "#" text, or a 64-bit cdata; nil for
-- anything else, including text out of the 64-bit range.
function M.integer(v)
    local t = type(v)
    if t == "number" then
        if v ~= floor(v) or v - v ~= 0 then return nil end
        return v
    elseif t == "string" then
        local value = parse_text(v)
        if value == nil then
            value = tonumber(v)
            if value == nil or value ~= floor(value) or value - value ~= 0 then return nil end
        end
        return value
    elseif is_wide(v) then
        return v
    end
    return nil
end

-- The same for a script's argument, raising an error for anything that is not an integer.
function M.check_integer(v)
    local value = M.integer(v)
    if value == nil then fail("integer expected, got %s", type(v) == "string" and "'" .. v .. "'" or tostring(v)) end
    return value
end

-- The low 32 bits as a number from 0 to 2^32 - 1.
function M.low32(v)
    if type(v) == "number" then return v % TWO32 end
    return tonumber(band(v, 0xFFFFFFFF))
end

-- The two's complement bits as uint64_t.
function M.bits(v)
    if type(v) ~= "number" then return ffi.cast(uint64_t, v) end
    if v >= 2 ^ 64 or v < -2 ^ 63 then fail("integer overflow: %s", tostring(v)) end
    if v >= 2 ^ 63 then return ffi.cast(uint64_t, v) end
    return ffi.cast(uint64_t, ffi.cast(int64_t, v))
end

local function text(value)
    local negative = value < 0
    local magnitude = negative and ffi.cast(uint64_t, -value) or ffi.cast(uint64_t, value)
    local digits
    if options.int64 == "hex" then
        digits = "0x" .. (tohex(magnitude, -16):gsub("^0+(.)", "%1"))
    else
        digits = sub(tostring(magnitude), 1, -4) -- drop "ULL"
    end
    return (negative and "#-" or "#") .. digits
end

-- What a script sees for a decoded 64-bit value: a number (number, or exact uint64_t bits), read as
-- signed or unsigned, in the form the int64 option asks for.
function M.result(v, signed)
    if type(v) == "number" then
        if options.int64 == "number" or (v < TWO32 and v >= -2 ^ 31) then return v end
        return text(v < 0 and ffi.cast(int64_t, v) or uint64_t(v))
    end
    local value = signed and ffi.cast(int64_t, v) or v
    if options.int64 == "number" then
        if value <= EXACT and (not signed or value >= -EXACT) then return tonumber(value) end
        return value
    end
    if value < TWO32 and (not signed or value >= -2 ^ 31) then return tonumber(value) end
    return text(value)
end

return M
