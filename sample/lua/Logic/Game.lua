-- The game's top level, as the client calls it by name.
require "Logic/TranslateTool"
require "Logic/Cards"
require "Logic/Prologue"
require "Logic/PanelFind"
require "UI/UIManager"

Game = {}

-- The one region of the sample and its languages: the launcher's chooser lists those of the package configuration
-- ("ShowLanguage"), by the names it knows them by.
local REGION = 1
local LANGUAGES = {
    { key = 0, code = "zh-Hans", name = "简体中文" },
    { key = 1, code = "en", name = "English" },
}

-- The chooser reads the region's languages from a list that scripts have no wrapper for, so reflection sets it.
local function publishRegions()
    local offered = {}
    for _, key in ipairs(AppConst.ShowLanguage:ToTable()) do offered[#offered + 1] = tostring(key) end
    local region = CenterData.New()
    region.Key = REGION
    region.Show = { "Corvane", "Corvane" }
    reflection.getfield(CenterData, "ShowLanguage"):Set(region, offered)
    local languages = {}
    for _, each in ipairs(LANGUAGES) do
        local language = LanguageData.New()
        language.Key, language.Language, language.Show, language.Centers = each.key, each.code, each.name, { REGION }
        languages[#languages + 1] = language
    end
    local package = PackageData.New()
    package.Names = { "DEFAULT" }
    local table = MultiCenterConfig.New()
    table.Centers, table.Languages, table.Packages = { region }, languages, { package }
    MultiCenterConfig.Instance = table
    -- The language the game started in counts as chosen, so that choosing it again changes nothing.
    if AppConst.GetChooseRegion() < 0 then AppConst.SaveChooseRegion(REGION) end
    if AppConst.GetChooseLanguage() < 0 then AppConst.SaveChooseLanguage(AppConst.Language) end
end

-- Everything is ready: the scripts take over and join the game server.
function Game.OnInitOK(useSdk)
    print("Game.OnInitOK: SDK " .. (useSdk and "on" or "off"))
    publishRegions()
    Network.Connect()
end

-- The player is in: on the first start the prologue plays first; the home screen replaces the launcher once it stands.
function Game.OnLogin(reply)
    Game.player = reply
    if Prologue.Seen() then
        UIManager.Open("Home")
        return
    end
    Game.LeaveLauncher()
    Prologue.Play(function() UIManager.Open("Home") end)
end

-- The launcher's screens give way to the game's, all but the language chooser and the popup it confirms with,
-- which stay for the home screen's language button. The logo stands on the background and goes with it.
function Game.LeaveLauncher()
    MainUIManager.CloseTitle()
    MainUIManager.DestroyProgressPanel()
    MainUIManager.DestroyBtnPanel()
    MainUIManager.DestroyABG()
    MainUIManager.DestroyDefaultBG()
end

function Game.OnApplicationPause(paused) end

-- Escape, or the phone's back key: the screen shown goes back to the one it was opened from.
function Game.OnApplicationBack()
    UIManager.Back()
end

function Game.OnApplicationHome() end

return Game
