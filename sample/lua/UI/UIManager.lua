-- The screens. One screen stands at a time: opening another destroys the one shown and sweeps the bundles that
-- nothing holds any more; Back returns to the screen it was opened from. A screen "Home" is the module HomePanel
-- (UI/HomePanel.lua), drawn by the template "HomePanel" of the bundle "ui/home.unity3d"; the module hears of its
-- panel through LuaBehaviour: HomePanel.Awake(go) when it stands, HomePanel.OnDestroy(go) when it goes; what it
-- was opened with is HomePanel.args.
UIManager = {}

local stack = {}    -- the names of the screens opened, the one shown last
local shown = nil   -- { name =, go = } of the screen on the canvas
local opening = nil -- the name of the screen whose template is being loaded

local function bundleOf(name) return "ui/" .. string.lower(name) .. ".unity3d" end

local function sweep()
    LuaHelper.GetResManager():UnloadResource(nil, nil)
end

local function destroyShown()
    if shown == nil then return end
    SceneObject.DestroyImmediate(shown.go)
    shown = nil
end

local function show(name, args)
    opening = name
    local module = name .. "Panel"
    local bundle = bundleOf(name)
    LuaHelper.GetAssetManager():LoadGameObject(bundle, module, nil, function(objects)
        if opening ~= name then return end -- another screen was asked for meanwhile
        opening = nil
        -- The answer is the C# list of the loaded templates, so it counts from 0.
        local template = objects[0]
        if template == nil then
            error("UIManager: no template " .. module .. " in " .. bundle)
        end
        destroyShown()
        local go = LuaHelper.GetAssetManager():Instantiate(template, bundle, module)
        go.Name = module
        go.Transform:SetParent(LuaHelper.GetPanelManager().Parent, false)
        shown = { name = name, go = go }
        require("UI/" .. module).args = args or {}
        local behaviour = go:AddComponent(typeof(LuaBehaviour))
        -- Every screen but the first has a back button at "Top/Back".
        local back = go.Transform:Find("Top/Back")
        if back ~= nil then behaviour:AddClick(back.SceneObject, UIManager.Back) end
        print("UIManager: " .. name .. " shown")
        sweep()
    end)
end

-- Shows the screen, remembering the one it leaves so that Back returns there.
function UIManager.Open(name, args)
    stack[#stack + 1] = { name = name, args = args }
    show(name, args)
end

-- Leaves the shown screen for the one it was opened from; on the first screen there is nowhere to go back to.
function UIManager.Back()
    if #stack <= 1 or opening ~= nil then return false end
    stack[#stack] = nil
    local previous = stack[#stack]
    show(previous.name, previous.args)
    return true
end

-- Goes back past every screen above the nearest one of that name, to that one; false when none is on the way back.
function UIManager.BackTo(name)
    if opening ~= nil then return false end
    for at = #stack - 1, 1, -1 do
        if stack[at].name == name then
            for above = #stack, at + 1, -1 do stack[above] = nil end
            show(stack[at].name, stack[at].args)
            return true
        end
    end
    return false
end

function UIManager.Current() return shown and shown.name end

-- The screen whose template is on its way, nil when none is.
function UIManager.Opening() return opening end

-- Called by the client before it restarts or closes the game: every screen goes.
function UIManager.DestroyTotal()
    opening = nil
    destroyShown()
    stack = {}
end

return UIManager
