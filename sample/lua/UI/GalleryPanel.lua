-- The gallery: the widgets the other screens do not use, a page per tab. The page of a tab, say "Lists", is the
-- template "GalleryListsPage" of this screen's bundle, shown under "Page"; its module UI/GalleryListsPage hears
-- Show(go, behaviour) when it stands, with the screen's LuaBehaviour to bind its controls, and Hide(go) before it
-- goes. Choosing another tab destroys the page shown.
require "UI/Parts"

GalleryPanel = {}

local BUNDLE = "ui/gallery.unity3d"
local TABS = { "Lists", "Views", "Effects", "Tools" }
local TAB_ON, TAB_OFF = "tab_on", "tab_off"
local TEXT_ON, TEXT_OFF = Color.New(0.11, 0.16, 0.22, 1), Color.New(0.96, 0.91, 0.82, 1) -- dark on the light tab

local panel = nil -- { go, behaviour, page = { tab, go, module } }

local function closePage()
    local page = panel.page
    if page == nil then return end
    page.module.Hide(page.go)
    -- When the whole gallery goes, its page has gone with it already.
    if not IsNil(page.go) then SceneObject.DestroyImmediate(page.go) end
    panel.page = nil
end

local function markTabs(chosen)
    for _, tab in ipairs(TABS) do
        local button = Parts.Find(panel.go, "Tabs/" .. tab)
        panel.behaviour:SetImage(button, "ui/atlas.unity3d", tab == chosen and TAB_ON or TAB_OFF)
        Parts.Component(button, "Text", Text).Color = tab == chosen and TEXT_ON or TEXT_OFF
    end
end

local function openPage(tab)
    if panel.page ~= nil and panel.page.tab == tab then return end
    local name = "Gallery" .. tab .. "Page"
    LuaHelper.GetAssetManager():LoadGameObject(BUNDLE, name, nil, function(objects)
        if panel == nil then return end -- the gallery went meanwhile
        closePage()
        -- The answer is the C# list of the loaded templates, so it counts from 0.
        local go = LuaHelper.GetAssetManager():Instantiate(objects[0], BUNDLE, name)
        go.Name = name
        go.Transform:SetParent(Parts.Find(panel.go, "Page").Transform, false)
        local module = require("UI/" .. name)
        panel.page = { tab = tab, go = go, module = module }
        markTabs(tab)
        module.Show(go, panel.behaviour)
        print("GalleryPanel: " .. tab .. " page shown")
    end)
end

function GalleryPanel.Awake(go)
    panel = { go = go, behaviour = go:GetComponent(typeof(LuaBehaviour)) }
    for _, tab in ipairs(TABS) do
        panel.behaviour:AddClick(Parts.Find(go, "Tabs/" .. tab), function() openPage(tab) end)
    end
    openPage(TABS[1])
end

function GalleryPanel.OnDestroy(go)
    closePage()
    panel = nil
end

return GalleryPanel
