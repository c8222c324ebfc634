-- 64-bit values keep every bit, in each of the three int64 options.
local pb = require("pb")
local check = require("check")

local function round_trip(field, value)
    local bytes = pb.encode("corvane.test.Scalars", { [field] = value })
    return pb.decode("corvane.test.Scalars", bytes)[field]
end

return {
    { "each option gives numbers within 32 bits and its own form beyond", function()
        local cases = {
            -- option, field, value given, value decoded
            { "int64_as_number", "f_int64", "#9007199254740993", 9007199254740993LL },
            { "int64_as_number", "f_int64", 2 ^ 53, 2 ^ 53 },
            { "int64_as_number", "f_uint64", "#0xFFFFFFFFFFFFFFFF", 18446744073709551615ULL },
            { "int64_as_string", "f_int64", -2 ^ 31, -2 ^ 31 },
            { "int64_as_string", "f_int64", -2 ^ 31 - 1, "#-2147483649" },
            { "int64_as_string", "f_uint64", 2 ^ 32 - 1, 2 ^ 32 - 1 },
            { "int64_as_string", "f_uint64", 2 ^ 32, "#4294967296" },
            { "int64_as_string", "f_sint64", "#-9223372036854775808", "#-9223372036854775808" },
            { "int64_as_string", "f_fixed64", "#18446744073709551615", "#18446744073709551615" },
            { "int64_as_hexstring", "f_sfixed64", "#-0x7B00000000", "#-0x7B00000000" },
            { "int64_as_hexstring", "f_uint64", 2 ^ 40, "#0x10000000000" },
            { "int64_as_hexstring", "f_int64", 123, 123 },
        }
        for _, case in ipairs(cases) do
            pb.option(case[1])
            check.equal(round_trip(case[2], case[3]), case[4], case[1] .. " " .. case[2])
        end
    end },

    { "text and cdata forms are accepted whatever the option", function()
        pb.option("int64_as_string")
        check.equal(round_trip("f_int64", 9007199254740993LL), "#9007199254740993")
        check.equal(round_trip("f_int64", "#0x7B"), 123)
        check.equal(round_trip("f_sint64", "-5"), -5)
        check.equal(round_trip("f_int32", "#-0x10"), -16)
    end },

    { "integer text out of range or malformed is refused", function()
        for _, text in ipairs({ "#18446744073709551616", "#-9223372036854775809", "#0x", "#12a", "#" }) do
            check.fails("bad value for field 'f_int64'", pb.encode, "corvane.test.Scalars", { f_int64 = text })
        end
    end },
}
