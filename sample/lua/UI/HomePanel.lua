-- The home screen: the player, the currencies, the news marquee, the background download and the doors to the
-- other screens. On the first visit a guide step shades the screen but for the Collection door.
require "Logic/GuideManager"
require "UI/Parts"

HomePanel = {}

local DOORS = { "Collection", "Formation", "Film", "Gallery" }
local TEXT = TextId.Home
local NEWS = { TEXT.NewsLanterns, TEXT.NewsKeeper, TEXT.NewsTip }
local NEWS_GAP = "        ◆        "
local GUIDE_STEP = 1 -- the step whose anchor is "Guide/Hole"

-- What outlives the screen: the purse and whether today's reward was taken (once a session).
HomePanel.wallet = { Gold = 12480, Gem = 320, Energy = 60 }
HomePanel.DAILY_REWARD = { Gold = 1500, Gem = 50 }
HomePanel.rewardTaken = false

local panel = nil -- { go, behaviour } while the screen stands
local find, component -- the parts below the screen's object

local function showWallet()
    for name, amount in pairs(HomePanel.wallet) do
        panel.behaviour:SetText(find("Top/Wallet/" .. name .. "/Value"), tostring(amount))
    end
end

-- Each currency rolls from what it showed to its new amount.
local function addToWallet(gains)
    for name, gain in pairs(gains) do
        local old = HomePanel.wallet[name]
        HomePanel.wallet[name] = old + gain
        component("Top/Wallet/" .. name .. "/Value", UINumberChangeTween):StartNumberTween(old + gain, old, 0, nil, nil)
    end
end

-- Once taken, the reward is a plain badge until the next session, no longer a button.
local function showDaily()
    find("Daily/Dot"):SetActive(not HomePanel.rewardTaken)
    find("Daily/Taken"):SetActive(HomePanel.rewardTaken)
    component("Daily", CanvasGroup).BlocksRaycasts = not HomePanel.rewardTaken
end

local function takeDailyReward()
    if HomePanel.rewardTaken then return end
    HomePanel.rewardTaken = true
    LuaHelper.GetSoundManager():PlayEffect("ui_reward")
    addToWallet(HomePanel.DAILY_REWARD)
    showDaily()
end

-- The ticker jumps its text back by a third of (its width - 160), plus 80, whenever it has scrolled that far. Three
-- copies of the news in a text 3 x copy - 80 wide make that jump exactly one copy, which the eye does not see; the
-- copy is measured in the text's own font.
local function showNews()
    local line = find("News/Viewport/Line")
    local parts = {}
    for _, id in ipairs(NEWS) do parts[#parts + 1] = TranslateTool.GetText(id) .. NEWS_GAP end
    local copy = table.concat(parts)
    local function widthOf(value)
        panel.behaviour:SetText(line, value)
        panel.behaviour:SetTextAutoSize(line, false, true)
        return line.Transform.SizeDelta.x
    end
    local period = widthOf(copy .. copy) - widthOf(copy)
    panel.behaviour:SetText(line, copy .. copy .. copy)
    local rect = line.Transform
    rect.SizeDelta = Vector2.New(3 * period - 80, rect.SizeDelta.y)
    rect.AnchoredPosition = Vector2.New(0, 0)
end

local function showDownload(done, total)
    local fill = find("Download/Bar/Fill").Transform
    local share = total > 0 and done / total or 0
    local full = find("Download").Transform.SizeDelta.x
    -- Never narrower than the fill's two rounded ends.
    fill.SizeDelta = Vector2.New(math.max(24, full * share), 0)
    panel.behaviour:SetText(find("Download/Percent"), string.format("%d%%", math.floor(share * 100)))
    panel.behaviour:SetText(find("Download/Label"),
        TranslateTool.GetText(TEXT.DownloadProgress, math.floor(done / 1024), math.floor(total / 1024)))
end

local function showDownloaded()
    for _, part in ipairs({ "Label", "Percent", "Bar" }) do find("Download/" .. part):SetActive(false) end
    find("Download/Done"):SetActive(true)
end

-- The bundles that the first screens do not need arrive in the background; the bar follows them.
local function followDownload()
    local downloads = PlayDownloadManager.Instance
    if downloads == nil or downloads:IsTotalFinish() then
        showDownloaded()
        return
    end
    panel.behaviour:SetText(find("Download/Label"), TranslateTool.GetText(TEXT.Downloading))
    panel.behaviour:SetText(find("Download/Percent"), "")
    downloads:RegisterTotalProgressLuaCallback("HomePanel", function(done, total)
        if panel ~= nil then showDownload(done, total) end
    end)
    downloads:RegisterTotalFinsihLuaCallback("HomePanel", function()
        if panel ~= nil then showDownloaded() end
    end)
end

local function stopFollowingDownload()
    local downloads = PlayDownloadManager.Instance
    if downloads == nil then return end
    downloads:UnregisterTotalProgressLuaCallback("HomePanel")
    downloads:UnregisterTotalFinsihLuaCallback("HomePanel")
end

-- The guide's hand taps at the door until the step ends or the screen goes.
local function tapWithHand(hand)
    local rest = hand.Transform.LocalPosition
    local pressed = rest + Vector3.New(-10, 14, 0)
    coroutine.start(function()
        while panel ~= nil and hand.ActiveInHierarchy do
            panel.behaviour:MoveGameObject(hand, rest, pressed, 0.3)
            coroutine.wait(0.45)
            if panel == nil then return end
            panel.behaviour:MoveGameObject(hand, pressed, rest, 0.3)
            coroutine.wait(0.45)
        end
    end)
end

local function showGuide()
    if GuideManager.IsDone(GUIDE_STEP) then return end
    local guide = find("Guide")
    guide:SetActive(true)
    tapWithHand(find("Guide/Hand"))
    GuideManager.Show(GUIDE_STEP, function()
        guide:SetActive(false)
        UIManager.Open("Collection")
    end)
end

function HomePanel.Awake(go)
    panel = { go = go, behaviour = go:GetComponent(typeof(LuaBehaviour)) }
    find, component = Parts.Under(go)
    Game.LeaveLauncher()
    LuaHelper.GetSoundManager():PlayBacksound("bgm_home", true)

    local player = Game.player
    panel.behaviour:SetText(find("Top/Name"), player.name)
    panel.behaviour:SetText(find("Top/Avatar/Initial"), string.upper(string.sub(player.name, 1, 1)))
    panel.behaviour:SetText(find("Top/PlayerId"), TranslateTool.GetText(TEXT.PlayerId, tostring(player.player_id)))
    showWallet()
    showDaily()
    showNews()
    followDownload()

    panel.behaviour:AddClick(find("Daily"), takeDailyReward)
    panel.behaviour:AddClick(find("Top/Language"), function() MainUIManager.ShowLanguagePanel(false) end)
    for _, door in ipairs(DOORS) do
        panel.behaviour:AddClick(find("Doors/" .. door), function() UIManager.Open(door) end)
    end
    panel.behaviour:AddClick(find("Wish"), function() UIManager.Open("Wish") end)
    panel.behaviour:AddClick(find("Town"), function() UIManager.Open("Town") end)
    panel.behaviour:AddClick(find("Map"), function() UIManager.Open("Map") end)
    showGuide()
end

function HomePanel.OnDestroy(go)
    stopFollowingDownload()
    GuideManager.Show(GUIDE_STEP, nil)
    panel = nil
end

return HomePanel
