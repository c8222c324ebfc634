-- Options that change decoded tables: enums, defaults, empty arrays and messages, metatables, hooks.
local pb = require("pb")
local check = require("check")

local SETTINGS_DEFAULTS = {
    volume = 7, title = "Corvane", music = true, speed = 1.5, mode = "FAST", seed = -9007199254740993LL,
    magic = "\1\255", ratio = math.huge,
}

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
        check.equal(pb.decode("corvane.legacy.Settings", ""), SETTINGS_DEFAULTS)
        pb.option("no_default_values")
        check.equal(pb.decode("corvane.test.Card", ""), {})
    end },

    { "the default metatable supplies absent fields without copying them", function()
        pb.option("use_default_metatable")
        local settings = pb.decode("corvane.legacy.Settings", pb.encode("corvane.legacy.Settings", { volume = 2 }))
        check.equal(rawget(settings, "title"), nil)
        check.equal(settings.title, "Corvane")
        check.equal(settings.volume, 2)
        check.equal(getmetatable(settings) == pb.defaults("corvane.legacy.Settings"), true)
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

    { "unknown options are refused", function()
        check.fails("invalid option 'int64_as_float'", pb.option, "int64_as_float")
    end },
}
