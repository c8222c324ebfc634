-- Options that change decoded tables: enums, defaults, empty arrays and messages, metatables, hooks.
local pb = require("pb")
local check = require("check")

return {
    { "enums decode to names, or to numbers when asked", function()
        local bytes = pb.encode("corvane.test.Card", { suit = "SPADES" })
        check.equal(pb.decode("corvane.test.Card", bytes).suit, "SPADES")
        pb.option("enum_as_value")
        check.equal(pb.decode("corvane.test.Card", bytes).suit, 2)
    end },

    { "proto3 messages get zero values, proto2 ones only when asked", function()
        check.equal(pb.decode("corvane.test.Card", ""), { id = 0, suit = "SUIT_NONE", name = "" })
        check.equal(pb.decode("corvane.legacy.Settings", ""), {})
        pb.option("use_default_values")
        check.equal(pb.decode("corvane.legacy.Settings", "").volume, 7)
        pb.option("no_default_values")
        check.equal(pb.decode("corvane.test.Card", ""), {})
    end },

    { "a defaults table can be replaced and cleared", function()
        pb.option("use_default_values")
        pb.defaults("corvane.test.Card", { name = "blank" })
        check.equal(pb.decode("corvane.test.Card", ""), { name = "blank" })
        pb.defaults("corvane.test.Card", nil)
        check.equal(pb.decode("corvane.test.Card", "").name, "")
    end },

    { "absent arrays, maps and messages decode empty when asked", function()
        pb.option("no_default_values")
        pb.option("decode_default_array")
        pb.option("decode_default_message")
        check.equal(pb.decode("corvane.test.Hand", ""), { cards = {}, counts = {}, by_id = {}, nested = {} })
        pb.option("no_decode_default_array")
        pb.option("no_decode_default_message")
        check.equal(pb.decode("corvane.test.Hand", ""), {})
    end },

    { "decoded arrays and maps get the metatables set for them", function()
        local array_mt, map_mt = {}, {}
        pb.defaults("*array", array_mt)
        pb.defaults("*map", map_mt)
        local hand = pb.decode("corvane.test.Hand", pb.encode("corvane.test.Hand", { cards = { {} }, counts = { a = 1 } }))
        check.equal(getmetatable(hand.cards) == array_mt, true)
        check.equal(getmetatable(hand.counts) == map_mt, true)
        check.equal(pb.defaults("*array") == array_mt, true)
    end },

    { "hooks run only when enabled, and their result replaces the value", function()
        local seen = 0
        pb.hook("corvane.test.Card", function(card) seen = seen + 1; return card.id end)
        pb.encode_hook("corvane.test.Card", function(id) if type(id) == "number" then return { id = id } end end)
        local bytes = pb.encode("corvane.test.Hand", { cards = { { id = 4 } } })
        check.equal(pb.decode("corvane.test.Hand", bytes).cards[1].id, 4)
        check.equal(seen, 0)
        pb.option("enable_hooks")
        pb.option("enable_enchooks")
        check.equal(pb.decode("corvane.test.Hand", bytes).cards, { 4 })
        check.equal(pb.encode("corvane.test.Hand", { cards = { 4 } }), bytes)
        check.equal(seen, 1)
        pb.hook("corvane.test.Card", nil)
        check.equal(pb.hook("corvane.test.Card"), nil)
    end },

    { "an encode hook may encode again", function()
        pb.option("enable_enchooks")
        pb.encode_hook("corvane.test.Card", function(card)
            return { id = card.id, name = pb.tohex(pb.encode("corvane.test.Scalars", { f_int32 = card.id + 1 })) }
        end)
        local card = pb.decode("corvane.test.Card", pb.encode("corvane.test.Card", { id = 1 }))
        check.equal(card.name, "28 02")
    end },

    { "an enum type's hooks see each value of its fields, singly, in lists and in maps", function()
        pb.option("enable_hooks")
        pb.option("enable_enchooks")
        pb.hook("corvane.test.Suit", function(suit) if suit ~= "SUIT_NONE" then return suit:lower() end end)
        pb.encode_hook("corvane.test.Suit", function(suit) if suit == "red" then return "HEARTS" end end)
        local hand = { played = { suit = "red" }, cards = { { suit = "red" }, { suit = "SPADES" } },
            by_id = { [1] = { suit = "red" } } }
        local bytes = pb.encode("corvane.test.Hand", hand)
        local plain = { played = { suit = "HEARTS" }, cards = { { suit = "HEARTS" }, { suit = "SPADES" } },
            by_id = { [1] = { suit = "HEARTS" } } }
        pb.option("disable_enchooks")
        check.equal(bytes, pb.encode("corvane.test.Hand", plain))
        local decoded = pb.decode("corvane.test.Hand", bytes)
        check.equal({ decoded.played.suit, decoded.cards[1].suit, decoded.cards[2].suit, decoded.by_id[1].suit },
            { "hearts", "hearts", "spades", "hearts" })
        local packed = pb.decode("corvane.test.Repeated", pb.encode("corvane.test.Repeated", { packed_enum = { 1, 0 } }))
        check.equal(packed.packed_enum, { "hearts", "SUIT_NONE" })
        pb.option("disable_hooks")
        check.equal(pb.decode("corvane.test.Card", "\16\1").suit, "HEARTS")
    end },

    { "setters answer the value they replaced", function()
        local first, second = function() end, function() end
        for _, accessor in ipairs({ pb.hook, pb.encode_hook }) do
            check.equal({ accessor("corvane.test.Card", first), accessor("corvane.test.Card", second) == first,
                accessor("corvane.test.Card") == second, accessor("corvane.test.Suit", first) }, { nil, true, true, nil })
        end
        local computed, chosen = pb.defaults("corvane.test.Card"), { id = 1 }
        check.equal(pb.defaults("corvane.test.Card", chosen) == computed, true)
        check.equal(pb.defaults("corvane.test.Card", nil) == chosen, true)
        local array_mt = pb.defaults("*array")
        check.equal(pb.defaults("*array", {}) == array_mt, true)
        check.fails("type '.corvane.test.Missing' does not exist", pb.hook, "corvane.test.Missing", first)
    end },

    { "pack and unpack run the hooks of the messages inside, not of their own type", function()
        pb.option("enable_hooks")
        pb.option("enable_enchooks")
        local seen = {}
        for _, name in ipairs({ "corvane.test.Hand", "corvane.test.Card" }) do
            pb.hook(name, function(v) seen[#seen + 1] = "decode " .. name; return v end)
            pb.encode_hook(name, function(v) seen[#seen + 1] = "encode " .. name; return v end)
        end
        local bytes = pb.pack("corvane.test.Hand", 5, { { id = 1 } })
        local player, cards = pb.unpack("corvane.test.Hand", bytes)
        check.equal({ player, cards }, { 5, { { id = 1, suit = "SUIT_NONE", name = "" } } })
        check.equal(seen, { "encode corvane.test.Card", "decode corvane.test.Card" })
    end },

    { "unknown options are refused", function()
        check.fails("invalid option 'int64_as_float'", pb.option, "int64_as_float")
    end },
}
