-- The battle's floating numbers and words: over every keeper a hud from "ui/battlehud.unity3d" follows the keeper's
-- head on the screen. Its number factory shows damage, critical hits, healing and buffs in the number font (each
-- style a page of ten digits and a sign of its own), its words rise in a stack that keeps them apart, and its
-- badges are picture numbers with tweens of their own. What is shown is the battle's own reckoning; the client only
-- presents it.
BattleHuds = {}

local BUNDLE, TEMPLATE, LAYER = "ui/battlehud.unity3d", "RoleHud", "HudLayer"
local VIEW_WIDTH, VIEW_HEIGHT = 1280, 720
local STYLE = { plain = 4, heal = 9, crit = 10, hit = 11, buff = 16 }
-- The sheet's sign glyph of each style whose codes the scripts write themselves; a style's own sign code (style +
-- 28) would fall on a digit of style 4 for the buff style, so that one has a code of its own.
local SIGN = { [9] = 37, [10] = 38, [11] = 39, [16] = 170 }
local WORD = { restore = 0, normal = 1, crit = 3, others = 4, stay = 5 }
local SIZE = { plain = 34, hit = 38, crit = 50, heal = 40, buff = 40 }
local ABOVE_HEAD = Vector3.New(0, 0.55, 0)
local WORD_SPACING = 0.6  -- seconds each new word pushes the older ones along their rise

local huds = nil -- { facade =, camera =, layer =, template =, byId = {}, list = {} } while a battle shows them

-- The digits and sign of a value in a style's codes, as the number font draws them.
local function encode(text, style)
    local codes = {}
    for i = 1, #text do
        local byte = string.byte(text, i)
        if byte >= 48 and byte <= 57 then codes[i] = style * 10 + byte - 48 else codes[i] = SIGN[style] end
    end
    return codes
end

local function follow()
    if huds == nil then return end
    local camera = huds.camera
    for _, hud in ipairs(huds.list) do
        if hud.anchor ~= nil and not IsNil(hud.anchor) then
            local at = camera:WorldToScreenPoint(hud.anchor.Position + ABOVE_HEAD)
            if at.z > 0 then hud.rect.AnchoredPosition = Vector2.New(at.x - VIEW_WIDTH / 2, at.y - VIEW_HEIGHT / 2) end
        end
    end
end

-- Loads the hud templates, then calls back.
function BattleHuds.Load(done)
    LuaHelper.GetAssetManager():LoadGameObject(BUNDLE, { TEMPLATE, LAYER }, nil, function(objects)
        BattleHuds.template, BattleHuds.layer = objects[0], objects[1]
        done()
    end)
end

-- A layer over the battle's view for the huds; the camera is the one that draws the view.
function BattleHuds.Begin(panel, facade, camera)
    local layer = LuaHelper.GetAssetManager():Instantiate(BattleHuds.layer, BUNDLE, LAYER)
    layer.Name = "Huds"
    layer.Transform:SetParent(panel.Transform, false)
    layer.Transform:SetSiblingIndex(1) -- over the view, under the bars and the controls
    huds = { facade = facade, camera = camera:GetComponent(typeof(Camera)), layer = layer, byId = {}, list = {} }
    LateUpdateBeat:Add(follow)
end

-- A keeper's hud, with the number factory of the keeper.
function BattleHuds.Attach(id)
    local facade = huds.facade
    local go = LuaHelper.GetAssetManager():Instantiate(BattleHuds.template, BUNDLE, TEMPLATE)
    go.Name = "Hud" .. id
    local transform = go.Transform
    transform:SetParent(huds.layer.Transform, false)
    local factory = transform:Find("Numbers").SceneObject:GetComponent(typeof(HUDTextFactory))
    factory:InitFactory()
    local words = transform:Find("Words").SceneObject:GetComponent(typeof(HUDText))
    words:SetSeparateTime(WORD_SPACING)
    local head = facade:GetFightRoleObj(id, FightRolePathType.Head)
    local hud = {
        id = id, go = go, rect = go:GetComponent(typeof(RectTransform)), factory = factory, words = words,
        anchor = head and head.Transform,
    }
    huds.byId[id] = hud
    huds.list[#huds.list + 1] = hud
end

local function stopped() return huds.facade.IsStopTime end

-- A picture number over the keeper ("crit", "heal", "up", "ko"), shown by one of the factory's own tweens, which
-- hides it again where it began.
local function badge(hud, kind)
    local shown = hud.go.Transform:Find("Badges/" .. kind)
    shown.SceneObject:SetActive(true)
    return shown
end

local function number(hud, text, style, size)
    hud.factory:Create(encode(text, style), style, true, size, stopped())
end

-- A strike's damage: a plain hit in one of the two plain styles, or a critical one with its word and badge.
function BattleHuds.Hit(id, amount, critical, turn)
    local hud = huds and huds.byId[id]
    if hud == nil then return end
    if critical then
        number(hud, "-" .. amount, STYLE.crit, SIZE.crit)
        local at = hud.rect.AnchoredPosition
        print(string.format("BattleHuds: a critical %d over keeper %d at %d,%d", amount, id, at.x + VIEW_WIDTH / 2, at.y + VIEW_HEIGHT / 2))
        -- Two words at once: the later pushes the earlier's rise ahead, so the two stand apart.
        hud.words:HUDValueEdit("hit", 0, WORD.normal)
        hud.words:HUDValueEdit("crit", 0.3, WORD.crit)
        HUDTextFactory.TweenCrit(badge(hud, "crit"), nil)
    elseif turn % 2 == 0 then
        -- The plain style written from text: the factory turns its digits and sign into the style's codes.
        hud.factory:Create("-" .. amount, STYLE.plain, true, SIZE.plain, stopped())
        hud.words:HUDValueEdit("hit", 0, WORD.normal)
    else
        number(hud, "-" .. amount, STYLE.hit, SIZE.hit)
        hud.words:HUDValueEdit("hit", 0, WORD.normal)
    end
end

function BattleHuds.Heal(id, amount)
    local hud = huds and huds.byId[id]
    if hud == nil then return end
    number(hud, "+" .. amount, STYLE.heal, SIZE.heal)
    hud.words:HUDValueEdit("heal", 0.2, WORD.restore)
    HUDTextFactory.TweenHealth(badge(hud, "heal"), nil)
end

function BattleHuds.Buff(id, amount)
    local hud = huds and huds.byId[id]
    if hud == nil then return end
    number(hud, "+" .. amount, STYLE.buff, SIZE.buff)
    hud.words:HUDValueEdit("power", 0, WORD.stay)
    HUDTextFactory.TweenBuff(badge(hud, "up"))
end

function BattleHuds.Fall(id)
    local hud = huds and huds.byId[id]
    if hud == nil then return end
    hud.words:HUDValueEdit("ko", 0.3, WORD.others)
    HUDTextFactory.TweenImage(badge(hud, "ko"), nil)
end

-- Every number and word goes back at once, as when the battle is skipped to its end.
function BattleHuds.Clear()
    if huds == nil then return end
    for _, hud in ipairs(huds.list) do
        hud.factory:Release()
        hud.words:Clear()
    end
end

function BattleHuds.End()
    if huds == nil then return end
    LateUpdateBeat:Remove(follow)
    -- The layer may have gone already with the screen it was put on.
    if not IsNil(huds.layer) then SceneObject.DestroyImmediate(huds.layer) end
    huds = nil
end

return BattleHuds
