-- Loading descriptor sets and asking the schema about its types and fields.
local pb = require("pb")
local buffer = require("pb.buffer")
local check = require("check")

-- Descriptors written by hand, member by member, so that any member can be left out.
local function field(members)
    local b = buffer.new()
    if members.name then b:pack("vs", 10, members.name) end
    if members.extendee then b:pack("vs", 18, members.extendee) end
    if members.number then b:pack("vv", 24, members.number) end
    b:pack("vv", 32, 1)
    if members.type then b:pack("vv", 40, members.type) end
    if members.type_name then b:pack("vs", 50, members.type_name) end
    return b:result()
end

local function message(name, fields, nested)
    local b = buffer.new()
    if name then b:pack("vs", 10, name) end
    for _, f in ipairs(fields) do b:pack("vs", 18, f) end
    if nested then b:pack("vs", 26, nested) end
    return b:result()
end

-- A file as it stands in a set, with its own tag and length.
local function file(package, messages, extensions, enum)
    local b = buffer.new():pack("vs", 18, package)
    for _, m in ipairs(messages) do b:pack("vs", 34, m) end
    if enum then b:pack("vs", 42, enum) end
    for _, e in ipairs(extensions or {}) do b:pack("vs", 58, e) end
    return buffer.pack("vs", 10, b:pack("vs", 98, "proto3"):result())
end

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

    { "typefmt answers a type's letter and a letter's type", function()
        local pairs_ = { F = "double", f = "float", I = "int64", U = "uint64", i = "int32", u = "uint32",
            X = "fixed64", x = "fixed32", Y = "sfixed64", y = "sfixed32", J = "sint64", j = "sint32", b = "bool",
            v = "enum", t = "string", s = "bytes", g = "group", S = "message" }
        for letter, name in pairs(pairs_) do
            check.equal({ pb.typefmt(name), pb.typefmt(letter) }, { letter, name }, name)
        end
        local others = { varint = "v", ["64bit"] = "q", ["32bit"] = "d", gstart = "!", gend = "!", int128 = "!",
            d = "!", [".corvane.test.Card"] = "message", [".corvane.test.Hand.CountsEntry"] = "message",
            [".corvane.test.Suit"] = "v", [".corvane.test.Missing"] = "!" }
        for name, letter in pairs(others) do check.equal(pb.typefmt(name), letter, name) end
        check.equal({ pb.typefmt(select(3, pb.field("corvane.test.Hand", "cards"))), pb.typefmt(nil) },
            { "message", "!" })
    end },

    { "names sharing a number decode as the one declared last", function()
        local bytes = pb.encode("corvane.reply.Item", { rank = "KNIGHT" })
        check.equal({ bytes, pb.encode("corvane.reply.Item", { rank = "CAVALIER" }) }, { "\32\1", "\32\1" })
        check.equal({ pb.decode("corvane.reply.Item", bytes).rank, pb.enum("corvane.reply.Rank", 1),
            pb.enum("corvane.reply.Rank", "KNIGHT") }, { "CAVALIER", "CAVALIER", 1 })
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

    { "a type only imported is a message without fields until its file is loaded", function(context)
        pb.state(nil)
        check.equal(pb.load(context.read("shop-alone.pb")), true)
        check.equal(pb.encode("corvane.shop.Offer", { card = { id = 1 }, price = 5 }), "\10\0\16\5")
        check.equal(pb.encode("corvane.shop.Offer", { card = 7 }), "\10\0")
        check.equal(pb.decode("corvane.shop.Offer", "\10\2\8\1\16\5"), { price = 5, card = {} })
        pb.option("decode_default_message")
        check.equal(pb.decode("corvane.shop.Offer", ""), { price = 0, card = {} })
        pb.option("no_decode_default_message")
        check.equal(pb.load(context.read("cards.pb")), true)
        check.equal(pb.decode("corvane.shop.Offer", "\10\2\8\1\16\5"),
            { price = 5, card = { id = 1, suit = "SUIT_NONE", name = "" } })
        check.equal(pb.encode("corvane.shop.Offer", { card = { id = 1 }, price = 5 }), "\10\2\8\1\16\5")
    end },

    { "fields of a cleared type are left out when encoding and skipped when decoding", function(context)
        local hand = { player = 1, cards = { { id = 1 } }, played = { id = 2 }, by_id = { [3] = { id = 3 } } }
        local bytes = pb.encode("corvane.test.Hand", hand)
        pb.clear("corvane.test.Card")
        check.equal(pb.encode("corvane.test.Hand", hand), "\8\1")
        check.equal(pb.decode("corvane.test.Hand", bytes), { player = 1, counts = {}, by_id = {} })
        pb.option("decode_default_message")
        check.equal(pb.decode("corvane.shop.Offer", ""), { price = 0 })
        check.equal(pb.load(context.read("cards.pb")), true)
        check.equal(pb.encode("corvane.test.Hand", hand), bytes)
    end },

    { "loading answers the offset reached, and false on malformed data", function(context)
        local set = context.read("cards.pb")
        check.equal({ pb.load(set) }, { true, #set + 1 })
        check.equal({ pb.load(set .. "\10\5\10\3ab") }, { false, #set + 1 })
        check.equal(pb.load(set:sub(1, -2)), false)
        check.equal((pb.loadfile(context.work .. "/missing.pb")), nil)
        check.equal(pb.loadfile(context.work .. "/cards.pb"), true)
    end },

    { "a set with a file that lacks what the schema needs is refused whole", function()
        local good = file("corvane.fresh", { message("Good", { field { name = "a", number = 1, type = 5 } }) })
        -- Adds a field to a type loaded before.
        local extra = file("corvane.test", { message("Card", { field { name = "extra", number = 9, type = 5 } }) })
        local key_only = buffer.new():pack("vs", 10, "KEntry"):pack("vs", 18, field { name = "key", number = 1, type = 9 })
            :pack("v(vv)", 58, 56, 1):result()
        local bad = {
            file("corvane.bad", { message("Bad", { field { number = 1, type = 5 } }) }),
            file("corvane.bad", { message("Bad", { field { name = "b", type = 5 } }) }),
            file("corvane.bad", { message("Bad", { field { name = "b", number = 0, type = 5 } }) }),
            file("corvane.bad", { message("Bad", { field { name = "b", number = 1 } }) }),
            file("corvane.bad", { message("Bad", { field { name = "b", number = 1, type = 11 } }) }),
            file("corvane.bad", {}, { field { name = "e", number = 100, type = 5 } }),
            file("corvane.bad", { message(nil, {}) }),
            file("corvane.bad", { message("Bad", {}, key_only) }),
            file("corvane.bad", {}, nil, buffer.pack("vsv(vs)", 10, "E", 18, 10, "NO_NUMBER")),
        }
        for i, broken in ipairs(bad) do
            check.equal({ pb.load(good .. extra .. broken) }, { false, #good + #extra + 1 }, "set " .. i)
            check.equal({ pb.type("corvane.fresh.Good"), pb.field("corvane.test.Card", "extra") }, {}, "set " .. i)
        end
        check.equal({ pb.load(good .. extra) }, { true, #good + #extra + 1 })
        check.equal({ (pb.type("corvane.fresh.Good")), (pb.field("corvane.test.Card", 9)) }, { ".corvane.fresh.Good", "extra" })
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
