-- The prologue: three cutscene scenes, XuMu01 to XuMu03, played once on the first start. Each scene is loaded beside
-- the first one; its object "logic" carries the cutscene player, whose clip fires the command lines. A scene that
-- plays to its end asks for the next one's loading before its Exit line (ShowLoading); a press of Skip ends the
-- scene without that, and the prologue ends there. Once ended, the setting "PrologueSeen" keeps it from coming again.
Prologue = {}

local BUNDLE = "scene/xumu.unity3d"
local SCENES = { "XuMu01", "XuMu02", "XuMu03" }
local SEEN = "PrologueSeen"
-- The cutscene overlay's tables: dialogue lines by translation id, centre texts as they stand.
local TEXT = TextId.Prologue
local DIALOGUE = { TEXT.Sleep, TEXT.Waking, TEXT.Path, TEXT.Lantern }
local CENTRE = { "Year 312 of the Lanterns", "The valley", "Dawn" }

local playing = nil -- { index, goesOn, finished } while the prologue plays

function Prologue.Seen() return Settings.GetInt(SEEN, 0) == 1 end

local function finish()
    local finished = playing.finished
    playing = nil
    Settings.SetInt(SEEN, 1)
    Settings.Save()
    print("Prologue: ended")
    finished()
end

local function play(index)
    playing.index, playing.goesOn = index, false
    LuaHelper.GetAssetManager():LoadScene(BUNDLE, SCENES[index], true, nil, function()
        local logic = SceneObject.Find("logic")
        logic:SendMessage("Init")
        logic:SendMessage("StopAnim")
        logic:SendMessage("CloseLoading")
        print("Prologue: " .. SCENES[index] .. " plays")
    end)
end

-- Plays the prologue, then calls finished.
function Prologue.Play(finished)
    local ids = {}
    for i, id in ipairs(DIALOGUE) do ids[i] = tostring(id) end
    CutsceneTexts.SetDialogue(ids)
    CutsceneTexts.SetCenterContent(CENTRE)
    playing = { finished = finished }
    play(1)
end

-- What the cutscene player calls by name.
SceneGuideManager = {}

function SceneGuideManager.ShowLoading()
    if playing ~= nil then playing.goesOn = true end
end

function SceneGuideManager.CloseLoading() end

function SceneGuideManager.OnSceneEnd()
    if playing == nil then return end
    local index, goesOn = playing.index, playing.goesOn
    print("Prologue: " .. SCENES[index] .. (goesOn and " ended" or " skipped"))
    LuaHelper.GetAssetManager():UnloadScene(BUNDLE, SCENES[index], nil, function()
        if goesOn and index < #SCENES then play(index + 1) else finish() end
    end)
end

-- The plot cutscenes' manager; the sample has none of them.
AnimJuQingManager = { CloseLoading = function() end, OnSceneEnd = function() end }

return Prologue
