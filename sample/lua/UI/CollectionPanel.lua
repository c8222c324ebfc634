-- The collection screen: all of the player's cards in a grid that scrolls, drawn by a few dozen cells that the list
-- hands round as the cards move in and out of sight. Tapping a card opens its page; where the grid stood outlives
-- the screen, so coming back shows the same cards.
require "UI/Parts"

CollectionPanel = {}

-- Where the grid was scrolled to when a card was last opened: the content's height above the top of the view. The
-- content is gone by the time the screen hears that it goes, so the position is taken on the way out to the card.
CollectionPanel.scrollY = 0

local MUSIC = "bgm_collection"
local TEXT = TextId.Collection

local behaviour   -- the panel's LuaBehaviour, which binds the taps
local content     -- the list's content, whose position is the scroll position
local sprites     -- the sprites a card shows, by name
local cells = {}  -- for each cell object of the list: its parts and the card it shows
local byCard = {} -- the same parts, by the cell's tappable card object

-- 10000 as "10,000".
local function grouped(number)
    local text = tostring(number)
    repeat
        local count
        text, count = text:gsub("^(%d+)(%d%d%d)", "%1,%2")
    until count == 0
    return text
end

-- The template keeps one hidden image of every sprite a card may show, so that they come with the screen's bundle.
local function spritesOf(holder)
    local found = {}
    for i = 0, holder.ChildCount - 1 do
        local child = holder:GetChild(i)
        found[child.SceneObject.Name] = child.SceneObject:GetComponent(typeof(Image)).Sprite
    end
    return found
end

local function openCard(card)
    local parts = byCard[card]
    if parts == nil then return end
    CollectionPanel.scrollY = content.AnchoredPosition.y
    UIManager.Open("Card", { id = parts.id })
end

-- A cell seen for the first time: its parts are looked up once, and its taps go to whatever card it shows then.
local function partsOf(cell)
    local card = Parts.Find(cell, "Card")
    local _, part = Parts.Under(card)
    local parts = {
        frame = part("Frame", Image),
        portrait = part("Portrait", Image),
        badge = part("Badge", Image),
        number = part("Number", Text),
        level = part("Level", Text),
        name = part("Name", Text),
    }
    cells[cell] = parts
    byCard[card] = parts
    behaviour:AddClick(card, openCard)
    return parts
end

-- Shows card number id in a cell; the list calls it whenever a cell comes into sight, counting from 1 as the cards do.
local function fill(cell, id)
    local parts = cells[cell] or partsOf(cell)
    local card = Cards.Get(id)
    parts.id = id
    parts.frame.Sprite = sprites["frame_" .. Cards.RARITIES[card.rarity]]
    parts.portrait.Sprite = sprites[card.hero.portrait]
    parts.badge.Sprite = sprites["element_" .. card.element]
    parts.number.Value = TranslateTool.GetText(TEXT.Number, id)
    parts.level.Value = TranslateTool.GetText(TEXT.Level, card.level)
    parts.name.Value = Cards.HeroName(card)
end

function CollectionPanel.Awake(go)
    behaviour = go:GetComponent(typeof(LuaBehaviour))
    sprites = spritesOf(Parts.Find(go, "Sprites").Transform)
    behaviour:SetText(Parts.Find(go, "Top/Count"), TranslateTool.GetText(TEXT.CardCount, grouped(Cards.COUNT)))

    content = Parts.Find(go, "List/Content").Transform
    local list = Parts.Component(go, "List", UICircularScrollView)
    list:InitWithLua(fill)
    list:ShowList(Cards.COUNT)
    if CollectionPanel.scrollY > 0 then content.AnchoredPosition = Vector2.New(0, CollectionPanel.scrollY) end

    LuaHelper.GetSoundManager():PlayBacksound(MUSIC, true)
end

function CollectionPanel.OnDestroy(go)
    behaviour, content, sprites = nil, nil, nil
    cells, byCard = {}, {}
end

return CollectionPanel
