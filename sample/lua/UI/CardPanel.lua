-- A card's page: the card with its numbers, Cairn on a turntable (a 3D model, turned by dragging), Tovi (a 2D
-- skeleton that waves or hops when tapped), and a button that levels the card up when held until its ring is full.
--
-- Cairn and the level-up sparks live in a small world of their own, far from everything else, on the layer "Role":
-- a camera draws it into a render texture that the RawImage "View" shows over the card and the stage. A point of the
-- page becomes a point of that world through View: STAGE_UNITS canvas units of View are one unit of the world.
require "UI/Parts"

CardPanel = {}

local HOLD_SECONDS = 0.8  -- how long the button is held before the card rises
local STAGE_UNITS = 100   -- canvas units per world unit in View
local STAGE_ORIGIN = Vector3.New(0, 1000, 0) -- the world point that View's centre shows
local ROLE_LAYER = 8 -- the layer named "Role"
local MODEL_BUNDLE, EFFECT_BUNDLE = "model/cairn.unity3d", "effect/levelup.unity3d"
local CARDS_BUNDLE = "ui/cards.unity3d"
local TEXT = TextId.Card
local ELEMENT_TEXTS = { fire = TEXT.Fire, water = TEXT.Water, leaf = TEXT.Leaf }

local page = nil -- everything the shown page made or found; nil once it is gone
local find, component -- the parts below the page's object

local function text(path, value) page.behaviour:SetText(find(path), value) end

-- The world point under a point of the page (an object's position), as View shows it.
local function stagePoint(go)
    local view = find("View").Transform
    local at = view:InverseTransformPoint(go.Transform.Position)
    return STAGE_ORIGIN + Vector3.New(at.x, at.y, 0) / STAGE_UNITS
end

-- The camera, its texture and the lights of the little world.
local function buildStage()
    local view = find("View")
    local size = view:GetComponent(typeof(RectTransform)).SizeDelta
    local texture = RenderTexture.New(math.floor(size.x), math.floor(size.y), true)
    view:GetComponent(typeof(RawImage)).Texture = texture

    local cameraObject = SceneObject.New("CardStageCamera")
    cameraObject.Transform.Position = STAGE_ORIGIN + Vector3.New(0, 0, -10)
    local camera = cameraObject:AddComponent(typeof(Camera))
    camera.Orthographic = true
    camera.OrthographicSize = size.y / 2 / STAGE_UNITS
    camera.BackgroundColor = Color.New(0, 0, 0, 0) -- transparent, so the page shows around what it draws
    camera.CullingMask = bit.lshift(1, ROLE_LAYER)
    camera.TargetTexture = texture

    local sun = SceneObject.New("CardStageSun")
    sun.Transform.LocalEulerAngles = Vector3.New(40, 30, 0)
    sun:AddComponent(typeof(Light)).Intensity = 0.9
    local sky = SceneObject.New("CardStageSky")
    local ambient = sky:AddComponent(typeof(Light))
    ambient.Type = "Ambient"
    ambient.Intensity = 0.5

    page.texture, page.made = texture, { cameraObject, sun, sky }
end

-- Cairn stands on a turntable at the foot of the stage; dragging over the stage turns the table.
local function showModel(template)
    local turntable = SceneObject.New("CardStageTurntable")
    page.made[#page.made + 1] = turntable
    turntable.Transform.Position = stagePoint(find("Stage")) + Vector3.New(0, -2.0, 0)
    turntable.Transform.LocalEulerAngles = Vector3.New(0, -25, 0)
    turntable.Transform.LocalScale = Vector3.New(1.3, 1.3, 1.3)

    local model = LuaHelper.GetAssetManager():Instantiate(template, MODEL_BUNDLE, "cairn")
    model.Transform:SetParent(turntable.Transform, false)
    GameObjectTool.ChangeTotalLayer(model, "Role")
    page.model = model:GetComponent(typeof(ModelInstance)).Root
    GameObjectTool.PlayAni(page.model, "idle", 1, WrapMode.Loop)
    component("Turn", SpanLuaBehaviour):SetOffModel(turntable)
    page.turntable = turntable
    print("CardPanel: Cairn is on the stage")
end

local LEVEL_UP_SYSTEMS = { "Ring", "Glow", "Sparks" }

local function particles(effect, name) return Parts.Component(effect, name, ParticleSystem) end

-- The look the effect was drawn for, in world units; templates cannot hold ranges, colours and bursts.
local function lookOfLevelUp(effect)
    local gold, ember, parchment = Color.New(0.96, 0.83, 0.53, 1), Color.New(0.88, 0.40, 0.25, 1), Color.New(0.96, 0.91, 0.82, 1)

    local ring = particles(effect, "Ring")
    ring.StartLifetime, ring.StartSpeed, ring.StartSize = MinMax.New(0.5, 0.5), MinMax.New(0, 0), MinMax.New(1.2, 1.2)
    ring.StartColor = MinMaxColor.New(gold, gold)
    ring.RateOverTime = MinMax.New(0, 0)
    ring.Bursts = { ParticleBurst.New(0, 1) }

    local glow = particles(effect, "Glow")
    glow.StartLifetime, glow.StartSpeed, glow.StartSize = MinMax.New(0.8, 1.2), MinMax.New(0.3, 0.8), MinMax.New(0.25, 0.45)
    glow.StartColor = MinMaxColor.New(Color.New(0.91, 0.69, 0.29, 1), ember)
    glow.RateOverTime = MinMax.New(0, 0)
    glow.Bursts = { ParticleBurst.New(0, 16) }

    local sparks = particles(effect, "Sparks")
    sparks.StartLifetime, sparks.StartSpeed, sparks.StartSize = MinMax.New(0.6, 1.0), MinMax.New(2, 4), MinMax.New(0.12, 0.24)
    sparks.StartColor = MinMaxColor.New(parchment, gold)
    sparks.RateOverTime = MinMax.New(0, 0)
    sparks.Bursts = { ParticleBurst.New(0, 24), ParticleBurst.New(0.15, 12) }
end

local function showEffect(template)
    local effect = LuaHelper.GetAssetManager():Instantiate(template, EFFECT_BUNDLE, "levelup")
    page.made[#page.made + 1] = effect
    GameObjectTool.ChangeTotalLayer(effect, "Role")
    effect.Transform.Position = stagePoint(find("Card/Frame"))
    lookOfLevelUp(effect)
    page.effect = effect
    print("CardPanel: the level-up effect is ready")
end

local function showCard(card)
    local frames, portraits = page.frames, page.portraits
    local frame = find("Card/Frame")
    local function sprite(path, atlas, name)
        if atlas == nil then return end
        Parts.Component(frame, path, Image).Sprite = atlas:GetSprite(name)
    end
    sprite("Border", frames, "frame_" .. Cards.RARITIES[card.rarity])
    sprite("Element", frames, "element_" .. card.element)
    sprite("Portrait", portraits, card.hero.portrait)
    text("Card/Frame/Name", Cards.HeroName(card))
    for star = 1, 3 do
        local icon = star <= card.rarity and "icon_star" or "icon_star_empty"
        component("Card/Stars/Star" .. star, Image).Sprite = page.ui:GetSprite(icon)
    end
    text("Card/Level/Value", tostring(card.level))
    text("Card/Power/Value", tostring(card.power))
    text("Card/Element/Value", TranslateTool.GetText(ELEMENT_TEXTS[card.element]))
end

-- Rolls a number from its old value up to its new one.
local function roll(path, from, to)
    component(path, UINumberChangeTween):StartNumberTween(to, from, 0, nil, nil)
end

local function showTopLevel()
    text("LevelUp/Label", TranslateTool.GetText(TEXT.TopLevel))
    page.behaviour:SetGray(find("LevelUp"), true, true)
end

local function levelUp()
    local before = Cards.Get(page.id)
    local card, rose = Cards.LevelUp(page.id)
    if not rose then
        text("Notice", TranslateTool.GetText(TEXT.LevelIsTop, Cards.MAX_LEVEL))
        return
    end
    roll("Card/Level/Value", before.level, card.level)
    roll("Card/Power/Value", before.power, card.power)
    text("Notice", TranslateTool.GetText(TEXT.LevelUp, card.level))
    print("CardPanel: card " .. card.id .. " rose to level " .. card.level)
    LuaHelper.GetSoundManager():PlayEffect("ui_levelup")
    if page.effect ~= nil then
        for _, name in ipairs(LEVEL_UP_SYSTEMS) do particles(page.effect, name):Play(true) end
    end
    if page.model ~= nil then
        GameObjectTool.PlayAni(page.model, "cheer", 1, WrapMode.Once)
        page.model:GetComponent(typeof(Animation)):CrossFadeQueued("idle", 0.3)
    end
    if card.level >= Cards.MAX_LEVEL then showTopLevel() end
end

-- The hold: the ring fills while the button is held, and the card rises once when it is full; a release before
-- that only empties the ring again.
local function setRing(amount) component("LevelUp/Ring/Fill", Image).FillAmount = amount end

local function onPress()
    if Cards.Get(page.id).level >= Cards.MAX_LEVEL then
        text("Notice", TranslateTool.GetText(TEXT.LevelIsTop, Cards.MAX_LEVEL))
        print("CardPanel: card " .. page.id .. " is at the top level")
        return
    end
    page.held = 0
end

local function onRelease()
    if page.held ~= nil and page.held < HOLD_SECONDS then
        text("Notice", TranslateTool.GetText(TEXT.KeepHolding))
        print("CardPanel: let go before the ring was full")
    end
    page.held = nil
    setRing(0)
end

local function onUpdate()
    if page == nil or page.held == nil or page.held >= HOLD_SECONDS then return end
    page.held = page.held + Time.UnscaledDelta
    setRing(math.min(page.held / HOLD_SECONDS, 1))
    if page.held >= HOLD_SECONDS then levelUp() end
end

-- SpanLuaBehaviour turns the table while a drag lasts; this only tells where it stopped.
local function onTurned(go, phase)
    if phase == 2 and page.turntable ~= nil then
        local degrees = math.floor(page.turntable.Transform.LocalEulerAngles.y + 0.5)
        print("CardPanel: Cairn turned to " .. degrees .. " degrees")
    end
end

-- Tovi answers a tap with a wave and the next with a hop, then goes back to idling.
local function onToviTapped(go)
    local graphic = go:GetComponent(typeof(UiSkeleton))
    if graphic.State == nil then return end
    page.toviMove = page.toviMove == "wave" and "hop" or "wave"
    graphic.State:SetAnimation(0, page.toviMove, false)
    graphic.State:AddAnimation(0, "idle", true, 0)
    print("CardPanel: Tovi plays " .. page.toviMove)
end

function CardPanel.Awake(go)
    local id = CardPanel.args.id or 1
    page = { go = go, id = id, behaviour = go:GetComponent(typeof(LuaBehaviour)) }
    find, component = Parts.Under(go)
    local assets = LuaHelper.GetAssetManager()

    assets:LoadSpriteAtlas({ CARDS_BUNDLE, CARDS_BUNDLE, "ui/atlas.unity3d" }, { "cards", "portraits", "ui" }, nil, function(atlases)
        if page == nil or page.go ~= go then return end
        page.frames, page.portraits, page.ui = atlases[0], atlases[1], atlases[2]
        showCard(Cards.Get(id))
    end)
    if Cards.Get(id).level >= Cards.MAX_LEVEL then showTopLevel() else text("LevelUp/Label", TranslateTool.GetText(TEXT.HoldToLevelUp)) end

    buildStage()
    assets:LoadGameObject(MODEL_BUNDLE, "cairn", nil, function(objects)
        if page ~= nil and page.go == go and objects[0] ~= nil then showModel(objects[0]) end
    end)
    assets:LoadEffect({ "levelup" }, nil, function(objects)
        if page ~= nil and page.go == go and objects[0] ~= nil then showEffect(objects[0]) end
    end)
    local tovi = find("Tovi/Skeleton")
    page.behaviour:SetSkeletonGraphicDataAsset(tovi, "skeleton/tovi.unity3d", "tovi")
    page.behaviour:AddClick(tovi, onToviTapped)

    Util.AddDragEvent(find("Turn"), onTurned)
    page.behaviour:AddPressClick(find("LevelUp"), onPress, function() end, onRelease, nil)
    UpdateBeat:Add(onUpdate)
end

-- The page's world goes with it, so that the sweep that follows can free the model's, the skeleton's and the
-- effect's bundles.
function CardPanel.OnDestroy(go)
    UpdateBeat:Remove(onUpdate)
    if page == nil then return end
    for _, made in ipairs(page.made) do SceneObject.DestroyImmediate(made) end
    if page.texture ~= nil then SceneObject.DestroyImmediate(page.texture) end
    page = nil
end

return CardPanel
