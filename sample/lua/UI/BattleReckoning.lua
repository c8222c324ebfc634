-- The battle's numbers: what each strike deals, which strikes are critical, when a side heals and when an attacker
-- grows stronger, and the tally the results screen reads. The strikes that fell keepers stay the battle's own rule;
-- these numbers only tell them, over the keepers, through BattleHuds.
require "UI/BattleHuds"

BattleReckoning = {}

local DAMAGE = 240         -- a plain strike's damage, give or take 15%
local CRITICAL = 1.8       -- a critical strike's factor
local CRITICAL_EVERY = 4   -- every fourth strike is critical
local HEAL_EVERY = 3       -- every third strike, the striking side's most hurt keeper heals
local HEAL = 90
local BUFF_EVERY = 5       -- every fifth strike, the attacker grows stronger
local BUFF = 15

function BattleReckoning.New()
    return { dealt = { 0, 0 }, crits = 0, heals = 0 }
end

-- A strike's numbers; with show false (a battle skipped to its end) only the tally.
function BattleReckoning.Strike(tally, turn, attacker, target, fell, side, show)
    local critical = turn % CRITICAL_EVERY == 0
    local amount = math.floor(DAMAGE * (critical and CRITICAL or 1) * (0.85 + 0.3 * math.random()))
    tally.dealt[attacker.camp] = tally.dealt[attacker.camp] + amount
    if critical then tally.crits = tally.crits + 1 end
    if show then BattleHuds.Hit(target.id, amount, critical, turn) end
    if turn % HEAL_EVERY == 0 then
        local hurt = nil
        for _, keeper in ipairs(side) do
            if keeper.health > 0 and (hurt == nil or keeper.health < hurt.health) then hurt = keeper end
        end
        if hurt ~= nil then
            tally.heals = tally.heals + 1
            if show then BattleHuds.Heal(hurt.id, HEAL) end
        end
    end
    if show and turn % BUFF_EVERY == 0 then BattleHuds.Buff(attacker.id, BUFF) end
    if show and fell then BattleHuds.Fall(target.id) end
end

return BattleReckoning
