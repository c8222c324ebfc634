-- The film screen: the opening film in a frame, its subtitles in the player's language over the picture, a Play
-- button that becomes Replay, and the time played. The engine's VideoPlayer decodes the film into a texture that a
-- RawImage shows; the client's SRTParser walks the subtitles as the film's time rises. The decoder reads films from
-- files, so the film is copied out of its bundle into the data folder while the screen stands. Leaving the screen
-- destroys the player with the panel, which stops the decoder and frees the picture.
require "UI/Parts"

FilmPanel = {}

local BUNDLE = "film/opening.unity3d"
local FILM = "opening.mp4"
local SUBTITLES = { en = "opening.en.srt", zh = "opening.zh.srt" }
local TEXT = TextId.Film
local FILE = "films/opening.mp4" -- below the data folder
local BAR_WIDTH, BAR_HEIGHT = 380, 24 -- the progress bar's track; its fill is drawn no narrower than its round ends

local view = nil -- what the shown panel is made of; nil while the screen is not shown

local function clock(seconds)
    seconds = math.floor(seconds)
    return string.format("%d:%02d", math.floor(seconds / 60), seconds % 60)
end

local function showProgress(seconds, length)
    view.time.Value = length > 0 and clock(seconds) .. " / " .. clock(length) or "" -- the length is known once it plays
    local width = length > 0 and BAR_WIDTH * math.min(seconds / length, 1) or 0
    view.fill.SceneObject:SetActive(width >= BAR_HEIGHT)
    view.fill.SizeDelta = Vector2.New(width, BAR_HEIGHT)
end

local function showSubtitle(block)
    local index = block and block.Index or 0
    if index == view.subtitle then return end
    view.subtitle = index
    view.subtitleText.Value = block and block.Text or ""
    if index > 0 then print(string.format("FilmPanel: subtitle %d at %.1f s", index, view.player.Time)) end
end

local function showNote(textId)
    view.poster:SetActive(true)
    view.note.Value = TranslateTool.GetText(textId)
end

local function finish()
    view.playing = false
    showSubtitle(nil)
    if view.hasPicture then
        showProgress(view.player.Length, view.player.Length)
        showNote(TEXT.About) -- the title again, over the last frame
        print("FilmPanel: the film ended")
    else
        showNote(TEXT.CannotPlay)
    end
end

-- Every frame while the film plays: its picture once the first frame is decoded, the subtitle of its time, the bar.
local function follow()
    if view == nil or not view.playing then return end
    local player = view.player
    if not view.hasPicture and player.Frame >= 0 then
        view.picture.Texture = player.Texture
        view.picture.Color = Color.white
        view.poster:SetActive(false)
        view.hasPicture = true
    end
    if not player.IsPlaying then
        finish()
        return
    end
    showSubtitle(view.subtitles:GetForTime(player.Time))
    showProgress(player.Time, player.Length)
end

-- Plays the film from its start, the subtitles with it.
local function play()
    if view.file == nil then return end -- still loading, or it could not be read
    view.subtitles = SRTParser.New(view.srt)
    view.player:Open(view.file, true)
    view.playing, view.hasPicture = true, false
    showSubtitle(nil)
    view.behaviour:SetText(view.playText, TranslateTool.GetText(TEXT.Replay))
    print("FilmPanel: playing " .. FILM)
end

local function language() return AppConst.Language == 0 and "zh" or "en" end

function FilmPanel.Awake(go)
    local find, component = Parts.Under(go)
    view = {
        behaviour = go:GetComponent(typeof(LuaBehaviour)),
        picture = component("Screen/Picture", RawImage),
        player = find("Screen/Picture"):AddComponent(typeof(VideoPlayer)),
        poster = find("Screen/Poster"),
        note = component("Screen/Poster/Note", Text),
        subtitleText = component("Screen/Subtitle", Text),
        playText = find("Controls/Play/Text"),
        fill = find("Controls/Bar/Fill").Transform,
        time = component("Controls/Time", Text),
        subtitle = 0,
    }
    view.behaviour:SetText(view.playText, TranslateTool.GetText(TEXT.Play))
    view.behaviour:AddClick(find("Controls/Play"), play)
    showNote(TEXT.Loading)
    showProgress(0, 0)
    LuaHelper.GetAssetManager():LoadTextAsset(BUNDLE, { FILM, SUBTITLES[language()] }, nil, function(assets)
        if view == nil then return end -- the screen was left meanwhile
        local film, subtitles = assets[0], assets[1]
        local file = Util.DataPath .. FILE
        if film == nil or subtitles == nil or not FileTool.WriteBytesToFile(file, film.Bytes, false) then
            showNote(TEXT.CannotPlay)
            return
        end
        view.file, view.srt = file, subtitles.Text
        showNote(TEXT.About)
    end)
    UpdateBeat:Add(follow)
end

function FilmPanel.OnDestroy(go)
    UpdateBeat:Remove(follow)
    if view.file then FileTool.DeleteFile(view.file) end
    view = nil
end

return FilmPanel
