-- Buffers write what slices read, letter by letter, with length-prefixed groups and nested views.
local pb = require("pb")
local buffer = require("pb.buffer")
local slice = require("pb.slice")
local check = require("check")

return {
    { "every letter packs as protoc would write the field, and unpacks back", function()
        local cases = {
            -- letter, value, hex of the bytes, value read back when it differs
            { "v", 300, "AC 02" }, { "b", true, "01" }, { "i", -1, "FF FF FF FF FF FF FF FF FF 01" },
            { "u", 4294967295, "FF FF FF FF 0F" }, { "j", -2, "03" },
            { "I", "#-2", "FE FF FF FF FF FF FF FF FF 01", -2 }, { "U", 2 ^ 53, "80 80 80 80 80 80 80 10" },
            { "J", -9223372036854775807LL - 1, "FF FF FF FF FF FF FF FF FF 01" },
            { "d", 1, "01 00 00 00" }, { "x", 4294967295, "FF FF FF FF" }, { "y", -2, "FE FF FF FF" },
            { "q", 1, "01 00 00 00 00 00 00 00" }, { "X", 18446744073709551615ULL, "FF FF FF FF FF FF FF FF" },
            { "Y", -1, "FF FF FF FF FF FF FF FF" }, { "f", 0.5, "00 00 00 3F" }, { "F", -2, "00 00 00 00 00 00 00 C0" },
            { "s", "ab", "02 61 62" },
        }
        for _, case in ipairs(cases) do
            local letter, value, hex = case[1], case[2], case[3]
            local b = buffer.new():pack(letter, value)
            check.equal(b:tohex(), hex, letter)
            local expected = case[4]
            if expected == nil then expected = value end
            check.equal(slice.new(b):unpack(letter), expected, letter)
        end
    end },

    { "groups and inserted lengths prefix what they enclose", function()
        local b = buffer.new("\1")
        b:pack("v(v(s))", 10, 20, "xyz")
        check.equal(b:tohex(), "01 0A 06 14 04 03 78 79 7A")
        local long = buffer.new():pack("(c)", ("z"):rep(200))
        check.equal(long:tohex(1, 3), "C8 01 7A")
        check.equal(#long, 202)
        local marked = buffer.new("ab")
        local at = #marked
        marked:pack("cc", "cd", "e")
        marked:pack("#", at)
        check.equal(marked:result(), "ab\3cde")
        check.fails("unmatched '('", function() buffer.new():pack("(v", 1) end)
        check.fails("unmatched ')'", function() buffer.new():pack("v)", 1) end)
        check.fails("offset out of range", function() buffer.new("a"):pack("#", 2) end)
        check.fails("invalid format letter", function() buffer.new():pack("z", 1) end)
        check.fails("integer expected", function() buffer.new():pack("v", 1.5) end)
    end },

    { "buffers start from their arguments and answer ranges", function()
        local b = buffer("ab", buffer.new("cd"), slice.new("xef", 2))
        check.equal({ #b, b:result(), b:result(2, -2), b:tohex(-1) }, { 6, "abcdef", "bcde", "66" })
        b:reset("z")
        check.equal(b:result(), "z")
        b:delete()
        check.equal(#b, 0)
        check.equal(tostring(b):match("^pb.Buffer: ") ~= nil, true)
    end },

    { "a slice moves, reads raw bytes and answers its position", function()
        local s = slice("\5hello\1\2")
        check.equal({ s:unpack("@v@") }, { 1, 5, 2 })
        check.equal({ s:unpack("c@", 5) }, { "hello", 7 })
        check.equal({ #s, s:result() }, { 2, "\1\2" })
        check.equal({ s:unpack("*v", 1) }, { 5 })
        check.equal({ s:unpack("+v@", 5) }, { 1, 8 })
        check.equal({ s:unpack("*@", -1) }, { 9 })
        check.fails("out of range", s.unpack, s, "+", 1)
        check.fails("truncated", slice("ab").unpack, slice("ab"), "c", 3)
        check.fails("truncated", slice("\1\2\3").unpack, slice("\1\2\3"), "d")
    end },

    { "entering narrows the view to a nested value, leaving widens it again", function()
        local bytes = buffer.new():pack("(v(vv)v)v", 1, 2, 3, 4, 5):result()
        local s = slice.new(bytes)
        check.equal(s:level(), 1)
        s:enter()
        check.equal({ s:unpack("v") }, { 1 })
        s:enter()
        check.equal({ s:level(), #s, s:result() }, { 3, 2, "\2\3" })
        check.equal({ s:level(1) }, { 7, 1, 7 })
        check.equal({ s:unpack("vv") }, { 2, 3 })
        check.equal({ s:level(-1) }, { s:level(3) })
        check.equal({ s:level(-3) }, { s:level(1) })
        local same, level = s:leave()
        check.equal({ same == s, level }, { true, 2 })
        check.equal({ s:unpack("v") }, { 4 })
        check.fails("cannot leave 2 levels from level 2", s.leave, s, 2)
        s:leave(1)
        check.equal({ s:level(), s:unpack("v") }, { 1, 5 })
        check.fails("cannot leave", s.leave, s)
        local ranged = slice.new("abcdef")
        ranged:unpack("+", 1)
        ranged:enter(2, 3)
        check.equal(ranged:result(), "cd")
        ranged:leave()
        check.equal(ranged:result(), "ef")
        check.fails("length exceeds", slice.new("\9ab").enter, slice.new("\9ab"))
    end },

    { "unpack stops at the end of the view; only a value cut short raises", function()
        local s = slice.new("\1\2")
        check.equal({ n = select("#", s:unpack("vvv")), s:unpack("*vvv", 1) }, { n = 2, 1, 2 })
        check.equal(select("#", s:unpack("v")), 0)
        check.equal({ s:unpack("@v@") }, { 3 })
        check.equal(select("#", slice.new(""):unpack("sdc", 1)), 0)
        for _, case in ipairs({ { "\128", "v" }, { "\1\2\3", "d" }, { "\5ab", "s" }, { "\1\2\3\4\5\6\7", "F" } }) do
            check.fails("at byte", slice.unpack, case[1], case[2])
        end
    end },

    { "pack, unpack and tohex work as functions of the modules too", function()
        check.equal(buffer.pack("vt(s)", 1, "ab", "c"), "\1\2ab\2\1c")
        check.equal({ slice.unpack("\1\2ab", "vt") }, { 1, "ab" })
        check.equal({ slice.unpack(buffer.new("\7"), "v") }, { 7 })
        check.equal({ buffer.tohex("\1\2\3", 2), buffer.tohex(buffer.new("\255")), buffer.tohex(slice.new("ab", 2)) },
            { "02 03", "FF", "62" })
        -- A slice given to the module's unpack is read and moved like with its own method.
        local s = slice.new("\1\2")
        check.equal({ slice.unpack(s, "v"), s:unpack("v") }, { 1, 2 })
        local b = buffer.new("\9")
        check.equal({ buffer.pack(b, "v", 1) == b, b:result() }, { true, "\9\1" })
        check.fails("format string expected", buffer.pack, nil)
        check.fails("format string expected", slice.unpack, "\1", 1)
    end },

    { "slices of part of the data, reset and delete", function()
        local s = slice.new("abcdef", 2, -2)
        check.equal({ #s, s:result(), s:tohex(1, 1) }, { 4, "bcde", "62" })
        s:reset("xyz", -2)
        check.equal(s:result(), "yz")
        s:delete()
        check.equal({ #s, s:result() }, { 0, "" })
        check.equal(tostring(s):match("^pb.Slice: ") ~= nil, true)
        check.equal(pb.tohex(slice.new("\1\2", 2)), "02")
    end },
}
