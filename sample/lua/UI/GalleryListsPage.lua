-- The gallery's page of lists: an accordion of heroes and their cards, a paged list, a list of news whose lines
-- open a tip, a looped list that carries a few rows through a hundred cards, and a long list that shows the news
-- of the rows in sight only. Each demo is a box under "Grid" with its widget in "Body".
GalleryListsPage = {}

require "UI/Parts"
require "UI/GalleryKit"

local find, component = Parts.Find, Parts.Component
local setText, text, stars = GalleryKit.SetText, GalleryKit.Text, GalleryKit.Stars
local TEXT = TextId.Gallery
local news = GalleryKit.News

local LOOPED_ROWS = 100
local NEWS_COUNT = 24
local ROW_COUNT = 30
local LINE_HEIGHT, TIP_HEIGHT = 34, 84 -- a news line's and the tip's height, as the template draws them

local page = nil -- { go, behaviour } while the page stands

-- A card drawn as a line: portrait, hero name, level and power, rarity stars.
local function showCardRow(row, card)
    GalleryKit.ShowPortrait(find(row, "Portrait"), card)
    setText(row, "Name", Cards.HeroName(card))
    setText(row, "Info", text(TEXT.LevelAndPower, card.level, card.power))
    setText(row, "Stars", stars(card))
end

-- Expandable list: the heroes as groups, each with its cards among the first ones.
local function showExpandable(demo)
    local groups = {}
    for i, hero in ipairs(Cards.HEROES) do groups[i] = { hero = hero, cards = {} } end
    for id = 1, 24 do
        local card = Cards.Get(id)
        for _, group in ipairs(groups) do
            if group.hero == card.hero then table.insert(group.cards, card) end
        end
    end
    local counts = {}
    for i, group in ipairs(groups) do counts[i] = #group.cards end

    local status = find(demo, "Body/Status")
    local list = component(demo, "Body/List", ExpandCircularScrollView)
    local function showHeader(header, g)
        setText(header, "Name", GalleryKit.HeroName(g.hero))
        setText(header, "Count", text(TEXT.GroupCount, #g.cards, g.open and "▾" or "▸"))
    end
    -- Called for each cell that comes into sight, and with no cell (index -1) for its group's header.
    local function fill(header, cell, group, index)
        local g = groups[group]
        if index < 0 then
            showHeader(header, g)
        else
            showCardRow(cell, g.cards[index])
        end
    end
    local function onCell(header, cell, group, index)
        local card = groups[group].cards[index]
        GalleryKit.SetStatus(status, text(TEXT.Picked, Cards.HeroName(card), card.id))
    end
    -- Told after the group has opened or closed, so its header is drawn again here.
    local function onHeader(group, expanded, header)
        local g = groups[group]
        g.open = expanded
        showHeader(header, g)
        GalleryKit.SetStatus(status, text(expanded and TEXT.Opened or TEXT.Closed, GalleryKit.HeroName(g.hero)))
    end
    list:InitWithLua(fill, onCell, onHeader)
    list:ShowList(table.concat(counts, "|"))
end

-- Paged list: one card a page, the stars below it mark the page.
local function showPaged(demo)
    local list = component(demo, "Body/List", UICircularScrollView)
    list:InitWithLua(function(cell, index)
        local card = Cards.Get(index)
        GalleryKit.ShowCard(find(cell, "Card"), card)
        setText(cell, "Name", Cards.HeroName(card) .. "  " .. stars(card))
        setText(cell, "Info", text(TEXT.CardNumber, card.id) .. "\n" .. text(TEXT.LevelAndPower, card.level, card.power))
    end)
    list:ShowList(6)
end

-- Tip list: a tapped line opens its story in a bubble below it; a second tap, or a new list, closes it.
local function showTips(demo)
    local list = component(demo, "Body/List", UICircularScrollView)
    local content = find(demo, "Body/List/Content")
    local tip = find(content, "Tip")
    local tipShownFor = nil
    local hooked = {}
    local function onLine(cell)
        local n = tonumber(cell.Name) + 1 -- the list names each line after its 0-based item
        if tipShownFor == n then
            tip.Transform.AnchoredPosition = Vector2.New(100000, 100000) -- parked, as the list parks it
            tipShownFor = nil
            print("Gallery: tip of line " .. n .. " closed")
            return
        end
        local _, _, story = news(n)
        setText(tip, "Text", story)
        -- Below the line, its tail turned up to it, unless it fits better above.
        local at = cell.Transform.AnchoredPosition
        local scrolled = content.Transform.AnchoredPosition.y
        local viewHeight = -list:GetRange().y - scrolled
        local roomAbove = -(at.y + scrolled)
        local roomBelow = viewHeight - roomAbove - LINE_HEIGHT
        local below = roomBelow >= TIP_HEIGHT or roomBelow >= roomAbove
        local turn = Vector3.New(1, below and -1 or 1, 1)
        tip.Transform.LocalScale = turn
        find(tip, "Text").Transform.LocalScale = turn
        tip.Transform.AnchoredPosition = Vector2.New(at.x + 30, below and at.y - LINE_HEIGHT + 4 or at.y - 4)
        tip.Transform:SetAsLastSibling() -- over the lines bound after it
        tipShownFor = n
        print("Gallery: tip of line " .. n .. " shown")
    end
    list:InitWithLua(function(cell, index)
        local _, headline = news(index)
        setText(cell, "Text", headline)
        if not hooked[cell] then
            page.behaviour:AddClick(cell, onLine)
            hooked[cell] = true
        end
    end)
    list:ShowList(NEWS_COUNT)
end

-- Looped list: a ring of a few lines carried from end to end; the wheel is reported but moves nothing.
local function showLooped(demo)
    local status = find(demo, "Body/Status")
    local body = find(demo, "Body/List")
    local loop = body:GetComponent(typeof(RVLoopDrag))
    loop:AddUpdItemInfo(function(cell, row, reason)
        local card = Cards.Get(row)
        showCardRow(cell, card)
        setText(cell, "Stars", text(TEXT.Number, row))
        if reason == "Warp" then GalleryKit.SetStatus(status, text(TEXT.RowShown, row, reason)) end
    end)
    local wheel = 0
    body:GetComponent(typeof(RVScrollRect)):AddOnScrollListener(function()
        wheel = wheel + 1
        GalleryKit.SetStatus(status, text(TEXT.WheelTurns, wheel))
    end)
    loop:SetmaxIndex(LOOPED_ROWS)
end

-- Row activation: thirty rows really built; only those in sight keep their news switched on.
local function showRows(demo)
    local status = find(demo, "Body/Status")
    local list = find(demo, "Body/List")
    local content = find(list, "Content")
    local template = find(list, "Row")
    local rows = {}
    for n = 1, ROW_COUNT do
        local row = SceneObject.Instantiate(template, content.Transform)
        row.Name = "Row" .. n
        row:SetActive(true)
        local card, headline = news(n)
        setText(row, "Number", tostring(n))
        setText(row, "ItemInfo/Text", headline)
        GalleryKit.ShowPortrait(find(row, "ItemInfo/Portrait"), card)
        rows[n] = find(row, "ItemInfo")
    end
    local reported = nil
    local function report()
        local first, last = nil, nil
        for n, info in ipairs(rows) do
            if info.ActiveSelf then
                first = first or n
                last = n
            end
        end
        local line = first and text(TEXT.NewsShown, first, last, ROW_COUNT)
        if line and line ~= reported then GalleryKit.SetStatus(status, line) end
        reported = line or reported
    end
    local manager = list:GetComponent(typeof(RVListManager))
    page.behaviour:AddDragOnValueChangeEvent(list, function()
        manager:VCValueChanged()
        report()
    end, nil)
    -- The manager's own first pass runs a moment after it starts.
    coroutine.start(function()
        coroutine.wait(0.5)
        if page ~= nil and not IsNil(content) then report() end
    end)
end

function GalleryListsPage.Show(go, behaviour)
    page = { go = go, behaviour = behaviour }
    showExpandable(find(go, "Grid/Expandable"))
    showPaged(find(go, "Grid/Paged"))
    showTips(find(go, "Grid/Tips"))
    showLooped(find(go, "Grid/Looped"))
    showRows(find(go, "Grid/Rows"))
end

function GalleryListsPage.Hide(go)
    page = nil
end

return GalleryListsPage
