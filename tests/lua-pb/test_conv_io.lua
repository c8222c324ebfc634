-- Conversions to and from wire integers, and whole-file input and output.
local pb = require("pb")
local conv = require("pb.conv")
local pbio = require("pb.io")
local check = require("check")

return {
    { "conversions agree with the wire and reverse each other", function()
        local cases = {
            -- name, value, wire integer
            { "int32", -1, 18446744073709551615ULL }, { "int32", 5, 5 },
            { "uint32", 4294967295, 4294967295 },
            { "sint32", -1, 1 }, { "sint32", -2147483648, 4294967295 },
            { "sint64", -9223372036854775807LL - 1, 18446744073709551615ULL }, { "sint64", 3, 6 },
            { "float", 0.5, 0x3F000000 }, { "double", -2, 0xC000000000000000ULL },
        }
        for _, case in ipairs(cases) do
            local name, value, encoded = case[1], case[2], case[3]
            check.equal(conv["encode_" .. name](value), encoded, "encode_" .. name)
            check.equal(conv["decode_" .. name](encoded), value, "decode_" .. name)
        end
        pb.option("int64_as_hexstring")
        check.equal(conv.encode_double(1), "#0x3FF0000000000000")
        check.equal(conv.decode_double("#0x3FF0000000000000"), 1)
        check.fails("integer expected", conv.encode_int32, "x")
        check.fails("number expected", conv.encode_float, {})
    end },

    { "dump writes its arguments joined and read reads them back", function(context)
        local name = context.work .. "/dumped.bin"
        check.equal(pbio.dump(name, "a\0", require("pb.buffer").new("b")), true)
        check.equal(pbio.read(name), "a\0b")
        local missing, message = pbio.read(context.work .. "/no/such/file")
        check.equal({ missing, type(message) }, { nil, "string" })
        check.equal((pbio.dump(context.work .. "/no/such/file", "x")), nil)
    end },
}
