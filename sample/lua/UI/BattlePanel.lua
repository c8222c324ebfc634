-- The battle: the formation's six Cairns against six others, in a small world of their own that a camera draws into
-- the screen's View. The client presents; the rules are this script's own and simple: every turn the next standing
-- keeper of the side whose turn it is strikes a random standing keeper of the other side, and a keeper struck
-- twice falls. Turns wait on the battle's timers, so pausing, stopping time and doubling the speed reach them too.
-- Every keeper grows in and walks to its place; a strike shows a clip, a spark with a lifetime and a delay, a knock
-- back and a circle on the ground; every third strike is a beam, every fifth a close-up with the camera shaking.
BattlePanel = {}

require "UI/BattleSkills"

local WORLD = Vector3.New(0, -1000, 0)  -- the battle world's centre, far from every other world
local VIEW_WIDTH, VIEW_HEIGHT = 1280, 720 -- the screen's canvas
local ROLE_LAYER, EFFECT_LAYER = 8, 22  -- "Role" and "FightEffect"
local HEALTH = 2                        -- strikes a keeper takes before it falls
local TURN_SECONDS = 0.9                -- battle seconds between strikes
local ENTRANCE_SECONDS = 1.6            -- the grow-in and the walk before the first strike
local PLACES = {                        -- a side's places: x across the field, z towards the other side
    { -1.8, 1.8 }, { 0, 1.8 }, { 1.8, 1.8 }, { -1.8, 3.8 }, { 0, 3.8 }, { 1.8, 3.8 },
}
local PATHS = { role = "cairn", hit = "cairn/cairn/Cairn/root/body", head = "cairn/cairn/Cairn/root/body/head", root = "cairn/cairn/Cairn/root" }
local ROOT_HIT, ROOT_WORLD = 2, 6       -- effect roots: the hit point, the holder's world place
local MODEL_BUNDLE, CAMERA_BUNDLE = "model/cairn.unity3d", "camera/closeup.unity3d"

local battle = nil -- everything the shown battle made; nil once the screen is gone

local function find(path) return battle.go.Transform:Find(path).SceneObject end

local function text(path, value) battle.behaviour:SetText(find(path), value) end

local function log(line)
    battle.facade:WriteLog(line)
    text("Log", line)
    print("BattlePanel: " .. line)
end

-- The world: a camera drawing roles and effects into View's texture, with a shake of its own, and a light.
local function buildWorld()
    local view = find("View")
    -- View fills the screen, so that the rings drawn on the screen meet the ground the camera shows.
    local texture = RenderTexture.New(VIEW_WIDTH, VIEW_HEIGHT, true)
    view:GetComponent(typeof(RawImage)).Texture = texture

    local eye = SceneObject.New("BattleCamera")
    eye.Transform.Position = WORLD + Vector3.New(13, 5.2, 0)
    eye.Transform.LocalEulerAngles = Vector3.New(20, -90, 0)
    local camera = eye:AddComponent(typeof(Camera))
    camera.FieldOfView = 42
    camera.BackgroundColor = Color.New(0.11, 0.16, 0.22, 1)
    camera.CullingMask = bit.bor(bit.lshift(1, ROLE_LAYER), bit.lshift(1, EFFECT_LAYER), bit.lshift(1, 21))
    camera.TargetTexture = texture
    local shake = eye:AddComponent(typeof(ShakeCamera))
    shake:SetCamera(eye)

    local sun = SceneObject.New("BattleSun")
    sun.Transform.LocalEulerAngles = Vector3.New(45, -60, 0)
    sun:AddComponent(typeof(Light)).Intensity = 0.9
    local sky = SceneObject.New("BattleSky")
    local ambient = sky:AddComponent(typeof(Light))
    ambient.Type = "Ambient"
    ambient.Intensity = 0.5

    battle.texture, battle.camera, battle.shake = texture, eye, shake
    battle.made = { eye, sun, sky }
end

-- The battle's own objects: the template cache, the timers, the particle knobs and the facade with its roots.
local function buildStage()
    local stage = SceneObject.New("BattleStage")
    battle.cache = stage:AddComponent(typeof(FightCacheManager))
    battle.timers = stage:AddComponent(typeof(PauseTimerManager))
    stage:AddComponent(typeof(ParticleSystemManager))
    local roots = {}
    for _, name in ipairs({ "Models", "Effects", "Cameras" }) do
        roots[name] = SceneObject.New("Battle" .. name).Transform
        battle.made[#battle.made + 1] = roots[name].SceneObject
    end
    local holder = SceneObject.New("Fight")
    holder:SetActive(false)
    local facade = holder:AddComponent(typeof(FightGameObjectManager))
    facade.modelRoot, facade.effectRoot, facade.cameraRoot = roots.Models, roots.Effects, roots.Cameras
    holder:SetActive(true)
    battle.made[#battle.made + 1] = stage
    battle.made[#battle.made + 1] = holder
    battle.facade = facade
    facade:SetDrawCamera(battle.camera)
    BattleSkills.Setup(battle, WORLD, PATHS)
end

local function modelOf(id)
    local role = battle.facade:GetFightRoleObj(id, FightRolePathType.Role)
    local instance = role and role:GetComponent(typeof(ModelInstance))
    return instance and instance.Root
end

local function playClip(id, name, wrap)
    local model = modelOf(id)
    if model then GameObjectTool.PlayAni(model, name, 1, wrap) end
end

-- A side's six keepers grow in at the edge of the field and walk to their places.
local function enter(camp)
    local facade = battle.facade
    local sign = camp == 1 and -1 or 1
    for place, at in ipairs(PLACES) do
        local id = facade:SpawnModel("battle/cairn", "cairn", "Role")
        facade:AddFightRoleObj(id, camp, PATHS.role, PATHS.hit, PATHS.head, "", "", "", "", {}, PATHS.root, "")
        local holder = facade:GetModelParent(id).Transform
        holder.Position = WORLD + Vector3.New(at[1], 0, sign * 7)
        holder.LocalScale = Vector3.New(0.05, 0.05, 0.05)
        Tweens.Scale(holder, 1, 0.6)
        local target = WORLD + Vector3.New(at[1], 0, sign * at[2])
        facade:SetFightRoleMoveBehaviorRun(id, 0, 0, 4.5, target.x, target.y, target.z, true, false)
        playClip(id, "idle", WrapMode.Loop)
        local keeper = { id = id, camp = camp, health = HEALTH, place = place }
        battle.keepers[#battle.keepers + 1] = keeper
    end
end

local function standing(camp)
    local found = {}
    for _, keeper in ipairs(battle.keepers) do
        if keeper.camp == camp and keeper.health > 0 then found[#found + 1] = keeper end
    end
    return found
end

local function styleSparks(effectId)
    local holder = battle.facade:GetEffect(effectId)
    if holder == nil then return end
    -- A holder keeps its effect's instance as its only child.
    local sparks = holder.Transform:GetChild(0):Find("Sparks").SceneObject:GetComponent(typeof(ParticleSystem))
    if not battle.styled[effectId] then
        sparks.StartLifetime, sparks.StartSpeed, sparks.StartSize = MinMax.New(0.3, 0.6), MinMax.New(1.5, 3), MinMax.New(0.1, 0.2)
        sparks.StartColor = MinMaxColor.New(Color.New(0.96, 0.91, 0.82, 1), Color.New(0.91, 0.69, 0.29, 1))
        sparks.RateOverTime = MinMax.New(0, 0)
        sparks.Bursts = { ParticleBurst.New(0, 18) }
        battle.styled[effectId] = true
    end
    sparks:Play()
end

local turn

local function finish(winner)
    battle.over = true
    battle.facade:EndLog()
    text("Status", TranslateTool.GetText(winner == 1 and TextId.Battle.Victory or TextId.Battle.Defeat))
    playClip(standing(winner)[1].id, "cheer", WrapMode.Once)
    print(string.format("BattlePanel: the battle ended, side %d won after %d turns", winner, battle.turn))
end

local function strike(attacker, target)
    local facade = battle.facade
    battle.turn = battle.turn + 1
    text("Turn", TranslateTool.GetText(TextId.Battle.Turn, battle.turn))
    playClip(attacker.id, "cheer", WrapMode.Once)
    local away = attacker.camp == 1 and 1 or -1
    -- The spark flies with the blow (a falling keeper's comes a moment later); the struck keeper reels back and a ring marks where it stood.
    styleSparks(facade:SpwanEffectInFightRole(target.id, attacker.id, "hit", ROOT_HIT, 0.8, false, 0, 0, 0, 1, "FightEffect", 0))
    facade:SetFightRoleRepel(target.id, 0.4, 0.5 * away, 0.35)
    local at = facade:GetModelParent(target.id).Transform.Position
    facade:DrawCircle(at.x, at.y, at.z, 0.7, 0.6)
    facade:SetDelaySound("ui_btn_icon", 1, 0.15)
    if battle.turn % 3 == 0 then
        facade:AddLineEffect(attacker.id, attacker.id, "beam", ROOT_HIT, 0.5, 1, "FightEffect", target.id, ROOT_HIT)
    end
    if battle.turn % 5 == 0 then
        local rig = facade:SpwanCameraInFightRole(attacker.id, attacker.id, "closeup", ROOT_WORLD, 0.8, false, 0, 0, 0, 1)
        local holder = facade:GetCamera(rig)
        if holder ~= nil then
            local lens = holder.Transform:GetChild(0):Find("Lens").SceneObject:GetComponent(typeof(Camera))
            lens.TargetTexture = battle.texture
            facade:SetCameraCullingMask(lens.SceneObject, ROLE_LAYER)
        end
        facade:SetCameraShake(battle.shake, { 0, 0.2 }, { 4, 2 }, { 0.6, 0.3 })
    end
    target.health = target.health - 1
    local line = string.format("turn %d: side %d place %d strikes side %d place %d", battle.turn, attacker.camp, attacker.place, target.camp, target.place)
    if target.health <= 0 then
        local reward = facade:SetFightRoleDieBehavior(target.id, "", 1, "hit", 0.3, false, ROOT_WORLD, 0.6, 1.1, "", 1, "FightEffect")
        line = line .. ", which falls"
        battle.falling[#battle.falling + 1] = reward
    end
    BattleSkills.Strike(attacker, target)
    log(line)
end

turn = function()
    if battle == nil or battle.over then return end
    local camp = battle.side
    battle.side = 3 - camp
    local attackers, targets = standing(camp), standing(3 - camp)
    if #targets == 0 then return finish(camp) end
    if #attackers == 0 then return finish(3 - camp) end
    local attacker = attackers[(battle.turn % #attackers) + 1]
    local target = targets[math.random(1, #targets)]
    strike(attacker, target)
    if #standing(3 - camp) == 0 then return finish(camp) end
    battle.timers:AddTimer("BattlePanel.turn", TURN_SECONDS, turn, nil)
end

local function start()
    local facade = battle.facade
    facade:CreateLog("fight_sample")
    enter(1)
    enter(2)
    BattleSkills.Begin()
    text("Status", TranslateTool.GetText(TextId.Battle.Entrance))
    battle.timers:AddTimer("BattlePanel.turn", ENTRANCE_SECONDS, function()
        text("Status", "")
        turn()
    end, nil)
    print("BattlePanel: the battle began")
end

-- The templates go into the battle's cache by name, then the battle begins.
local function load()
    local assets = LuaHelper.GetAssetManager()
    local go = battle.go
    local waiting = 3
    local function arrived()
        waiting = waiting - 1
        if waiting == 0 then start() end
    end
    assets:LoadGameObject(MODEL_BUNDLE, "cairn", nil, function(objects)
        if battle == nil or battle.go ~= go then return end
        battle.cache:AddModelRes("cairn", objects[0])
        arrived()
    end)
    assets:LoadEffect({ "hit", "beam" }, nil, function(objects)
        if battle == nil or battle.go ~= go then return end
        battle.cache:AddEffectRes("hit", objects[0])
        battle.cache:AddEffectRes("beam", objects[1])
        -- Enough sparks for the blows and falls that overlap, made before the fight rather than during it.
        FightGameObjectManager.mEffectPreloadCount = 4
        battle.facade:PreloadEffect({ "hit" })
        arrived()
    end)
    assets:LoadGameObject(CAMERA_BUNDLE, "closeup", nil, function(objects)
        if battle == nil or battle.go ~= go then return end
        battle.cache:AddCameraRes("closeup", objects[0])
        arrived()
    end)
end

-- Pause holds the battle and stops time, so that the whole picture stands still.
local function onPause()
    local facade = battle.facade
    if facade.IsPause then
        facade:Continue()
        facade:ContinueTime()
        print("BattlePanel: going on")
    else
        facade:Pause()
        facade:StopTime()
        print("BattlePanel: paused")
    end
    battle.behaviour:SetText(find("Controls/Pause/Text"), TranslateTool.GetText(facade.IsPause and TextId.Battle.GoOn or TextId.Battle.Pause))
end

-- Stopped time still runs the battle's clock: turns go on, and so do the clips and effects it steps.
local function onTime()
    local facade = battle.facade
    if facade.IsPause then return end
    if facade.IsStopTime then facade:ContinueTime() else facade:StopTime() end
    print("BattlePanel: time " .. (facade.IsStopTime and "stopped" or "running"))
    battle.behaviour:SetText(find("Controls/Time/Text"), TranslateTool.GetText(facade.IsStopTime and TextId.Battle.RunTime or TextId.Battle.StopTime))
end

local function onSpeed()
    local facade = battle.facade
    facade.SpeedRate = facade.SpeedRate == 1 and 2 or 1
    print("BattlePanel: speed " .. facade.SpeedRate)
    battle.behaviour:SetText(find("Controls/Speed/Text"), TranslateTool.GetText(facade.SpeedRate == 1 and TextId.Battle.DoubleSpeed or TextId.Battle.NormalSpeed))
end

function BattlePanel.Awake(go)
    battle = { go = go, behaviour = go:GetComponent(typeof(LuaBehaviour)), keepers = {}, styled = {}, falling = {}, turn = 0, side = 1 }
    math.randomseed(7)
    text("Turn", "")
    text("Log", "")
    text("Status", "")
    buildWorld()
    buildStage()
    battle.behaviour:AddClick(find("Controls/Pause"), onPause)
    battle.behaviour:AddClick(find("Controls/Time"), onTime)
    battle.behaviour:AddClick(find("Controls/Speed"), onSpeed)
    load()
end

-- The battle's world goes with the screen: the clock back to normal, every pooled object released, then destroyed.
function BattlePanel.OnDestroy(go)
    if battle == nil then return end
    local facade = battle.facade
    battle.timers:RemoveTimer("BattlePanel.turn")
    facade:Continue()
    facade.SpeedRate = 1
    facade.TimeScale = 1
    facade:ContinueTime()
    facade:EndLog()
    local skillsMade = BattleSkills.Finish()
    facade:ReleaseAll()
    for _, made in ipairs(battle.made) do SceneObject.DestroyImmediate(made) end
    for _, made in ipairs(skillsMade or {}) do SceneObject.DestroyImmediate(made) end
    SceneObject.DestroyImmediate(battle.texture)
    battle = nil
end

return BattlePanel
