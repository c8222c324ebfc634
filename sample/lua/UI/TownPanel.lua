-- The town: a small 3D scene loaded beside the screen. The hero walks the town's ground (a navigation mesh) to the
-- building, villager or point of the path that the player taps, and says so on arrival; the garden wall fades while
-- it stands between the camera and the hero; a drag along the sky pans the camera along the street.
require "UI/Parts"

TownPanel = {}

local BUNDLE, SCENE = "scene/town.unity3d", "Town"
local TEXT = TextId.Town
-- The buildings by the click id their NavClick carries, with the point before each door where the hero stops.
local BUILDINGS = {
    [1] = { name = "House", door = { -10, 3.8 } },
    [2] = { name = "Hall", door = { 0, 3.8 } },
    [3] = { name = "Tower", door = { 11, 5.8 } },
}
local VILLAGERS = { "Elder", "Smith" }
-- The pan along the street, in world units either side of where the camera starts, and its speed per pixel-second.
local PAN_BOUND, PAN_SPEED = 6, 0.8
local WALK_SPEED, STOP_DISTANCE = 6, 0.3

local town = nil -- { behaviour, report, hero } while the screen stands

local function report(text)
    if town ~= nil then town.behaviour:SetText(town.report, text) end
end

local function arrived(param)
    if town == nil then return end
    local position = town.hero.Transform.Position
    -- Facing the door, or the villager, away from the camera.
    town.nav:Stand(position.x, position.y, position.z, 0, 180, 0)
    print("TownPanel: arrived at " .. param.name)
    report(TranslateTool.GetText(param.text, TranslateTool.GetText(TEXT[param.name])))
end

local function walkTo(nav, x, z, name, walking, done)
    nav:CancelMoveToAndCall()
    nav:MoveToAndCall(x, 0, z, STOP_DISTANCE, arrived, { name = name, text = done })
    report(TranslateTool.GetText(walking, TranslateTool.GetText(TEXT[name])))
end

local function onBuilding(id, building, point, canvasPoint)
    local known = BUILDINGS[id]
    if known == nil then return end
    print("TownPanel: building " .. known.name .. " tapped")
    walkTo(town.nav, known.door[1], known.door[2], known.name, TEXT.Walking, TEXT.Arrived)
end

local function onRole(id, role, roleType, point, canvasPoint)
    print("TownPanel: role " .. id .. " tapped")
    local at = role.Transform.Position
    -- Beside the villager, a little toward the camera, so that neither hides the other.
    walkTo(town.nav, at.x + 1.4, at.z - 0.8, id, TEXT.Walking, TEXT.Met)
end

local function onGround(ground, point, canvasPoint)
    print("TownPanel: ground tapped")
    town.nav:CancelMoveToAndCall()
    town.nav:MoveTo(point.x, 0, point.z)
    report(TranslateTool.GetText(TEXT.Stroll))
end

local function setUp()
    local hero = SceneObject.Find("Hero")
    local nav = hero:GetComponent(typeof(NavBehaviour))
    town.hero, town.nav = hero, nav

    -- Taps find the ground by its own mesh.
    local ground = SceneObject.Find("Ground")
    local shape = ground:GetComponent(typeof(ModelInstance)).Root.Transform:Find("town_ground")
    ground:GetComponent(typeof(MeshCollider)).SharedMesh = shape.SceneObject:GetComponent(typeof(MeshFilter)).SharedMesh

    local rig = SceneObject.Find("Rig")
    local camera = rig.Transform:Find("Camera").SceneObject
    local pan = rig:GetComponent(typeof(SceneMove))
    pan:ChangeToXMove(true)
    pan:ChangeToYMove(false)
    pan:SetSpeed(PAN_SPEED)
    pan:SetMin(-PAN_BOUND)
    pan:SetMax(PAN_BOUND)

    -- The keepers' clips ("run", "stand") are on their models' roots, below the roles' own objects.
    for _, name in ipairs({ "Hero", "Elder", "Smith" }) do
        local role = SceneObject.Find(name)
        role:GetComponent(typeof(NavBehaviour)).ani = role:GetComponent(typeof(ModelInstance)).Root:GetComponent(typeof(Animation))
    end
    nav:SetRoleType(1)
    nav:SetObjID("Hero")
    nav:SetCamera(camera)
    nav:SetMoveSpeed(WALK_SPEED)
    nav:SetMovingCheckDistance(STOP_DISTANCE)
    -- The hero's "stand" breathes and looks about by itself; no random idle breaks into it.
    nav:SetAutoPlayRandomAnim(false)
    nav:SetClickFunc(onBuilding, onRole, onGround)
    for _, name in ipairs(VILLAGERS) do
        local villager = SceneObject.Find(name):GetComponent(typeof(NavBehaviour))
        villager:SetRoleType(2)
        villager:SetObjID(name)
    end
    CameraFlow.GetInstance():SetTransparentTarget(hero)
    report(TranslateTool.GetText(TEXT.Welcome))
    print("TownPanel: the town stands")
end

function TownPanel.Awake(go)
    local behaviour = go:GetComponent(typeof(LuaBehaviour))
    local find = Parts.Under(go)
    town = { behaviour = behaviour, report = find("Report/Text") }
    behaviour:SetText(find("Hint/Text"), TranslateTool.GetText(TEXT.Hint))
    local mine = town
    LuaHelper.GetAssetManager():LoadScene(BUNDLE, SCENE, true, nil, function()
        -- The screen may have gone while the scene loaded.
        if town ~= mine then
            LuaHelper.GetAssetManager():UnloadScene(BUNDLE, SCENE, nil, nil)
            return
        end
        setUp()
    end)
end

function TownPanel.OnDestroy(go)
    local loaded = town ~= nil and town.hero ~= nil
    town = nil
    if loaded then LuaHelper.GetAssetManager():UnloadScene(BUNDLE, SCENE, nil, nil) end
end

return TownPanel
