-- The game's own texts in the languages it is played in. Each screen keeps its texts in Texts/<Screen>.lua as
-- [id] = { en = "...", zh = "..." }; a text element with RVLanguageSetting shows the text of its TextId. A text that
-- the scripts set themselves has a name as well: they ask TranslateTool.GetText(TextId.<Screen>.<name>) for it (with
-- string.format arguments), and a name that no text has is an error.
TranslateTool = {}
TextId = {}

local screens = { "Common", "Home", "Collection", "Card", "Formation", "Film", "Gallery", "GalleryEffects", "GalleryTools", "Battle", "BattleResult", "Prologue", "Wish", "Town", "Map" }
local texts = {}
for _, screen in ipairs(screens) do
    local ids = {}
    for id, text in pairs(require("Texts/" .. screen)) do
        assert(texts[id] == nil, "text " .. id .. " is given twice")
        texts[id] = text
        if text.name ~= nil then
            assert(ids[text.name] == nil, "text name " .. screen .. "." .. text.name .. " is given twice")
            ids[text.name] = id
        end
    end
    TextId[screen] = setmetatable(ids, {
        __index = function(_, name) error("TextId: no text " .. screen .. "." .. tostring(name), 2) end,
    })
end

-- The launcher's language numbers: 0 simplified Chinese, 1 English. Every other language reads English.
local function language()
    return AppConst.Language == 0 and "zh" or "en"
end

function TranslateTool.GetText(id, ...)
    local text = texts[id]
    if text == nil then
        error("TranslateTool: no text " .. tostring(id))
    end
    -- Counted for the developer tools' usage report.
    LocalizationTool.Use(id)
    local value = text[language()] or text.en
    if select("#", ...) > 0 then value = string.format(value, ...) end
    return value
end

-- Chinese needs no other size than English here.
function TranslateTool.GetSpecialTextSize(id) return 1 end

function TranslateTool.GetLanguageSize() return 1 end

return TranslateTool
