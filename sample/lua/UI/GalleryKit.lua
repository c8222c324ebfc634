-- What the gallery's pages share: setting texts, and drawing cards and news from Cards.
require "UI/Parts"

GalleryKit = {}

local CARDS_BUNDLE = "ui/cards.unity3d"
local FRAMES = { "frame_common", "frame_rare", "frame_epic" }
local TEXT = TextId.Gallery
-- The news of each kind in turn: its headline and its story.
local NEWS = {
    { TEXT.LevelHeadline, TEXT.LevelStory },
    { TEXT.GoldHeadline, TEXT.GoldStory },
    { TEXT.DuelsHeadline, TEXT.DuelsStory },
    { TEXT.SlotHeadline, TEXT.SlotStory },
}

-- Sets the text of root's child at path, or of root itself without a path.
function GalleryKit.SetText(root, path, value)
    local target = path and Parts.Find(root, path) or root
    target:GetComponent(typeof(Text)).Value = value
end

-- Shows what a demo just did on its status line, and prints it for whoever watches the game's output.
function GalleryKit.SetStatus(status, value)
    GalleryKit.SetText(status, nil, value)
    print("Gallery: " .. value)
end

function GalleryKit.Text(id, ...) return TranslateTool.GetText(id, ...) end

function GalleryKit.HeroName(hero)
    return AppConst.Language == 0 and hero.name.zh or hero.name.en
end

function GalleryKit.Stars(card) return string.rep("★", card.rarity) end

function GalleryKit.ShowPortrait(image, card)
    GameObjectTool.SetImage(image, CARDS_BUNDLE, card.hero.portrait)
end

-- A small card: its portrait in the frame of its rarity (children "Portrait" and "Frame").
function GalleryKit.ShowCard(root, card)
    GalleryKit.ShowPortrait(Parts.Find(root, "Portrait"), card)
    GameObjectTool.SetImage(Parts.Find(root, "Frame"), CARDS_BUNDLE, FRAMES[card.rarity])
end

-- The n-th news line about one of the first cards: the card, its headline and its story.
function GalleryKit.News(n)
    local card = Cards.Get(n)
    local kind = (n - 1) % #NEWS + 1
    local number = ({ card.level, card.power, n % 9 + 2, n % 5 + 1 })[kind]
    local name = Cards.HeroName(card)
    local headline, story = NEWS[kind][1], NEWS[kind][2]
    return card, GalleryKit.Text(headline, name, number), GalleryKit.Text(story, name, number)
end

return GalleryKit
