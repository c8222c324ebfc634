-- The results of a battle, fought to its end or skipped to it: who won, how long it took, the damage each side
-- dealt, its critical hits and heals. Its one button goes back to Home, past the battle and the formation.
require "UI/Parts"

BattleResultPanel = {}

local TEXT = TextId.BattleResult

function BattleResultPanel.Awake(go)
    local result = BattleResultPanel.args
    local find = Parts.Under(go)
    local behaviour = go:GetComponent(typeof(LuaBehaviour))
    local won = result.winner == 1
    behaviour:SetText(find("Card/Title"), TranslateTool.GetText(won and TEXT.Victory or TEXT.Defeat))
    behaviour:SetText(find("Card/Turns"), TranslateTool.GetText(TEXT.Turns, result.turns))
    behaviour:SetText(find("Card/Dealt"), TranslateTool.GetText(TEXT.Dealt, result.dealt[1], result.dealt[2]))
    behaviour:SetText(find("Card/Moments"), TranslateTool.GetText(TEXT.Moments, result.crits, result.heals))
    behaviour:SetText(find("Card/How"), TranslateTool.GetText(result.skipped and TEXT.Skipped or TEXT.Fought))
    behaviour:AddClick(find("Card/Home"), function() UIManager.BackTo("Home") end)
    print(string.format("BattleResultPanel: side %d won in %d turns%s", result.winner, result.turns, result.skipped and ", skipped" or ""))
end

return BattleResultPanel
