-- Loading descriptor sets and asking the schema about its types and fields.
local pb = require("pb")
local check = require("check")

local function collect(iterator)
    local rows = {}
    for a, b, c, d, e, f, g in iterator do rows[#rows + 1] = { a, b, c, d, e, f, g } end
    return rows
end

return {
    { "types answer full name, base name and kind", function()
        check.equal({ pb.type("corvane.test.Hand") }, { ".corvane.test.Hand", "Hand", "message" })
        check.equal({ pb.type(".corvane.test.Hand.CountsEntry") }, { ".corvane.test.Hand.CountsEntry", "CountsEntry", "map" })
        check.equal({ pb.type("corvane.legacy.Settings.Mode") }, { ".corvane.legacy.Settings.Mode", "Mode", "enum" })
        check.equal(pb.type("corvane.test.Missing"), nil)
        local names = {}
        for name in pb.types() do names[name] = true end
        check.equal(names[".corvane.test.Card"] and names[".corvane.shop.Offer"] and names[".corvane.test.Suit"], true)
    end },

    { "fields answer name, number, type, default, label and oneof", function()
        check.equal({ pb.field("corvane.test.Hand", "chat") }, { "chat", 7, "string", nil, "optional", "action", 0 })
        check.equal({ pb.field("corvane.test.Hand", 2) }, { "cards", 2, ".corvane.test.Card", nil, "repeated" })
        check.equal({ pb.field("corvane.test.Repeated", "packed_enum") },
            { "packed_enum", 4, ".corvane.test.Suit", nil, "packed" })
        check.equal({ pb.field("corvane.test.Repeated", "plain_int32") }, { "plain_int32", 5, "int32", nil, "repeated" })
        check.equal({ pb.field("corvane.legacy.Settings", "unpacked") }, { "unpacked", 10, "int32", nil, "repeated" })
        check.equal({ pb.field("corvane.legacy.Settings", "volume") }, { "volume", 1, "int32", "7", "optional" })
        check.equal({ pb.field("corvane.legacy.Settings", 100) }, { "nickname", 100, "string", nil, "optional" })
        -- A proto3 "optional" is no oneof of its own to scripts.
        check.equal({ pb.field("corvane.test.Hand", "bid") }, { "bid", 8, "int32", nil, "optional" })
        local numbers = {}
        for _, row in ipairs(collect(pb.fields("corvane.test.Card"))) do numbers[#numbers + 1] = row[2] end
        check.equal(numbers, { 1, 2, 3 })
    end },

    { "enums map names to numbers and back", function()
        check.equal(pb.enum("corvane.test.Suit", "NEGATIVE"), -3)
        check.equal(pb.enum("corvane.test.Suit", 2), "SPADES")
        check.equal(pb.enum("corvane.test.Suit", 9), nil)
        check.equal(collect(pb.fields("corvane.legacy.Settings.Mode")), { { "SLOW", 1 }, { "FAST", 2 } })
    end },

    { "format letters of the scalar types", function()
        local letters = { int32 = "i", uint64 = "U", sint32 = "j", fixed64 = "X", sfixed32 = "y", double = "F",
            float = "f", bool = "b", string = "s", bytes = "s", message = "s", enum = "v" }
        for name, letter in pairs(letters) do check.equal(pb.typefmt(name), letter, name) end
        check.fails("unknown type", pb.typefmt, "int128")
    end },

    { "clear forgets a field, a type, or everything", function()
        pb.clear("corvane.test.Card", "name")
        check.equal(pb.field("corvane.test.Card", "name"), nil)
        check.equal(pb.encode("corvane.test.Card", { id = 1, name = "x" }), "\8\1")
        pb.clear("corvane.test.Card")
        check.equal(pb.type("corvane.test.Card"), nil)
        check.fails("does not exist", pb.encode, "corvane.test.Card", {})
        pb.clear()
        check.equal(pb.type("corvane.test.Hand"), nil)
    end },

    { "a file loaded before the file it imports works once that one is loaded", function(context)
        pb.state(nil)
        check.equal(pb.load(context.read("shop-alone.pb")), true)
        check.fails("type '.corvane.test.Card' of field 'card' does not exist", pb.encode, "corvane.shop.Offer",
            { card = { id = 1 } })
        check.equal(pb.decode("corvane.shop.Offer", "\10\2\8\1\16\5"), { price = 5 })
        check.equal(pb.load(context.read("cards.pb")), true)
        check.equal(pb.decode("corvane.shop.Offer", "\10\2\8\1\16\5"),
            { price = 5, card = { id = 1, suit = "SUIT_NONE", name = "" } })
        check.equal(pb.encode("corvane.shop.Offer", { card = { id = 1 }, price = 5 }), "\10\2\8\1\16\5")
    end },

    { "loading answers the offset reached, and false on malformed data", function(context)
        local set = context.read("cards.pb")
        check.equal({ pb.load(set) }, { true, #set + 1 })
        check.equal({ pb.load(set .. "\10\5\10\3ab") }, { false, #set + 1 })
        check.equal(pb.load(set:sub(1, -2)), false)
        check.equal((pb.loadfile(context.work .. "/missing.pb")), nil)
        check.equal(pb.loadfile(context.work .. "/cards.pb"), true)
    end },

    { "states are swapped whole", function()
        local loaded = pb.state(nil)
        check.equal(pb.type("corvane.test.Card"), nil)
        check.equal(tostring(pb.state(loaded)):match("^pb.State") ~= nil, true)
        check.equal(pb.type("corvane.test.Card"), ".corvane.test.Card")
        check.fails("pb.State expected", pb.state, {})
    end },

    { "hex text round-trips", function()
        check.equal(pb.tohex("\0\10\255"), "00 0A FF")
        check.equal(pb.fromhex("00 0a\nFF"), "\0\10\255")
        check.equal(pb.tohex(""), "")
        check.fails("invalid hexadecimal", pb.fromhex, "0G")
        check.fails("invalid hexadecimal", pb.fromhex, "ABC")
    end },
}
