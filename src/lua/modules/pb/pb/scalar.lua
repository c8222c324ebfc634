-- The scalar field types as data: wire type, format letter, and how a value is read, checked and written.
-- `coerce` turns what a script gives into the form `put` writes, or nil if it does not fit the type;
-- `zero` tells the value that proto3 leaves out.
local bit = require("bit")
local wire = require("pb.wire")
local writer = require("pb.writer")
local int64 = require("pb.int64")

local bxor, lshift, rshift, arshift, band = bit.bxor, bit.lshift, bit.rshift, bit.arshift, bit.band
local integer, low32, result = int64.integer, int64.low32, int64.result
local varint, varint32 = wire.varint, wire.varint32
local type, tonumber, tostring = type, tonumber, tostring

local function signed32(n)
    if n >= 2 ^ 31 then return n - 2 ^ 32 end
    return n
end

local function unsigned32(v)
    local x = integer(v)
    return x and low32(x)
end

local function is_zero(x)
    return x == 0
end

local function number(v)
    if type(v) == "number" then return v end
    if type(v) == "string" then return tonumber(v) end
    return nil
end

local function text(v)
    local t = type(v)
    if t == "string" then return v end
    if t == "number" then return tostring(v) end
    return nil
end

local function boolean(v)
    if v == true then return 1 end
    if v == false then return 0 end
    if type(v) == "number" then return v ~= 0 and 1 or 0 end
    return nil
end

local function zigzag32(v)
    local u = unsigned32(v)
    if u == nil then return nil end
    local n = signed32(u)
    if n >= 0 then return n * 2 end
    return -n * 2 - 1
end

local function unzigzag(u)
    if u % 2 == 0 then return u / 2 end
    return -(u + 1) / 2
end

local function zigzag64(v)
    local x = integer(v)
    if x == nil then return nil end
    if type(x) == "number" and x > -2 ^ 52 and x < 2 ^ 52 then
        if x >= 0 then return x * 2 end
        return -x * 2 - 1
    end
    local i = int64.int64_t(int64.bits(x))
    return int64.uint64_t(bxor(lshift(i, 1), arshift(i, 63)))
end

local function put_int32(sink, n)
    if n < 2 ^ 31 then
        writer.varint_number(sink, n)
    else
        writer.varint(sink, n - 2 ^ 32)
    end
end

local function put_fixed32(sink, n)
    writer.fixed32(sink, n)
end

local function put_float(sink, x)
    writer.float(sink, x)
end

local function put_double(sink, x)
    writer.double(sink, x)
end

local function read_int32(s, pos, limit)
    local n
    n, pos = varint32(s, pos, limit)
    return signed32(n), pos
end

local function read_sint32(s, pos, limit)
    local n
    n, pos = varint32(s, pos, limit)
    return unzigzag(n), pos
end

local function read_int64(s, pos, limit)
    local v
    v, pos = varint(s, pos, limit)
    return result(v, true), pos
end

local function read_uint64(s, pos, limit)
    local v
    v, pos = varint(s, pos, limit)
    return result(v, false), pos
end

-- u: a number or uint64_t; answers a number or the bits of the signed value.
local function unzigzag64(u)
    if type(u) == "number" then return unzigzag(u) end
    return bxor(rshift(u, 1), -band(u, 1))
end

local function read_sint64(s, pos, limit)
    local u
    u, pos = varint(s, pos, limit)
    return result(unzigzag64(u), true), pos
end

local function read_sfixed32(s, pos, limit)
    local n
    n, pos = wire.fixed32(s, pos, limit)
    return signed32(n), pos
end

local function read_fixed64(s, pos, limit)
    local v
    v, pos = wire.fixed64(s, pos, limit)
    return result(v, false), pos
end

local function read_sfixed64(s, pos, limit)
    local v
    v, pos = wire.fixed64(s, pos, limit)
    return result(v, true), pos
end

local function read_bool(s, pos, limit)
    local v
    v, pos = varint(s, pos, limit)
    return v ~= 0, pos
end

local function float_zero(x)
    return x == 0 and 1 / x > 0
end

local function string_zero(x)
    return x == ""
end

local function int32_type(letter, read, coerce, put)
    return { wire = 0, letter = letter, packable = true, read = read, coerce = coerce, zero = is_zero, put = put }
end

local function int64_type(letter, read, coerce)
    return { wire = 0, letter = letter, packable = true, read = read, coerce = coerce, zero = is_zero, put = writer.varint }
end

local types = {
    int32 = int32_type("i", read_int32, unsigned32, put_int32),
    uint32 = int32_type("u", varint32, unsigned32, writer.varint_number),
    sint32 = int32_type("j", read_sint32, zigzag32, writer.varint_number),
    int64 = int64_type("I", read_int64, integer),
    uint64 = int64_type("U", read_uint64, integer),
    sint64 = int64_type("J", read_sint64, zigzag64),
    bool = { wire = 0, letter = "b", packable = true, read = read_bool, coerce = boolean, zero = is_zero,
        put = writer.varint_number },
    enum = int32_type("v", read_int32, unsigned32, put_int32),
    fixed32 = { wire = 5, letter = "x", packable = true, read = wire.fixed32, coerce = unsigned32, zero = is_zero,
        put = put_fixed32 },
    sfixed32 = { wire = 5, letter = "y", packable = true, read = read_sfixed32, coerce = unsigned32, zero = is_zero,
        put = put_fixed32 },
    float = { wire = 5, letter = "f", packable = true, read = wire.float, coerce = number, zero = float_zero,
        put = put_float },
    fixed64 = { wire = 1, letter = "X", packable = true, read = read_fixed64, coerce = integer, zero = is_zero,
        put = writer.fixed64 },
    sfixed64 = { wire = 1, letter = "Y", packable = true, read = read_sfixed64, coerce = integer, zero = is_zero,
        put = writer.fixed64 },
    double = { wire = 1, letter = "F", packable = true, read = wire.double, coerce = number, zero = float_zero,
        put = put_double },
    string = { wire = 2, letter = "s", read = wire.bytes, coerce = text, zero = string_zero, put = writer.bytes },
    bytes = { wire = 2, letter = "s", read = wire.bytes, coerce = text, zero = string_zero, put = writer.bytes },
}
types.message = { wire = 2, letter = "s" }

-- What each check wants, for error messages.
local expected = { [unsigned32] = "integer", [zigzag32] = "integer", [integer] = "integer", [zigzag64] = "integer",
    [boolean] = "boolean", [number] = "number", [text] = "string" }
for _, t in pairs(types) do t.expects = expected[t.coerce] end

-- Type numbers of the descriptor's field types.
local by_number = { "double", "float", "int64", "uint64", "int32", "fixed64", "fixed32", "bool", "string", "group",
    "message", "bytes", "uint32", "enum", "sfixed32", "sfixed64", "sint32", "sint64" }

return {
    types = types, by_number = by_number,
    signed32 = signed32, zigzag32 = zigzag32, unzigzag = unzigzag, zigzag64 = zigzag64, unzigzag64 = unzigzag64,
}
