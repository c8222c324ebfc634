-- Malformed data of every kind is a Lua error with a message, never a crash, a hang or a wrong value.
local pb = require("pb")
local check = require("check")

-- An error of ours names where it happened; a fault in the code would say "attempt to ...".
local function check_clean_error(ok, problem, label)
    if not ok then
        if type(problem) ~= "string" or problem:find("attempt to", 1, true) or not problem:find("byte %d") then
            error(label .. ": unexpected error " .. tostring(problem), 2)
        end
    end
end

local function varint(n)
    local out = {}
    while n >= 128 do
        out[#out + 1] = string.char(n % 128 + 128)
        n = math.floor(n / 128)
    end
    out[#out + 1] = string.char(n)
    return table.concat(out)
end

local function nested(depth)
    local bytes = ""
    for _ = 1, depth do bytes = "\18" .. varint(#bytes) .. bytes end
    return bytes
end

return {
    { "every truncation of a message fails cleanly, and one inside a field always fails", function(context)
        for _, case in ipairs({ { "hand", "corvane.test.Hand" }, { "scalars", "corvane.test.Scalars" },
            { "repeated", "corvane.test.Repeated" }, { "settings", "corvane.legacy.Settings" } }) do
            local bytes = context.read(case[1] .. ".bin")
            for cut = 0, #bytes - 1 do
                local ok, problem = pcall(pb.decode, case[2], bytes:sub(1, cut))
                check_clean_error(ok, problem, case[1] .. " cut at " .. cut)
            end
        end
        -- The hand starts with a tag and a 6-byte varint, then a 4-byte message.
        local hand = context.read("hand.bin")
        for _, cut in ipairs({ 1, 2, 3, 4, 5, 6, 8, 9, 10 }) do
            check.fails("at byte", pb.decode, "corvane.test.Hand", hand:sub(1, cut))
        end
    end },

    { "random bytes decode or fail cleanly", function()
        math.randomseed(7)
        for round = 1, 3000 do
            local bytes = {}
            for i = 1, math.random(0, 48) do bytes[i] = string.char(math.random(0, 255)) end
            local ok, problem = pcall(pb.decode, "corvane.test.Hand", table.concat(bytes))
            check_clean_error(ok, problem, "round " .. round)
        end
    end },

    { "lengths and varints beyond the data fail", function()
        local cases = {
            { "\26\255\255\255\255\15", "length exceeds" },
            { "\26\5abc", "length exceeds" },
            { "\8\255\255\255\255\255\255\255\255\255\255\1", "varint longer than ten bytes" },
            { "\8\128", "truncated" },
            { "\0\1", "invalid field tag" },
            { "\15\1", "invalid wire type" },
            { "\12", "invalid wire type" },
            { "\155\6\8\1", "truncated" },
            { "\155\6\164\6", "unmatched group end" },
        }
        for _, case in ipairs(cases) do
            check.fails(case[2], pb.decode, "corvane.test.Card", case[1])
        end
    end },

    { "a known field in another wire type than its own is an error that names it", function()
        local cases = {
            -- type, bytes, field, byte the tag starts at
            { "corvane.test.Card", "\8\1\21\1\2\3\4", "suit", 3 },
            { "corvane.test.Card", "\24\1", "name", 1 },
            { "corvane.test.Hand", "\9\1\2\3\4\5\6\7\8", "player", 1 },
            { "corvane.test.Hand", "\16\1", "cards", 1 },
            { "corvane.test.Hand", "\24\1", "counts", 1 },
            { "corvane.test.Hand", "\26\2\8\1", "key", 3 },
            { "corvane.test.Hand", "\26\5\10\1a\18\0", "value", 6 },
            { "corvane.test.Hand", "\74\5\8\1\19\8\1", "child", 5 },
            { "corvane.test.Repeated", "\69\1\2\3\4", "cards", 1 },
            { "corvane.test.Repeated", "\13\1\2\3\4", "packed_int32", 1 },
            { "corvane.test.Repeated", "\8\1\59\60", "names", 3 },
            { "corvane.legacy.Settings", "\45\0\0\0\0", "mode", 1 },
        }
        for _, case in ipairs(cases) do
            check.fails(string.format("for field '%s' at byte %d", case[3], case[4]), pb.decode, case[1], case[2])
        end
    end },

    { "descriptor sets with random damage load or are refused, and what loads encodes and decodes cleanly",
        function(context)
        local set = context.read("all.pb")
        math.randomseed(11)
        for round = 1, 300 do
            local bytes = { set:byte(1, -1) }
            for _ = 1, math.random(1, 4) do bytes[math.random(#bytes)] = math.random(0, 255) end
            pb.state(nil)
            local ok, loaded = pcall(pb.load, string.char(unpack(bytes)))
            check.equal({ ok, type(loaded) }, { true, "boolean" }, "round " .. round .. ": " .. tostring(loaded))
            for name, _, kind in pb.types() do
                if kind == "message" then
                    local encoded, problem = pcall(pb.encode, name, {})
                    check.equal(encoded or not problem:find("attempt to", 1, true), true, "round " .. round .. ": " .. tostring(problem))
                    local garbage = {}
                    for i = 1, math.random(0, 24) do garbage[i] = string.char(math.random(0, 255)) end
                    check_clean_error(pcall(pb.decode, name, table.concat(garbage)))
                end
            end
        end
    end },

    { "nesting is bounded when decoding, skipping and encoding", function()
        check.equal(pb.decode("corvane.test.Hand.Nested", nested(90)).child.child.depth, 0)
        check.fails("nested too deeply", pb.decode, "corvane.test.Hand.Nested", nested(150))
        check.fails("nested too deeply", pb.decode, "corvane.test.Card", ("\155\6"):rep(100000))
        local deep = {}
        for _ = 1, 150 do deep = { child = deep } end
        check.fails("nested too deeply", pb.encode, "corvane.test.Hand.Nested", deep)
        local loop = {}
        loop.child = loop
        check.fails("nested too deeply", pb.encode, "corvane.test.Hand.Nested", loop)
    end },

    { "malformed descriptor sets are refused without a trace in the schema", function(context)
        local set = context.read("cards.pb")
        pb.state(nil)
        for cut = 1, #set - 1, 7 do
            local ok, loaded = pcall(pb.load, set:sub(1, cut))
            check.equal(ok, true, "load cut at " .. cut)
            check.equal(loaded, false, "load cut at " .. cut)
        end
        check.equal(pb.type("corvane.test.Card"), nil)
    end },
}
