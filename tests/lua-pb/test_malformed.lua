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
