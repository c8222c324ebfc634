-- The gallery: the widgets the other screens do not use, a page per tab. The page of tab "Lists" is the template
-- "GalleryListsPage" of this screen's bundle, shown under "Page"; its module UI/GalleryListsPage hears Show(go)
-- when it stands and Hide(go) before it goes.
GalleryPanel = {}

local BUNDLE = "ui/gallery.unity3d"
local TABS = { "Lists", "Effects" }
local TAB_ON, TAB_OFF = "tab_on", "tab_off"

local panel = nil -- { go, behaviour, page = { tab, go, module } }

local function closePage()
    local page = panel.page
    if page == nil then return end
    page.module.Hide(page.go)
    -- When the gallery itself goes, its page has gone with it.
    if not IsDestroyed(page.go) then SceneObject.DestroyImmediate(page.go) end
    panel.page = nil
end

-- The tabs' pictures are sprites of the atlas "ui", not assets of their own.
local function markTabs(chosen)
    LuaHelper.GetAssetManager():LoadSpriteAtlas("ui/atlas.unity3d", "ui", nil, function(objects)
        local atlas = objects[0]
        if panel == nil or atlas == nil then return end
        for _, tab in ipairs(TABS) do
            local button = panel.go.Transform:Find("Tabs/" .. tab).SceneObject
            panel.behaviour:SetSprite(button, atlas:GetSprite(tab == chosen and TAB_ON or TAB_OFF))
        end
    end)
end

local function openPage(tab)
    if panel.page ~= nil and panel.page.tab == tab then return end
    local name = "Gallery" .. tab .. "Page"
    LuaHelper.GetAssetManager():LoadGameObject(BUNDLE, name, nil, function(objects)
        if panel == nil then return end -- the gallery went meanwhile
        closePage()
        local go = LuaHelper.GetAssetManager():Instantiate(objects[0], BUNDLE, name)
        go.Name = name
        go.Transform:SetParent(panel.go.Transform:Find("Page"), false)
        local module = require("UI/" .. name)
        panel.page = { tab = tab, go = go, module = module }
        markTabs(tab)
        module.Show(go)
    end)
end

function GalleryPanel.Awake(go)
    panel = { go = go, behaviour = go:GetComponent(typeof(LuaBehaviour)) }
    for _, tab in ipairs(TABS) do
        panel.behaviour:AddClick(go.Transform:Find("Tabs/" .. tab).SceneObject, function() openPage(tab) end)
    end
    openPage(TABS[1])
end

function GalleryPanel.OnDestroy(go)
    closePage()
    panel = nil
end

return GalleryPanel
