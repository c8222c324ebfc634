-- The world map: a ground seen from above by an orthographic camera drawn into the screen's View, with a rock, a
-- pond, a cliff and a wall to walk around. The player's role walks where the map is tapped and steers by the
-- joystick that a drag opens; three others wander about their places, and a monster is born near the player, walks
-- over and strikes. Resting in the grove turns the ground to dusk, and the gate at the top right leads to the battle.
-- What the client reports to the scripts is printed on the line at the bottom, the latest first.
require "UI/Parts"

MapPanel = {}
MainSceneManager = MainSceneManager or {}

local TEXT = TextId.Map
local BUNDLE = "ui/map.unity3d"
local VIEW_WIDTH, VIEW_HEIGHT = 1280, 720 -- the screen's canvas
local LINES = 3                          -- reports the line shows
local AREA_SECONDS = 0.2                 -- how often the gate looks for the player
local STEP = 60                          -- the joystick's steering step, in map units: the longer, the faster
local WANDERERS = { "Wren", "Moss", "Fennick" }
local STRIKE_AGAIN_SECONDS = 3           -- the monster's rest before it walks over again
local FOLLOW_DISTANCE = 60               -- how far the player walks off before the monster follows
local LEAVE_SECONDS = 0.4                -- from the gate's report to the battle

local map = nil -- what the shown map made; nil once the screen is gone

local function report(line)
    table.insert(map.lines, 1, line)
    map.lines[LINES + 1] = nil
    map.behaviour:SetText(map.find("Reports/Line"), table.concat(map.lines, "   |   "))
    print("MapPanel: " .. line)
end

local function component(object, type) return object:GetComponent(typeof(type)) end

-- The client's reports, by the names it calls.
function MainSceneManager.ReceiveClientCommand(kind, from, to, euler)
    if map == nil then return end
    report(TranslateTool.GetText(TEXT.Move, kind, math.floor(from.x), math.floor(from.y), math.floor(to.x), math.floor(to.y)))
end

function MapPanel.OnClickRole(id, x, y, z, canvasX, canvasY, zero, role, isMainRole)
    if map == nil then return end
    report(TranslateTool.GetText(TEXT.Tapped, isMainRole and TranslateTool.GetText(TEXT.You) or id))
end

function MapPanel.ChangeMapBg(kind)
    if map == nil then return end
    map.world.Transform:Find("Dusk").SceneObject:SetActive(true)
    report(TranslateTool.GetText(TEXT.Ground, kind))
end

-- The gate reports on every look while the player stands in it; the battle is opened once.
local function onArea(area, id, ints, strs)
    if map.leaving then return end
    map.leaving = true
    report(TranslateTool.GetText(TEXT.Area, id))
    -- Not from inside the gate's own check, which belongs to the world the new screen takes down; and a moment
    -- later, so that the report is seen.
    local screen = strs[0]
    coroutine.start(function()
        coroutine.wait(LEAVE_SECONDS)
        if map ~= nil then UIManager.Open(screen) end
    end)
end

-- The role walks on after a tap until told to stand; at rest it stands, and the grove may turn the ground to dusk.
local function watchRest()
    -- While the joystick steers, the role walks from one short step to the next; it rests once the joystick closes.
    local walking = map.heroAgent.IsWalking or map.joystick.isDraging
    if map.walking and not walking then
        map.hero:SendMessage("StandNow")
        map.hero:SendMessage("SetRoleIdleRotation")
        local at = map.hero.Transform.Position
        report(TranslateTool.GetText(TEXT.Rest, math.floor(at.x), math.floor(at.y)))
    end
    map.walking = walking
end

local function bornMonster()
    local monster = map.world.Transform:Find("Monster").SceneObject
    monster:SetActive(true)
    local role = component(monster, MapMonster)
    local made = map.world
    role:SetCallBack(true, function()
        if map == nil or map.world ~= made then return end
        report(TranslateTool.GetText(TEXT.MonsterNear))
        role:PlayAttack(map.hero)
    end, function()
        if map == nil or map.world ~= made then return end
        report(TranslateTool.GetText(TEXT.MonsterStruck))
        -- It rests, then follows the player once the player has walked away.
        coroutine.start(function()
            coroutine.wait(STRIKE_AGAIN_SECONDS)
            while map ~= nil and map.world == made do
                local at, own = map.hero.Transform.Position, monster.Transform.Position
                if math.sqrt((at.x - own.x) ^ 2 + (at.y - own.y) ^ 2) > FOLLOW_DISTANCE then
                    role:SetDestination(Vector2.New(at.x, at.y))
                    return
                end
                coroutine.wait(1)
            end
        end)
    end)
    role:SetRandomBorn(map.hero)
end

local function build(template)
    local world = LuaHelper.GetAssetManager():Instantiate(template, BUNDLE, "MapWorld")
    world.Name = "MapWorld"
    map.world = world
    local texture = RenderTexture.New(VIEW_WIDTH, VIEW_HEIGHT, true)
    component(map.find("View"), RawImage).Texture = texture
    component(world.Transform:Find("Eye").SceneObject, Camera).TargetTexture = texture
    map.texture = texture

    map.hero = world.Transform:Find("Hero").SceneObject
    map.heroAgent = component(map.hero, PathAgent2D)
    map.hero:SendMessage("StandNow")
    map.joystick = ScrollCircleMap.GetInstance()
    map.joystick.fixAdditonDis = STEP
    component(map.hero, EventAgent):SetAreaListenInfo(world.Transform:Find("Triggers").SceneObject, AREA_SECONDS, onArea)
    for _, name in ipairs(WANDERERS) do
        component(world.Transform:Find(name).SceneObject, MapBehavior):SetRandomMove()
    end
    bornMonster()
    UpdateBeat:Add(watchRest)
    print("MapPanel: the map stands")
end

function MapPanel.Awake(go)
    map = { go = go, behaviour = go:GetComponent(typeof(LuaBehaviour)), lines = {}, walking = false }
    map.find = Parts.Under(go)
    map.behaviour:SetText(map.find("Reports/Line"), "")
    local made = go
    LuaHelper.GetAssetManager():LoadGameObject(BUNDLE, "MapWorld", nil, function(objects)
        if map == nil or map.go ~= made then return end
        build(objects[0])
    end)
end

-- The map's world goes with the screen.
function MapPanel.OnDestroy(go)
    if map == nil then return end
    UpdateBeat:Remove(watchRest)
    if map.world ~= nil then SceneObject.DestroyImmediate(map.world) end
    if map.texture ~= nil then SceneObject.DestroyImmediate(map.texture) end
    map = nil
end

return MapPanel
