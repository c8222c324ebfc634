-- The player's collection: 10,000 cards made the same way at every start, so that a screen can show any of them
-- by its number without keeping them all as tables. A card is { id, hero, rarity, element, level, power }.
Cards = {}

Cards.COUNT = 10000
Cards.MAX_LEVEL = 60

-- The four heroes, with the sprite of their portrait (atlas "cards" of "ui/cards.unity3d").
Cards.HEROES = {
    { key = "pyrrin", portrait = "hero_pyrrin", element = "fire", name = { en = "Pyrrin", zh = "焰灵" } },
    { key = "maelis", portrait = "hero_maelis", element = "water", name = { en = "Maelis", zh = "潮音" } },
    { key = "bramblet", portrait = "hero_bramblet", element = "leaf", name = { en = "Bramblet", zh = "荆芽" } },
    { key = "oswyn", portrait = "hero_oswyn", element = "leaf", name = { en = "Oswyn", zh = "灯枭" } },
}
Cards.RARITIES = { "common", "rare", "epic" } -- frames frame_common, frame_rare, frame_epic

local levels = {} -- the levels the player has raised, by card id

-- A small deterministic mix of the id, so that neighbouring cards differ.
local function mix(id, salt)
    local x = (id * 2654435761 + salt * 40503) % 4294967296
    x = bit.bxor(x, bit.rshift(x, 13))
    return (x % 4294967296 + 4294967296) % 4294967296
end

function Cards.Get(id)
    assert(id >= 1 and id <= Cards.COUNT, "no card " .. tostring(id))
    local hero = Cards.HEROES[mix(id, 1) % #Cards.HEROES + 1]
    local roll = mix(id, 2) % 100
    local rarity = roll < 70 and 1 or roll < 93 and 2 or 3
    local level = levels[id] or (mix(id, 3) % 30 + 1)
    return {
        id = id,
        hero = hero,
        rarity = rarity,
        element = hero.element,
        level = level,
        power = level * (40 + rarity * 25) + mix(id, 4) % 50,
    }
end

-- Raises a card by one level; answers the card as it is now, and whether it rose.
function Cards.LevelUp(id)
    local card = Cards.Get(id)
    if card.level >= Cards.MAX_LEVEL then return card, false end
    levels[id] = card.level + 1
    return Cards.Get(id), true
end

function Cards.HeroName(card)
    return AppConst.Language == 0 and card.hero.name.zh or card.hero.name.en
end

return Cards
