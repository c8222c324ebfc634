-- Default values when decoding: what absent fields become under each option, at every level of a message.
local pb = require("pb")
local check = require("check")

local REPLY, ITEM = "corvane.reply.Reply", "corvane.reply.Item"
local EMPTY_ITEM = { id = 0, tags = {}, stats = {}, rank = "RANK_NONE" }

-- A reply whose list, map and nested message each hold an item with nothing set, and a map entry without a value.
local function sparse_reply()
    return pb.encode(REPLY, { items = { {} }, by_id = { [5] = {} }, best = {} }) .. "\18\2\8\9"
end

return {
    { "proto3 lists and maps decode as empty tables at every level", function()
        check.equal(pb.decode(REPLY, ""), { items = {}, by_id = {}, code = 0, ranks = {} })
        check.equal(pb.decode(REPLY), pb.decode(REPLY, ""))
        local reply = pb.decode(REPLY, sparse_reply())
        check.equal(reply, { items = { EMPTY_ITEM }, by_id = { [5] = EMPTY_ITEM, [9] = EMPTY_ITEM }, best = EMPTY_ITEM,
            code = 0, ranks = {} })
        -- Each decode makes its own tables.
        check.equal(reply.items[1].tags ~= reply.best.tags and pb.decode(REPLY, "").items ~= pb.decode(REPLY, "").items,
            true)
        local items, by_id, best, code, ranks = pb.unpack(REPLY, "")
        check.equal({ items, by_id, best, code, ranks }, { {}, {}, nil, 0, {} })
        -- Proto2 under the default option: absent stays absent.
        check.equal(pb.decode("corvane.chain.Outer", ""), {})
    end },

    { "use_default_values gives every scalar its declared default or zero, and lists and maps empty tables", function()
        pb.option("use_default_values")
        check.equal(pb.decode("corvane.legacy.Settings", ""), {
            volume = 7, title = "Corvane", music = true, speed = 1.5, mode = "FAST", seed = -9007199254740993LL,
            magic = "\1\255", ratio = math.huge, version = 0, packed = {}, unpacked = {}, nickname = "",
        })
        check.equal(pb.decode("corvane.chain.Outer", pb.encode("corvane.chain.Outer", { leaves = { a = {} } })),
            { marks = {}, leaves = { a = { value = 0, colour = "RED" } } })
        -- An enum without a declared default takes its first value.
        pb.option("enum_as_value")
        check.equal(pb.decode("corvane.chain.Leaf", ""), { value = 0, colour = 3 })
        check.equal(pb.decode(ITEM, ""), { id = 0, tags = {}, stats = {}, rank = 0 })
    end },

    { "use_default_metatable reaches scalars through the type's defaults and keeps lists in the table", function()
        pb.option("use_default_metatable")
        local settings = pb.decode("corvane.legacy.Settings", pb.encode("corvane.legacy.Settings", { volume = 2 }))
        check.equal({ rawget(settings, "title"), settings.title, settings.volume, settings.version },
            { nil, "Corvane", 2, 0 })
        check.equal(getmetatable(settings) == pb.defaults("corvane.legacy.Settings"), true)
        check.equal({ rawget(settings, "packed"), rawget(settings, "unpacked") }, { {}, {} })
        local reply = pb.decode(REPLY, sparse_reply())
        check.equal({ rawget(reply, "code"), reply.code, rawget(reply.items[1], "tags"), reply.by_id[9].rank },
            { nil, 0, {}, "RANK_NONE" })
    end },

    { "pb.defaults answers the scalar and enum defaults only", function()
        check.equal(pb.defaults(ITEM), { id = 0, rank = "RANK_NONE" })
        check.equal(pb.defaults("corvane.test.Hand"), { player = 0 })
        check.equal(pb.defaults("corvane.chain.Outer"), {})
    end },

    { "no_default_values leaves absent fields nil, unless decode_default_array asks for lists", function()
        pb.option("no_default_values")
        check.equal(pb.decode(REPLY, sparse_reply()), { items = { {} }, by_id = { [5] = {}, [9] = {} }, best = {} })
        pb.option("decode_default_array")
        check.equal(pb.decode(REPLY, ""), { items = {}, by_id = {}, ranks = {} })
        check.equal(pb.decode(REPLY, sparse_reply()).items, { { tags = {}, stats = {} } })
        check.equal(pb.decode("corvane.chain.Outer", ""), { marks = {}, leaves = {} })
    end },

    { "decode_default_message fills absent messages inward until a type would repeat", function()
        pb.option("no_default_values")
        pb.option("decode_default_message")
        local cases = {
            { "corvane.chain.Outer", "", { nest = { nest = { nest = {} } }, head = {} } },
            { "corvane.chain.Ping", "", { pong = {} } },
            { "corvane.chain.Pong", "", { ping = {} } },
            -- A type that holds itself is not made inside itself, even below a value from the data.
            { "corvane.chain.Node", pb.encode("corvane.chain.Node", { value = 1, next = { value = 2 } }),
                { value = 1, next = { value = 2 } } },
            { "corvane.test.Hand", "", { nested = {} } },
        }
        for _, case in ipairs(cases) do check.equal(pb.decode(case[1], case[2]), case[3], case[1]) end
        pb.option("auto_default_values")
        check.equal(pb.decode("corvane.test.Hand", ""),
            { player = 0, cards = {}, counts = {}, by_id = {}, nested = { depth = 0 } })
        -- A decode that fails midway leaves nothing behind for the next one.
        check.fails("at byte", pb.decode, "corvane.chain.Outer", "\10\4\10\2\10\9")
        check.equal(pb.decode("corvane.chain.Outer", ""), { nest = { nest = { nest = {} } }, head = {} })
    end },

    { "decoded arrays and maps share the metatables *array and *map, made at the first call", function()
        local array_mt, map_mt = pb.defaults("*array"), pb.defaults("*map")
        check.equal({ type(array_mt), type(map_mt), array_mt ~= map_mt }, { "table", "table", true })
        check.equal({ pb.defaults("*a") == array_mt, pb.defaults("*maps") == map_mt }, { true, true })
        for _, option in ipairs({ "auto_default_values", "no_default_values" }) do
            pb.option(option)
            local reply = pb.decode(REPLY, sparse_reply())
            check.equal({ getmetatable(reply.items) == array_mt, getmetatable(reply.by_id) == map_mt,
                getmetatable(reply.items[1]) == nil }, { true, true, true }, option)
        end
        pb.option("auto_default_values")
        check.equal(getmetatable(pb.decode(REPLY, "").ranks) == array_mt, true)
    end },
}
