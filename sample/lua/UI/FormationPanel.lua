-- The formation screen: the six cards the player takes into battle, three in the front row and three behind. The
-- client's DragImagePosTool (on the panel's root) carries a card that the player drags and tells us where it was
-- let go: on another place the two cards swap with a short glide, anywhere else the card glides home. The front
-- row fights with a bonus, so the team's power follows the order. The team's name goes through the word filter
-- before it is kept. Order and name are kept in the settings.
require "Logic/ShieldedWords"
require "UI/Parts"

FormationPanel = {}

local TEXT = TextId.Formation
local PLACES = 6
local FRONT_ROW = 3           -- places 1 to 3 are the front row
local FRONT_BONUS = 0.1       -- the front row's extra power
local GLIDE_SECONDS = 0.15    -- a card's move to its place after a drop
local LIFT = 1.06             -- how much larger a picked card shows
local CHANGE_SECONDS = 1.5    -- how long a change of the team's power shows beside it
local ORDER_KEY, NAME_KEY = "Formation.Cards", "Formation.Name"
local GOOD, BAD = Color.New(0.44, 0.66, 0.35, 1), Color.New(0.88, 0.40, 0.25, 1)

local view = nil -- what the shown panel is made of; nil while the screen is not shown

local function sound(name)
    LuaHelper.GetSoundManager():PlayEffect(name)
end

-- 12345 as "12,345".
local function grouped(number)
    local digits = tostring(math.abs(number)):reverse():gsub("(%d%d%d)", "%1,"):reverse():gsub("^,", "")
    return (number < 0 and "-" or "") .. digits
end

-- The team the player starts with: the six strongest of the first hundred cards, strongest first.
local function firstTeam()
    local cards = {}
    for id = 1, 100 do cards[id] = Cards.Get(id) end
    table.sort(cards, function(a, b) return a.power > b.power end)
    local ids = {}
    for place = 1, PLACES do ids[place] = cards[place].id end
    return ids
end

-- The card ids by place, as saved ("12,7,..."), or the first team when nothing valid is saved.
local function loadOrder(behaviour)
    local ids, seen = {}, {}
    for id in behaviour:Load(ORDER_KEY, ""):gmatch("%d+") do
        id = tonumber(id)
        if id < 1 or id > Cards.COUNT or seen[id] then return firstTeam() end
        seen[id] = true
        ids[#ids + 1] = id
    end
    return #ids == PLACES and ids or firstTeam()
end

local function power(place, card)
    return place <= FRONT_ROW and math.floor(card.power * (1 + FRONT_BONUS)) or card.power
end

local function teamPower()
    local total = 0
    for place, id in ipairs(view.order) do total = total + power(place, Cards.Get(id)) end
    return total
end

-- Shows the team's power; a change shows beside it for a moment.
local function showPower()
    local total = teamPower()
    view.total.Value = grouped(total)
    local change = view.shownPower and total - view.shownPower or 0
    view.shownPower = total
    if change == 0 then return end
    local label = view.change
    label.Value = (change > 0 and "+" or "") .. grouped(change)
    label.Color = change > 0 and GOOD or BAD
    coroutine.start(function()
        coroutine.wait(CHANGE_SECONDS)
        -- Unless the screen was left, or the power changed again meanwhile.
        if view and view.change == label and view.shownPower == total then label.Value = "" end
    end)
end

local function showCard(place)
    local card = Cards.Get(view.order[place])
    local face, behaviour, sprites = view.places[place].face, view.behaviour, view.sprites
    local part, component = Parts.Under(face.SceneObject)
    component("Portrait", Image).Sprite = sprites[card.hero.portrait]
    component("Frame", Image).Sprite = sprites["frame_" .. Cards.RARITIES[card.rarity]]
    component("Element", Image).Sprite = sprites["element_" .. card.element]
    behaviour:SetText(part("Level"), TranslateTool.GetText(TEXT.Level, card.level))
    behaviour:SetText(part("Name"), Cards.HeroName(card))
    behaviour:SetText(part("Power/Value"), grouped(power(place, card)))
end

-- The card face of a place starts at an offset from its place and glides home.
local function glide(place, offset)
    local face = view.places[place].face
    face.LocalPosition = offset
    view.behaviour:MoveGameObject(face.SceneObject, offset, Vector3.zero, GLIDE_SECONDS)
end

local function mark(place)
    for i, shown in ipairs(view.places) do shown.mark:SetActive(i == place) end
end

local function putDown(place)
    view.places[place].face.LocalScale = Vector3.one
    mark(0)
end

-- The drag tool's calls; places are counted from 1. Every place holds a card, so every card may be picked up.
local function mayDrag(place) return true end

local function onPick(place)
    local picked = view.places[place]
    picked.slot:SetAsLastSibling() -- drawn above the other cards while it travels
    picked.face.LocalScale = Vector3.New(LIFT, LIFT, 1)
    sound("ui_btn_toggle")
end

local function onOver(place) mark(place) end

-- Called while the dragged card still stands where it was let go; the tool puts it back on its place after this.
local function onSwap(from, to)
    putDown(from)
    local dropped = view.places[from].root.LocalPosition
    local fromAt, toAt = view.places[from].slot.LocalPosition, view.places[to].slot.LocalPosition
    view.order[from], view.order[to] = view.order[to], view.order[from]
    view.behaviour:Save(ORDER_KEY, table.concat(view.order, ","))
    showCard(from)
    showCard(to)
    glide(to, fromAt + dropped - toAt)
    glide(from, toAt - fromAt)
    showPower()
    sound("ui_btn_icon")
    print(string.format("FormationPanel: places %d and %d swapped, team power %d", from, to, view.shownPower))
end

local function onDrop(place)
    putDown(place)
    glide(place, view.places[place].root.LocalPosition)
    print("FormationPanel: the card of place " .. place .. " went back")
end

local function showMessage(text, color)
    view.message.Value = text
    view.message.Color = color
end

-- A name is kept only when the word filter finds nothing in it; otherwise the player sees what it masked.
local function saveName()
    local name = view.field.Value:match("^%s*(.-)%s*$")
    if name == "" then
        showMessage(TranslateTool.GetText(TEXT.NameFirst), BAD)
        return
    end
    local masked, clean = ShieldedWords.Mask(name)
    if not clean then
        showMessage(TranslateTool.GetText(TEXT.NotAllowed, masked), BAD)
        sound("ui_btn_close")
        print("FormationPanel: name refused, " .. masked)
        return
    end
    view.field.Value = name
    view.behaviour:Save(NAME_KEY, name)
    showMessage(TranslateTool.GetText(TEXT.Saved, name), GOOD)
    sound("ui_reward")
    print("FormationPanel: name kept, " .. name)
end

-- The sprites that the template holds under "Sprites", by name.
local function spritesUnder(holder)
    local sprites = {}
    for i = 0, holder.ChildCount - 1 do
        local child = holder:GetChild(i).SceneObject
        sprites[child.Name] = child:GetComponent(typeof(Image)).Sprite
    end
    return sprites
end

function FormationPanel.Awake(go)
    local find, component = Parts.Under(go)
    local behaviour = go:GetComponent(typeof(LuaBehaviour))
    view = {
        behaviour = behaviour,
        places = {},
        sprites = spritesUnder(find("Sprites").Transform),
        order = loadOrder(behaviour),
        field = component("Side/NameField", InputField),
        message = component("Side/Message", Text),
        total = component("Side/Power/Total", Text),
        change = component("Side/Power/Change", Text),
    }
    for place = 1, PLACES do
        local slot = find("Embattle/Card" .. place)
        view.places[place] = {
            slot = slot.Transform,
            root = Parts.Find(slot, "ModelRoot").Transform,
            face = Parts.Find(slot, "ModelRoot/Card").Transform,
            mark = Parts.Find(slot, "Mark"),
        }
        showCard(place)
    end
    showPower()
    view.field.Value = behaviour:Load(NAME_KEY, "")
    print(string.format("FormationPanel: team %s, power %d, name \"%s\"", table.concat(view.order, ","), view.shownPower, view.field.Value))
    behaviour:AddClick(find("Side/Save"), saveName)
    behaviour:AddClick(find("Side/Fight"), function() UIManager.Open("Battle") end)
    go:GetComponent(typeof(DragImagePosTool)):AddListener(onSwap, mayDrag, onPick, onDrop, onOver)
end

function FormationPanel.OnDestroy(go)
    view = nil
end

return FormationPanel
