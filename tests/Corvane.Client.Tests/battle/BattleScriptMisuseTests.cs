/*
 * Drives the battle classes from Lua with random arguments. The test builds a live scene,
 * publishes its objects as script globals, loads the Fuzz script and then calls its Round function
 * once per seed, with a few frames after each round. Script errors are caught by pcall and merely
 * counted, so a fault that reaches a frame step shows up as a logged exception. The globals must
 * be set before Fuzz is loaded, because its pool table reads them once at that moment.
 */
using Corvane.Lua;

namespace Corvane.Client.Tests.Battle;

/// <summary>Every battle member a script can reach, called with random values between frames: each call works or is a script error, and no frame step throws.</summary>
public sealed class BattleScriptMisuseTests
{
    /// <summary>
    /// Collects the functions of each class, then calls random ones with 0 to 14 values from pool.
    /// The number 41 is written out because # is not reliable on a table that starts with nil. In
    /// 70 percent of the calls a live object replaces the first argument. The explicit range given
    /// to unpack keeps nil arguments in place, and its minimum of 1 passes the receiver even when n
    /// is 0. Lua does not fix the order of pairs, so a seed repeats the random draws but not surely
    /// the same members.
    /// </summary>
    const string Fuzz = """
        local classes = {
          FightGameObjectManager, PauseTimerManager, AutoDestroy, RoleBehaviour, ShakeCamera, FightRoleCacheObj, FightRolePathObj,
          PauseAnimationData, PauseAnimatorData, PauseParticleData, PauseAnimation, PauseAnimator, PauseParticleSystem,
          ParticleSystemManager, ParticleSystemHelper, LineEffect, AutoSortEffect, ParticleScaler, FightSpawnObj,
          TransparentEffect, PetrifactionEffect, ChangeModelSkin, WoundEffect, WoundRoleEffect, BehaviorFlyItemManager, BaseFlyItem,
          HomingFlyItem, LineFlyItem, ChainFlyItem, ParabolaFlyItem, CrossFlyItem, TrailFlyItem, FlyItem, BlinkEffect,
        }
        local names = {}
        for _, class in ipairs(classes) do
          for name, member in pairs(class) do
            if type(member) == "function" then names[#names + 1] = { class, name } end
          end
        end
        local destroyed = GameObject and nil
        pool = {
          nil, true, false, 0, 1, 2, -1, 0.5, 3, 12, 2^31, 1 / 0, -1 / 0, 0 / 0, "", "x", "flash", "hero", "closeup", "HighLight",
          "../up", "Default", {}, { 1, 2, 3 }, { "flash", "flash" }, function() end, function() error("from fuzz") end,
          Vector3.New(1, 2, 3), facade, behaviour, shake, role, effect, camera, dead, timers, helper, line, FightRolePathType.Hit, 1, 2,
        }
        size = 41
        function Round(seed, rounds)
          math.randomseed(seed)
          local failures = 0
          for round = 1, rounds do
            local entry = names[math.random(1, #names)]
            local n = math.random(0, 14)
            local args = {}
            for i = 1, n do args[i] = pool[math.random(1, size)] end
            -- Most calls go to a live receiver, so that members run past their argument checks.
            if math.random() < 0.7 then
              local receivers = { facade, behaviour, shake, timers, helper, line, roleRecord, pathRecord, flights, flyer, skin, wound, mover }
              args[1] = receivers[math.random(1, #receivers)]
            end
            local ok = pcall(entry[1][entry[2]], unpack(args, 1, math.max(n, 1)))
            if not ok then failures = failures + 1 end
          end
          return failures
        end
        """;

    [Fact]
    public void Random_calls_to_every_battle_member_never_throw_out_of_a_frame()
    {
        using var stage = new BattleStage();
        using var scripts = new TestScripts();
        var facade = stage.Facade;
        var role = stage.Role();
        var dead = new SceneObject("dead");
        // The script gets a reference to an object that is already destroyed; the frame run
        // further down completes the destruction before the first call.
        EngineObject.Destroy(dead);
        var line = new SceneObject("line").AddComponent<LineEffect>();
        var camera = new SceneObject("camera");
        camera.AddComponent<Camera>();
        var shake = camera.AddComponent<ShakeCamera>();
        var particles = new SceneObject("particles");
        particles.AddComponent<ParticleSystem>();
        var helper = particles.AddComponent<ParticleSystemHelper>();
        new SceneObject("knobs").AddComponent<ParticleSystemManager>();
        stage.Frames();
        var state = scripts.State;
        (state["facade"], state["behaviour"], state["shake"], state["role"]) = (facade, facade.GetFightRoleBehaviour(role), shake, role);
        (state["effect"], state["camera"], state["dead"], state["timers"]) = (facade.GetEffect(facade.SpawnEffect("flash", "Default", 0, 0)), camera, dead, stage.Timers);
        (state["helper"], state["line"], state["roleRecord"], state["pathRecord"]) = (helper, line, facade.GetFightRole(role), facade.GetFightRole(role)!.m_FightRole);
        var flights = new SceneObject("flights").AddComponent<BehaviorFlyItemManager>();
        // The flyer sits on a real spawned effect, so its calls act on an object that the facade
        // also manages.
        var flyer = facade.GetEffect(facade.SpawnEffect("flash", "Default", 0, 0))!.AddComponent<LineFlyItem>();
        var holder = facade.GetModelParent(role)!;
        var wound = new SceneObject("wound").AddComponent<WoundRoleEffect>();
        new SceneObject("TargetPoint1").Transform.SetParent(wound.Transform, false);
        (state["flights"], state["flyer"], state["skin"], state["wound"]) = (flights, flyer, holder.AddComponent<ChangeModelSkin>(), wound);
        state["mover"] = new SceneObject("mover").AddComponent<FlyItem>();
        scripts.Run(Fuzz);
        var round = state.GetFunction("Round")!;

        var failures = 0L;
        // Forty seeds of 100 calls make up to 4000 calls. The three frames after each round let
        // timers, deferred destruction and component updates run on whatever state the calls left
        // behind.
        for (var seed = 1; seed <= 40; seed++)
        {
            failures += round.Invoke<int, int, long>(seed, 100);
            stage.Frames(3);
            // A random call can do away with the facade itself. The later rounds would then have
            // no live battle to work on, so the run ends early.
            if (FightGameObjectManager.GetInstance() is null) break;
        }

        // Over a full run of 4000 calls this asks for at least one failure and at least one
        // success, which shows that the script really reached the members.
        Assert.InRange(failures, 1, 3999);
        // Only entries of type Exception count here; warnings and errors that members log about
        // bad arguments are allowed.
        var exceptions = stage.Client.Logged.Where(entry => entry.Type == LogType.Exception).Select(entry => entry.Message).ToList();
        Assert.Empty(exceptions);
    }
}
