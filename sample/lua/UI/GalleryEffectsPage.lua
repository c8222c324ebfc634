-- The gallery's page of effects: a grid of small demos of the widgets that the other screens do not use. Each demo
-- is a cell of the template "GalleryEffectsPage" and a show function below that wires it; nothing runs per frame
-- unless something on the page moves.
require "UI/Parts"

GalleryEffectsPage = {}

local TEXT = TextId.GalleryEffects

local page = nil -- { go, behaviour, tasks, ... } while the page stands
local find, component -- the parts below the page's object

local function say(path, id, ...) page.behaviour:SetText(find(path), TranslateTool.GetText(id, ...)) end

-- A click with the gallery's press feedback and sound; pass scaled = false for a control that must not shrink.
local function onClick(path, f, scaled)
    page.behaviour:AddClick(find(path), f, scaled ~= false)
end

-- Runs f as a task of the page, stopped when the page goes.
local function start(f)
    page.tasks[#page.tasks + 1] = coroutine.start(f)
end

local function later(seconds, f)
    start(function()
        coroutine.wait(seconds)
        f()
    end)
end

-- The panel's LuaBehaviour binds the page's controls too: it sits on the gallery that holds the page.
local function behaviourAbove(go)
    local transform = go.Transform
    while transform ~= nil do
        local behaviour = transform.SceneObject:GetComponent(typeof(LuaBehaviour))
        if behaviour ~= nil then return behaviour end
        transform = transform.Parent
    end
end

-- A hero's name in the language shown, as TranslateTool picks it.
local function heroName(key)
    for _, hero in ipairs(Cards.HEROES) do
        if hero.key == key then return hero.name[AppConst.Language == 0 and "zh" or "en"] or hero.name.en end
    end
end

-- Cross-fade: two cards in one place take turns on the fade tool's shared cycle; the button pauses it, which
-- leaves both cards opaque (the second, drawn last, shows).
local function showFade()
    page.behaviour:SetText(find("Fade/Cards/First/Name"), heroName("pyrrin"))
    page.behaviour:SetText(find("Fade/Cards/Second/Name"), heroName("maelis"))
    local tool = component("Fade/Cards", GroupFadeInOutTool)
    local playing = true
    say("Fade/Toggle/Text", TEXT.Pause)
    onClick("Fade/Toggle", function()
        playing = not playing
        tool:FadeInOut(playing)
        say("Fade/Toggle/Text", playing and TEXT.Pause or TEXT.Play)
    end)
end

-- Move and fill: a token slides between the ends of its lane, one bar charges in a second, and the level bar runs a
-- full loop for every level gained before it settles.
local LANE_END = 55
local SLIDE_SECONDS = 0.6
local XP_PER_GAIN = 0.45

local function showMove()
    local token = find("Move/Lane/Token")
    local atRight = false
    local slides = 0
    onClick("Move/Slide", function()
        atRight = not atRight
        slides = slides + 1
        local slide = slides
        local goal = Vector3.New(atRight and LANE_END or -LANE_END, 0, 0)
        page.behaviour:MoveGameObject(token, token.Transform.LocalPosition, goal, SLIDE_SECONDS)
        -- The mover holds its end until stopped; stop it once there, unless another slide began meanwhile.
        later(SLIDE_SECONDS, function()
            if slide == slides then page.behaviour:StopMoveGameObject(token) end
        end)
    end)

    local charge = component("Move/Charge/Fill", MoveImageFillAmount)
    onClick("Move/Fill", function() charge:StartMove(0, 1, 1) end)

    local bar = component("Move/Level/Fill", Image)
    local slider = component("Move/Level/Fill", UISliderTween)
    local level, xp = 1, bar.FillAmount
    local function showLevel() say("Move/Level/Text", TEXT.Level, level) end
    slider:Init(0.8, function()
        level = level + 1
        showLevel()
    end, nil)
    showLevel()
    onClick("Move/Gain", function()
        local target = xp + XP_PER_GAIN
        local loops = math.floor(target)
        xp = target - loops
        slider:SetSlider(bar.FillAmount, xp, loops)
    end)
end

-- Cloud button: the keeper floats wherever it is dragged inside its field; a quick tap and a hold are told apart.
local function showCloud()
    local keeper = find("Cloud/Field/Keeper")
    local cloud = component("Cloud/Field/Keeper", UIBtnCloud)
    local taps = 0
    say("Cloud/Status", TEXT.CloudHint)
    cloud:AddClick(keeper, function()
        taps = taps + 1
        say("Cloud/Status", TEXT.Taps, taps)
    end)
    cloud.onPress:AddListener(function() say("Cloud/Status", TEXT.Held) end)
    -- The button takes a default area before its first frame, so the field's own area is given after that.
    local field = find("Cloud/Field").Transform.SizeDelta
    local half = keeper.Transform.SizeDelta.x / 2
    later(0, function()
        cloud:SetTouchMinAndMaxValue(half - field.x / 2, half - field.y / 2, field.x / 2 - half, field.y / 2 - half)
    end)
end

-- Scene follow: a card walks to and fro on a stage of scene objects beyond the view's edges. The lens, tagged as
-- the main camera, draws the stage into a screen-sized texture, in the part of it that lies under the view, so that
-- its screen points are the player's: the tag that follows the card lands where the card shows. The card is watched
-- by the frustum check, which switches it off while it is out of the lens's view.
local WALK = 200         -- how far either side of the view's centre the card walks, past the view's edges
local WALK_SECONDS = 3
local CARD_WIDTH, CARD_HEIGHT = 1.68, 2.4 -- the frame's 168 x 240 pixels at 100 to the unit

local function fitLens(scene)
    local width, height = Screen.Width, Screen.Height
    scene.texture:Resize(width, height)
    local view = scene.view.Transform
    local scale, centre, size = view.LossyScale, view.Position, view.SizeDelta
    local half = Vector2.New(size.x * scale.x / 2, size.y * scale.y / 2)
    local part = Rect.FromMinMax(Vector2.New((centre.x - half.x) / width, (centre.y - half.y) / height),
        Vector2.New((centre.x + half.x) / width, (centre.y + half.y) / height))
    scene.camera.Rect = part
    scene.image.UvRect = part
    scene.camera.OrthographicSize = half.y
    scene.visibility:SetCamera(scene.lens) -- the view volume is taken when the camera is set
    scene.width, scene.height = width, height
end

local function showScene()
    local scene = {
        view = find("Scene/View"),
        lens = find("Scene/View/Lens"),
        runner = find("Scene/View/Stage/Runner"),
        card = find("Scene/View/Stage/Runner/Card"),
        head = find("Scene/View/Stage/Runner/Head"),
        texture = RenderTexture.New(Screen.Width, Screen.Height, true),
    }
    scene.camera = scene.lens:GetComponent(typeof(Camera))
    scene.image = scene.view:GetComponent(typeof(RawImage))
    scene.visibility = scene.view:GetComponent(typeof(RenderObjVisible))
    page.texture = scene.texture
    scene.camera.TargetTexture = scene.texture
    scene.image.Texture = scene.texture
    fitLens(scene)
    scene.lens:SetActive(true)

    local name = heroName("maelis")
    page.behaviour:SetText(find("Scene/View/Tag/Text"), name)
    -- The first object watched is never switched; the stage itself stands first.
    scene.visibility:AddGameObject(find("Scene/View/Stage"))
    scene.visibility:AddGameObject(scene.card, 0, 0, CARD_WIDTH, CARD_HEIGHT)

    -- The tag hides while its role marker is scaled to nothing along x.
    local tag = find("Scene/View/Tag"):AddComponent(typeof(UIFollowScene))
    tag:StartFollow(scene.head, scene.head, scene.view, LuaHelper.GetPanelManager().Parent.SceneObject)
    local tagShown = true
    say("Scene/Hide/Text", TEXT.HideTag)
    onClick("Scene/Hide", function()
        tagShown = not tagShown
        scene.head.Transform.LocalScale = Vector3.New(tagShown and 1 or 0, 1, 1)
        say("Scene/Hide/Text", tagShown and TEXT.HideTag or TEXT.ShowTag)
    end)

    local function walkTo(x)
        local at = scene.runner.Transform.LocalPosition
        page.behaviour:MoveGameObject(scene.runner, at, Vector3.New(x, at.y, 0), WALK_SECONDS)
    end
    -- Each frame while the card walks: turn it at either end, fit the lens to a new screen size, tell whether the
    -- card is in view.
    start(function()
        local heading, inView = -WALK, nil
        walkTo(heading)
        while true do
            if Screen.Width ~= scene.width or Screen.Height ~= scene.height then fitLens(scene) end
            if math.abs(scene.runner.Transform.LocalPosition.x - heading) < 0.5 then
                heading = -heading
                walkTo(heading)
            end
            if scene.card.ActiveSelf ~= inView then
                inView = scene.card.ActiveSelf
                say("Scene/Status", inView and TEXT.InView or TEXT.OutOfView, name)
            end
            coroutine.step()
        end
    end)
end

-- Text styles: four of the numbered looks as the template gives them, and a sample that steps through more.
local SAMPLE_STYLES = { 21, 26, 35, 45, 68, 119, 8 }

local function showStyles()
    local index = 1
    local function showSample()
        local style = SAMPLE_STYLES[index]
        page.behaviour:SetTextColor(find("Styles/Sample"), style)
        page.behaviour:SetText(find("Styles/Number"), "#" .. style)
    end
    showSample()
    onClick("Styles/Next", function()
        index = index % #SAMPLE_STYLES + 1
        showSample()
    end)
end

-- Text layout: the wrap that keeps a number group whole, the purse whose texts sit one after another by their
-- widths, and (from the template alone) a toggle that restyles its label and a name field that counts wide
-- characters double.
local ICON_ROOM = 48
local BONUSES = { 35, 350, 3500, 7 } -- earnings of changing widths, one per click in turn

local function showLayout()
    local wrapped = component("Layout/Wrapped", TextBreaking)
    -- Each line keeps room at its end (for an icon, say): a number group that would reach into that room moves whole
    -- to the next line, where the label's own wrap would have left it on the line before.
    wrapped:SetTextWidthOffset(ICON_ROOM)
    local kept = false
    local function showWrap()
        say("Layout/Wrapped", TEXT.Wrapped)
        if kept then wrapped:Format() end
        say("Layout/Keep/Text", kept and TEXT.Undo or TEXT.Keep)
    end
    showWrap()
    onClick("Layout/Keep", function()
        kept = not kept
        showWrap()
    end)

    local gold, earned = 980, 1
    local purse = { find("Layout/Purse/Word"), find("Layout/Purse/Amount"), find("Layout/Purse/Bonus") }
    local function showPurse()
        page.behaviour:SetText(purse[2], tostring(gold))
        page.behaviour:SetText(purse[3], "+" .. BONUSES[earned])
        TextAlign.AddTexts(purse, 6, false)
    end
    showPurse()
    onClick("Layout/Earn", function()
        gold = gold + BONUSES[earned]
        earned = earned % #BONUSES + 1
        showPurse()
    end)
end

-- Shapes and hits: the round portrait answers inside its circle only and shows its charge as a share of the ring;
-- the star answers on its opaque pixels only. A tap that misses both reaches the cell, which counts it.
local function showShapes()
    local round = component("Shapes/Round", CircleImage)
    local charge = 1
    local function showCharge()
        round.showPercent = charge
        round:SetVerticesDirty()
        say("Shapes/RoundText", TEXT.Charge, math.floor(charge * 100 + 0.5))
    end
    showCharge()
    onClick("Shapes/Round", function()
        charge = charge <= 0 and 1 or charge - 0.25
        showCharge()
    end)

    local hits, misses = 0, 0
    say("Shapes/StarText", TEXT.StarHits, hits)
    onClick("Shapes/Star", function()
        hits = hits + 1
        say("Shapes/StarText", TEXT.StarHits, hits)
    end)
    say("Shapes/Missed", TEXT.MissHint)
    onClick("Shapes", function()
        misses = misses + 1
        say("Shapes/Missed", TEXT.FellThrough, misses)
    end, false)
end

-- Colour effects: the card greys out and back, its portrait pulses between bright and dark, and the two texts draw
-- their outlines from many offset copies of their glyphs.
local PULSE_STEP = 0.02

local function showColours()
    page.behaviour:SetText(find("Colours/Card/Name"), heroName("bramblet"))
    local card = find("Colours/Card")
    local grey = false
    say("Colours/Grey/Text", TEXT.Grey)
    onClick("Colours/Grey", function()
        grey = not grey
        page.behaviour:SetGray(card, grey, true, true)
        say("Colours/Grey/Text", grey and TEXT.Colour or TEXT.Grey)
    end)

    local pulse = component("Colours/Card/Portrait", WBImageColor)
    local pulsing = false
    say("Colours/Pulse/Text", TEXT.Pulse)
    onClick("Colours/Pulse", function()
        pulsing = not pulsing
        if pulsing then
            pulse:StartGradient(PULSE_STEP, PULSE_STEP, PULSE_STEP, 0)
        else
            pulse:StopGradient()
            pulse:SetBright()
        end
        say("Colours/Pulse/Text", pulsing and TEXT.Stop or TEXT.Pulse)
    end)
end

function GalleryEffectsPage.Show(go)
    page = { go = go, behaviour = behaviourAbove(go), tasks = {} }
    find, component = Parts.Under(go)
    showFade()
    showMove()
    showCloud()
    showScene()
    showStyles()
    showLayout()
    showShapes()
    showColours()
    print("GalleryEffectsPage: shown")
end

function GalleryEffectsPage.Hide(go)
    for _, task in ipairs(page.tasks) do coroutine.stop(task) end
    if page.texture ~= nil then SceneObject.Destroy(page.texture) end
    page = nil
end

return GalleryEffectsPage
