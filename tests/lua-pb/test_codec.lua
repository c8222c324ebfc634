-- Messages encoded by protoc decode to the expected tables, and those tables encode to the same bytes.
local pb = require("pb")
local check = require("check")

local references = {
    { "scalars", "corvane.test.Scalars", {
        f_double = 1.5, f_float = -0.25, f_int64 = -9007199254740993LL, f_uint64 = 18446744073709551615ULL,
        f_int32 = -2, f_fixed64 = 9007199254740993ULL, f_fixed32 = 4294967295, f_bool = true,
        f_string = "h\195\169llo", f_bytes = "\0\255", f_uint32 = 4294967295, f_enum = "SPADES",
        f_sfixed32 = -2147483648, f_sfixed64 = -9223372036854775807LL - 1, f_sint32 = -2147483648,
        f_sint64 = 9223372036854775807LL,
    } },
    { "small", "corvane.test.Scalars", {
        f_double = -1e300, f_float = 0, f_int64 = 300, f_uint64 = 9007199254740992, f_int32 = 2147483647,
        f_fixed64 = 0, f_fixed32 = 0, f_bool = false, f_string = "", f_bytes = "", f_uint32 = 0,
        f_enum = "NEGATIVE", f_sfixed32 = 0, f_sfixed64 = 0, f_sint32 = -1, f_sint64 = -64,
    } },
    { "repeated", "corvane.test.Repeated", {
        packed_int32 = { 1, -1, 300 }, packed_sint64 = { -1, 1, -9223372036854775807LL - 1 },
        packed_double = { 0.5, -2 }, packed_enum = { "HEARTS", "NEGATIVE" }, plain_int32 = { 7, 8 },
        plain_fixed32 = { 1 }, names = { "a", "" },
        cards = { { id = 1, suit = "HEARTS", name = "ace" }, { id = 0, suit = "SUIT_NONE", name = "" } },
    } },
    { "hand", "corvane.test.Hand", {
        player = 123456789012,
        cards = { { id = 2, suit = "SUIT_NONE", name = "" } },
        counts = { gold = 5 },
        by_id = { [7] = { id = 7, suit = "SUIT_NONE", name = "seven" } },
        chat = "hi", action = "chat", bid = 0,
        nested = { depth = 1, child = { depth = 2, child = { depth = 0 } } },
    } },
    { "long", "corvane.test.Card", {
        id = 1, suit = "SUIT_NONE",
        name = "a name long enough that its length takes two bytes of varint, which moves the body once it "
            .. "is written; a name long enough that its length takes two bytes",
    } },
    { "settings", "corvane.legacy.Settings", {
        mode = "SLOW", version = 3, packed = { 1, 2 }, unpacked = { 3 }, nickname = "kay",
    } },
}

local tests = {}

for _, case in ipairs(references) do
    local file, type_name, value = case[1], case[2], case[3]
    tests[#tests + 1] = { "decode " .. file, function(context)
        check.equal(pb.decode(type_name, context.read(file .. ".bin")), value, file)
    end }
    tests[#tests + 1] = { "encode " .. file, function(context)
        local bytes = context.read(file .. ".bin")
        check.equal(pb.tohex(pb.encode(type_name, value)), pb.tohex(bytes), file)
    end }
end

tests[#tests + 1] = { "proto3 leaves zero values out unless asked, and keeps optional and oneof ones", function()
    local zeros = { f_int32 = 0, f_string = "", f_bool = false, f_enum = "SUIT_NONE", f_double = 0,
        f_int64 = "#0", f_bytes = "" }
    check.equal(pb.encode("corvane.test.Scalars", zeros), "")
    check.equal(pb.tohex(pb.encode("corvane.test.Hand", { bid = 0, discarded = 0 })), "30 00 40 00")
    pb.option("encode_default_values")
    check.equal(pb.tohex(pb.encode("corvane.test.Card", { id = 0, name = "" })), "08 00 1A 00")
end }

tests[#tests + 1] = { "values in another form encode like the plain ones", function()
    local forms = {
        { { f_int64 = "#-9007199254740993" }, { f_int64 = -9007199254740993LL } },
        { { f_uint64 = "#0xFFFFFFFFFFFFFFFF" }, { f_uint64 = -1 } },
        { { f_int32 = "12" }, { f_int32 = 12 } },
        { { f_int32 = 4294967295 }, { f_int32 = -1 } },
        { { f_enum = 2 }, { f_enum = "SPADES" } },
        { { f_enum = "#-3" }, { f_enum = "NEGATIVE" } },
        { { f_bool = 1 }, { f_bool = true } },
        { { f_string = 12 }, { f_string = "12" } },
        { { f_sint64 = -2 ^ 53 }, { f_sint64 = "#-9007199254740992" } },
    }
    for _, form in ipairs(forms) do
        check.equal(pb.tohex(pb.encode("corvane.test.Scalars", form[1])),
            pb.tohex(pb.encode("corvane.test.Scalars", form[2])))
    end
end }

tests[#tests + 1] = { "unknown fields of every wire type are skipped, groups included", function()
    local bytes = pb.fromhex("08 05 A0 06 01 AA 06 02 01 02 B5 06 01 02 03 04 B1 06 01 02 03 04 05 06 07 08"
        .. " BB 06 08 01 BC 06 10 01")
    check.equal(pb.decode("corvane.test.Card", bytes), { id = 5, suit = "HEARTS", name = "" })
end }

tests[#tests + 1] = { "packed and unpacked runs both decode, whatever the schema says", function()
    -- packed_int32 (1) sent unpacked, plain_int32 (5) sent packed.
    local bytes = pb.fromhex("08 01 08 02 2A 02 03 04")
    check.equal(pb.decode("corvane.test.Repeated", bytes), { packed_int32 = { 1, 2 }, plain_int32 = { 3, 4 },
        packed_sint64 = {}, packed_double = {}, packed_enum = {}, plain_fixed32 = {}, names = {}, cards = {} })
end }

tests[#tests + 1] = { "decoding into a given table fills it", function()
    local out = { kept = true }
    local result = pb.decode("corvane.test.Card", pb.encode("corvane.test.Card", { id = 3 }), out)
    check.equal(result == out, true)
    check.equal(out, { kept = true, id = 3 })
end }

tests[#tests + 1] = { "encode appends to a buffer; decode reads buffers and slices", function()
    local buffer = require("pb.buffer").new("\1\2")
    check.equal(pb.encode("corvane.test.Card", { id = 1 }, buffer) == buffer, true)
    check.equal(buffer:tohex(), "01 02 08 01")
    local slice = require("pb.slice").new(buffer:result(), 3)
    check.equal(pb.decode("corvane.test.Card", slice).id, 1)
    check.equal(pb.decode("corvane.test.Card", require("pb.buffer").new("\8\9")).id, 9)
end }

tests[#tests + 1] = { "pack and unpack take the fields in number order", function()
    local bytes = pb.pack("corvane.test.Card", 7, "HEARTS", "seven")
    check.equal(bytes, pb.encode("corvane.test.Card", { id = 7, suit = "HEARTS", name = "seven" }))
    check.equal({ pb.unpack("corvane.test.Card", bytes) }, { 7, "HEARTS", "seven" })
    local buffer = require("pb.buffer").new()
    check.equal(pb.pack("corvane.test.Card", buffer, 1) == buffer, true)
    check.equal(buffer:tohex(), "08 01")
end }

tests[#tests + 1] = { "encoding checks every value against its field", function()
    local wrong = {
        { "corvane.test.Scalars", { f_int32 = 1.5 }, "field 'f_int32' (integer expected, got 1.5)" },
        { "corvane.test.Scalars", { f_int32 = "twelve" }, "field 'f_int32'" },
        { "corvane.test.Scalars", { f_uint64 = "#18446744073709551616" }, "field 'f_uint64'" },
        { "corvane.test.Scalars", { f_double = {} }, "field 'f_double' (number expected, got table)" },
        { "corvane.test.Scalars", { f_bool = "yes" }, "field 'f_bool'" },
        { "corvane.test.Scalars", { f_string = true }, "field 'f_string'" },
        { "corvane.test.Scalars", { f_enum = "CLUBS" }, "field 'f_enum'" },
        { "corvane.test.Repeated", { names = "a" }, "table expected for field 'names'" },
        { "corvane.test.Repeated", { cards = { 1 } }, "table expected for type '.corvane.test.Card'" },
        { "corvane.test.Hand", { counts = { gold = "x" } }, "field 'value'" },
        { "corvane.test.Missing", {}, "type '.corvane.test.Missing' does not exist" },
    }
    for _, case in ipairs(wrong) do
        check.fails(case[3], pb.encode, case[1], case[2])
    end
end }

return tests
