-- The gallery's page of scroll views: pages that glide to the nearest hero, banners turned a whole page at a time,
-- a view dragged any way that reports where it was let go, and columns that scroll inside a view that scrolls
-- sideways. Each demo is a box under "Grid" with its widget in "Body".
GalleryViewsPage = {}

require "UI/Parts"
require "UI/GalleryKit"

local find, component = Parts.Find, Parts.Component
local setText, text, stars = GalleryKit.SetText, GalleryKit.Text, GalleryKit.Stars
local TEXT = TextId.Gallery

local SNAP_PAGES = { 0, 1 / 3, 2 / 3, 1 } -- where each of the four pages lies, as the view's sideways position
local BANNER_COUNT = 3
local BANNER_WIDTH = 720 -- the width a banner page turns by
local FREE_COLUMNS, FREE_ROWS = 6, 3
local NESTED_LINES = 12

local page = nil -- { go, behaviour, snapStatus } while the page stands

local function showHero(root, card)
    GalleryKit.ShowCard(find(root, "Card"), card)
    setText(root, "Name", Cards.HeroName(card) .. "  " .. stars(card))
    setText(root, "Info", text(TEXT.CardNumber, card.id) .. "\n" .. text(TEXT.LevelAndPower, card.level, card.power))
end

-- The first card of each hero, in the order of Cards.HEROES.
local function heroCards()
    local found, cards = {}, {}
    for id = 1, Cards.COUNT do
        local card = Cards.Get(id)
        if not found[card.hero] then
            found[card.hero] = true
            cards[#cards + 1] = card
            if #cards == #Cards.HEROES then break end
        end
    end
    return cards
end

-- Snapping pages: the view tells this module's OnEndDrag which page it glides to.
local function showSnapping(demo)
    local cards = heroCards()
    for i, card in ipairs(cards) do showHero(find(demo, "Body/List/Content/Page" .. i), card) end
    page.snapCards = cards
    page.snapStatus = find(demo, "Body/Status")
    local snap = component(demo, "Body/List", DragLuaBehaviour)
    snap:AddPagePos(SNAP_PAGES)
    snap:SetSpeed(8)
    GalleryViewsPage.OnEndDrag(0)
end

-- Called by the snapping view with the 0-based page it glides to.
function GalleryViewsPage.OnEndDrag(index)
    if page == nil then return end
    local card = page.snapCards[index + 1]
    GalleryKit.SetStatus(page.snapStatus, text(TEXT.SnapPage, index + 1, #SNAP_PAGES, Cards.HeroName(card)))
end

-- Banner pages: a drag past a quarter of a page turns it; the arrows turn it too, within the banners.
local function showBanners(demo)
    local cards = heroCards()
    for i = 1, BANNER_COUNT do
        local banner = find(demo, "Body/List/Content/Banner" .. i)
        local card = cards[i]
        GalleryKit.ShowPortrait(find(banner, "Portrait"), card)
        setText(banner, "Name", Cards.HeroName(card))
        setText(banner, "Info", text(TEXT.CardNumber, card.id) .. "\n" .. text(TEXT.LevelAndPower, card.level, card.power))
    end
    local status = find(demo, "Body/Status")
    local pager = component(demo, "Body/List", ScrollDragPosition)
    local current = 1
    local function turned(index)
        current = index
        GalleryKit.SetStatus(status, text(TEXT.BannerPage, index, BANNER_COUNT))
    end
    pager:SetMaxCount(BANNER_COUNT)
    pager:AddCallBack(turned)
    pager:SetStartPos(0, 1)
    page.behaviour:AddClick(find(demo, "Body/Left"), function()
        if current > 1 then pager:ClickLeft() end
    end)
    page.behaviour:AddClick(find(demo, "Body/Right"), function()
        if current < BANNER_COUNT then pager:ClickRight() end
    end)
    turned(1)
end

-- Free scroll: a wall of cards larger than the view both ways; letting go reports the content's place.
local function showFree(demo)
    local list = find(demo, "Body/List")
    local content = find(list, "Content")
    local template = find(list, "Card")
    local pitchX, pitchY = 96, 132
    content.Transform.SizeDelta = Vector2.New(FREE_COLUMNS * pitchX + 12, FREE_ROWS * pitchY + 12)
    for n = 1, FREE_COLUMNS * FREE_ROWS do
        local card = Cards.Get(n)
        local go = SceneObject.Instantiate(template, content.Transform)
        go.Name = "Card" .. n
        go:SetActive(true)
        go.Transform.AnchoredPosition = Vector2.New(12 + (n - 1) % FREE_COLUMNS * pitchX, -12 - math.floor((n - 1) / FREE_COLUMNS) * pitchY)
        GalleryKit.ShowCard(go, card)
        setText(go, "Number", text(TEXT.Number, n))
    end
    local status = find(demo, "Body/Status")
    list:GetComponent(typeof(WBSingleScrollRect)):AddOnEndDragListener(function(x, y)
        GalleryKit.SetStatus(status, text(TEXT.LetGo, math.floor(x + 0.5), math.floor(y + 0.5)))
    end)
end

-- Nested scroll views: a column per hero, each a list of that hero's cards.
local function showNested(demo)
    for i, hero in ipairs(Cards.HEROES) do
        local column = find(demo, "Body/List/Content/Column" .. i)
        setText(column, "Hero", GalleryKit.HeroName(hero))
        local content = find(column, "Lines/Content")
        local template = find(column, "Lines/Line")
        local shown, id = 0, 1
        while shown < NESTED_LINES do
            local card = Cards.Get(id)
            if card.hero == hero then
                shown = shown + 1
                local line = SceneObject.Instantiate(template, content.Transform)
                line:SetActive(true)
                setText(line, "Text", text(TEXT.Number, id) .. "  " .. stars(card))
            end
            id = id + 1
        end
    end
end

function GalleryViewsPage.Show(go, behaviour)
    page = { go = go, behaviour = behaviour }
    showSnapping(find(go, "Grid/Snapping"))
    showBanners(find(go, "Grid/Banners"))
    showFree(find(go, "Grid/Free"))
    showNested(find(go, "Grid/Nested"))
end

function GalleryViewsPage.Hide(go)
    page = nil
end

return GalleryViewsPage
