-- Times encoding and decoding of a typical game message. The argument is the folder run.sh fills.
local work = ...
local pb = require("pb")

local file = assert(io.open(work .. "/all.pb", "rb"))
assert(pb.load(file:read("*a")))
file:close()

local hand = {
    player = 123456789012,
    cards = {
        { id = 101, suit = "HEARTS", name = "Knight of Ash" },
        { id = 102, suit = "SPADES", name = "Ember Drake" },
        { id = 250, suit = "HEARTS", name = "Tidecaller" },
        { id = 31, suit = "SPADES", name = "Stone Warden" },
        { id = 7, suit = "HEARTS", name = "Lantern Imp" },
    },
    counts = { gold = 1250, gems = 40 },
    played = { id = 101, suit = "HEARTS", name = "Knight of Ash" },
    bid = 3,
    nested = { depth = 1, child = { depth = 2 } },
}

local ROUNDS = 100000

local function time(label, f)
    f() -- warm up
    local start = os.clock()
    for _ = 1, ROUNDS do f() end
    local seconds = os.clock() - start
    print(string.format("%-8s %7.0f ms for %d, %5.2f us each", label, seconds * 1000, ROUNDS, seconds * 1e6 / ROUNDS))
end

local bytes = pb.encode("corvane.test.Hand", hand)
print(string.format("message of %d bytes", #bytes))
time("encode", function() pb.encode("corvane.test.Hand", hand) end)
time("decode", function() pb.decode("corvane.test.Hand", bytes) end)
