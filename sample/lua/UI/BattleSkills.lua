-- The battle's skills: what a strike shows besides the blow itself. Each turn brings the next of a round of
-- composite actions (attacks, spells, hurts, teleports, a transformation, close-ups that turn a keeper about and
-- back), one of the six kinds of projectile, whose arrival is reported here, and a look (see-through, stone, a red
-- flash, tints, a swapped shade texture). A spirit, a 2D skeleton, drifts behind its side leaving afterimages and
-- blinks now and then. BattlePanel calls Setup, Strike and Finish; everything else stays in this module.
BattleSkills = {}

local LAYER = "FightEffect"
local ROOT_HIT, ROOT_WORLD = 2, 6            -- effect roots: the hit point, the holder's world place
local PARENT, HIT = 0, 2                     -- role sub-objects a projectile leaves from and aims at
local SHOT = "0|0.4|0.3"                     -- a projectile's start, in the launcher's own space
local KINDS = { "line", "parabola", "chain", "trail", "cross", "steered" }
local FLY_TYPES = { line = 0, parabola = 2, chain = 4 }
local SPIRIT_PLACES = { { 1.6, -4.0 }, { 1.6, -5.6 } } -- x, z of the spirit's two resting places

local skills = nil -- what this module made for the shown battle

local function holderOf(id)
    local holder = skills.facade:GetModelParent(id)
    return holder and holder.Transform
end

-- Battle timers by purpose, each armed at most once a turn; they are armed only as a turn is struck, so that the
-- frames between turns hand nothing new to the client.
local TIMERS = { "BattleSkills.leg", "BattleSkills.back", "BattleSkills.end" }

local function later(key, seconds, action)
    skills.battle.timers:AddTimer(key, seconds, action, nil)
end

local function say(line)
    print("BattleSkills: " .. line)
end

-- Projectiles end by handing their holders back; watching the component each frame tells the script that it
-- arrived, and the next turn's line says so.
local function watch(kind, ended)
    skills.watching[#skills.watching + 1] = { kind = kind, ended = ended }
end

function BattleSkills.Poll()
    if skills == nil then return end
    local watching = skills.watching
    for i = #watching, 1, -1 do
        if watching[i].ended() then
            skills.arrived[#skills.arrived + 1] = "the " .. watching[i].kind .. " projectile arrived"
            table.remove(watching, i)
        end
    end
end

local function lastItem()
    local items = skills.flights.m_TotalFlyItem
    return items.Count > 0 and items[items.Count - 1] or nil
end

local function watchItem(kind, item)
    if item == nil then return end
    watch(kind, function() return IsNil(item) or not item.Enabled end)
end

local function launch(kind, attacker, target)
    local facade = skills.facade
    if FLY_TYPES[kind] then
        facade:CreateFlyItem(attacker.id, target.id, SHOT, skills.launched, "hit", FLY_TYPES[kind], 450, HIT, HIT, 1, 1, LAYER)
        watchItem(kind, lastItem())
    elseif kind == "trail" then
        facade:CreateTrailFlyItem(attacker.id, target.id, attacker.id, SHOT, "hit", 700, 0.35, 0.3, HIT, HIT, 1, 1, LAYER)
        local item = lastItem()
        if item ~= nil and item.SceneObject:GetComponent(typeof(TrailRenderer)) == nil then
            local trail = item.SceneObject:AddComponent(typeof(TrailRenderer))
            -- Points half a unit apart keep a short trail within the ring it starts with, so it never grows in flight.
            trail.StartWidth, trail.EndWidth, trail.MinVertexDistance = 0.12, 0, 0.5
            trail.StartColor, trail.EndColor = Color.New(1, 0.85, 0.5, 1), Color.New(1, 0.5, 0.2, 0)
        end
        watchItem(kind, item)
    elseif kind == "cross" then
        local away = attacker.camp == 1 and 1 or -1
        facade:CreateCrossFlyItem(attacker.id, skills.launched, SHOT, 9 * away, "hit", 0, 5, 1, 1, LAYER)
        watchItem(kind, lastItem())
    else
        local to = holderOf(target.id)
        if to == nil then return end
        local at = to.Position
        local uuid = 100 + skills.launched
        facade:CreateSpeedFlyItem(attacker.id, SHOT, uuid, "hit", 0, 0, 0, at.x, at.y + 3, at.z, 1, 1, LAYER)
        facade:FlySpeedFlyItem(uuid, at.x, at.y + 1.5, at.z, 0.3, false)
        later(TIMERS[1], 0.3, function() if skills then facade:FlySpeedFlyItem(uuid, at.x, at.y + 0.5, at.z, 0.2, true) end end)
        watch(kind, function() return skills.speedItems.Count == 0 end)
    end
    skills.launched = skills.launched + 1
end

-- The composite actions, one a turn in this order; the transformation comes first, so that the new model has
-- shown itself (and made what a model makes when first drawn) long before the battle is busy.
local ACTIONS = {
    function(facade, attacker, target)
        if skills.transformed then return "no transformation" end
        skills.transformed = true
        local id = facade:SpawnModel("battle/cairn", "cairn", "Role")
        local P = skills.paths
        facade:AddFightRoleObj(id, attacker.camp, P.role, P.hit, P.head, "", "", "", "", {}, P.root, "")
        facade:SetMoReplaceMat(id, 0, skills.toon)
        facade:SetFightRoleTransfigurationBehavior(attacker.id, attacker.id, id, "hit", ROOT_WORLD, 0, 0.6, 0.3, 1.15, 1, LAYER)
        attacker.id = id
        return "a transformation"
    end,
    function(facade, attacker, target)
        facade:SetFightRoleAttackBehavior(attacker.id, attacker.id, true, target.id, 1, "hit", 0.6, ROOT_HIT, 0, true, 0, 0, 0, "", 0, false, 1, LAYER)
        return "an attack"
    end,
    function(facade, attacker, target)
        facade:SetFightRoleSpellBehavior(attacker.id, attacker.id, "", 1, WrapMode.Once, "hit", 0.6, ROOT_WORLD, "", 1, LAYER)
        return "a spell"
    end,
    function(facade, attacker, target)
        facade:SetFightRolePlayHurt(target.id, attacker.id, "hit", ROOT_HIT, 0.5, "", ROOT_WORLD, 0, "", 1, 0.5, 1, LAYER)
        return "a hurt"
    end,
    function(facade, attacker, target)
        local from = holderOf(attacker.id)
        if from == nil then return "no teleport" end
        local home, side = from.Position, attacker.camp == 1 and 1 or -1
        facade:SetFightRoleTeleportBeforeBehavior(attacker.id, attacker.id, true, target.id, "hit", ROOT_WORLD, 0.5, "hit", ROOT_WORLD, 0.5,
            home.x, home.y, home.z + side * 1.2, LAYER)
        facade:SetFightRoleTeleportAfterBehavior(attacker.id, attacker.id, true, target.id, "hit", ROOT_WORLD, 0.5, home.x, home.y, home.z + side * 1.2, LAYER)
        later(TIMERS[2], 0.5, function()
            if skills then facade:SetFightRoleTeleportAfterBehavior(attacker.id, attacker.id, false, target.id, "", ROOT_WORLD, 0, home.x, home.y, home.z, LAYER) end
        end)
        return "a teleport"
    end,
    function(facade, attacker, target)
        -- The base strike brings the camera close; this turns the keeper about to face it, and back.
        facade:SetFightRoleCameraBehavior(attacker.id, attacker.id, false, target.id, "", ROOT_WORLD, 0, "", 1, WrapMode.Once, "hit", ROOT_HIT, 0.5, 1, LAYER)
        later(TIMERS[3], 0.6, function() if skills then facade:SetFightRoleCameraEndBehavior(attacker.id) end end)
        return "a close-up turn"
    end,
}

-- The looks, one a turn, each undone as the next turn is struck.
local LOOKS = {
    function(facade, attacker, target)
        facade:SetFightRoleTransparent(attacker.id, true)
        return function() facade:SetFightRoleTransparent(attacker.id, false) end, "see-through"
    end,
    function(facade, attacker, target)
        facade:SetFightRolePetrifaction(target.id, true)
        return function() facade:SetFightRolePetrifaction(target.id, false) end, "stone"
    end,
    function(facade, attacker, target)
        facade:SetFightRoleBlinkRed(target.id, true)
        return function() facade:SetFightRoleBlinkRed(target.id, false) end, "a red flash"
    end,
    function(facade, attacker, target)
        facade:SetMoModifyMatColor(attacker.id, 0, "_Color", Color.New(0.6, 0.8, 1, 1))
        return function() facade:SetMoReplaceMat(attacker.id, 0, skills.toon) end, "a tint"
    end,
    function(facade, attacker, target)
        facade:SetFightRoleShaderTexture(target.id)
        return function() facade:ResumeFightRoleShaderTexture(target.id) end, "a shade texture swap"
    end,
}

-- The spirit: a 2D skeleton made into a role template here, spawned once, leaving afterimages as it drifts.
local function spawnSpirit()
    local facade = skills.facade
    local template = SceneObject.New("tovi")
    template:SetActive(false)
    local skin = SceneObject.New("skin")
    skin.Transform:SetParent(template.Transform, false)
    skin.Transform.LocalEulerAngles = Vector3.New(0, -90, 0) -- its face toward the battle camera
    skin:AddComponent(typeof(SkeletonAnimation)).StartingAnimation = "idle"
    skin:AddComponent(typeof(BlinkEffect))
    skills.made[#skills.made + 1] = template
    skills.battle.cache:AddModelRes("tovi", template)
    local id = facade:SpawnModel("battle/tovi", "tovi", "Role")
    facade:AddFightRoleObj(id, 1, "tovi", "tovi/skin", "tovi/skin", "", "", "", "", {}, "tovi", "")
    local holder = holderOf(id)
    if holder == nil then return end
    holder.Position = skills.world + Vector3.New(SPIRIT_PLACES[1][1], 0, SPIRIT_PLACES[1][2])
    local role = facade:GetFightRoleObj(id, 1)
    skills.spiritSkin = role.Transform:Find("skin").SceneObject
    skills.battle.behaviour:SetSkeletonAnimationDataAsset(skills.spiritSkin, "skeleton/tovi.unity3d", "tovi")
    facade:SetFightRoleGhost(id, true)
    skills.spirit = id
end

local function moveSpirit()
    if skills.spirit == nil then return "" end
    skills.spiritPlace = 3 - skills.spiritPlace
    local place = SPIRIT_PLACES[skills.spiritPlace]
    local to = skills.world + Vector3.New(place[1], 0, place[2])
    skills.facade:SetFightRoleMoveBehaviorRun(skills.spirit, 0, 0, 5, to.x, to.y, to.z, false, false)
    if skills.spiritSkin == nil then return end
    -- Every third turn the spirit blinks out, and on the next one it blinks in.
    local blink = skills.spiritSkin:GetComponent(typeof(BlinkEffect))
    if skills.turn % 3 == 0 then
        blink:Modify()
        return " and the spirit blinks out"
    elseif skills.turn % 3 == 1 and skills.turn > 1 then
        blink:Resume()
        return " and the spirit blinks in"
    end
    return ""
end

function BattleSkills.Setup(battle, world, paths)
    skills = { battle = battle, facade = battle.facade, world = world, paths = paths, made = {}, launched = 0, turn = 0, spiritPlace = 1, watching = {}, arrived = {} }
    UpdateBeat:Add(BattleSkills.Poll)
    local stage = SceneObject.New("BattleFlights")
    skills.flights = stage:AddComponent(typeof(BehaviorFlyItemManager))
    -- Held here, so that looking at it each frame hands the script no new object.
    skills.speedItems = skills.flights.m_TotalSpeedFlyItem
    skills.made[#skills.made + 1] = stage
end

-- Called once the templates are in the cache, before the first strike.
function BattleSkills.Begin()
    if skills == nil then return end
    -- The keepers are drawn toon-shaded, with one shared material whose shade texture a look swaps.
    local toon = Material.New("Kelvo/Cel Shader")
    toon.Color = Color.New(0.72, 0.68, 0.6, 1)
    skills.toon = toon
    skills.made[#skills.made + 1] = toon
    for _, keeper in ipairs(skills.battle.keepers) do skills.facade:SetMoReplaceMat(keeper.id, 0, toon) end
    spawnSpirit()
end

function BattleSkills.Strike(attacker, target)
    if skills == nil then return end
    local facade = skills.facade
    skills.turn = skills.turn + 1
    local turn = skills.turn
    if skills.undo then skills.undo() end
    local action = ACTIONS[(turn - 1) % #ACTIONS + 1](facade, attacker, target)
    local kind = KINDS[(turn - 1) % #KINDS + 1]
    launch(kind, attacker, target)
    local undo, look = LOOKS[(turn - 1) % #LOOKS + 1](facade, attacker, target)
    skills.undo = undo
    local spirit = moveSpirit() or ""
    local arrived = #skills.arrived > 0 and "; " .. table.concat(skills.arrived, ", ") or ""
    skills.arrived = {}
    say(string.format("turn %d: %s, a %s projectile, %s%s%s", turn, action, kind, look, spirit, arrived))
end

-- The screen is going: projectiles in flight go back, and what this module made goes with the battle.
function BattleSkills.Finish()
    if skills == nil then return end
    UpdateBeat:Remove(BattleSkills.Poll)
    skills.flights:Release()
    for _, key in ipairs(TIMERS) do skills.battle.timers:RemoveTimer(key) end
    local made = skills.made
    skills = nil
    return made
end

return BattleSkills
