using System.Numerics;

namespace Corvane.Client.Tests.Battle;

/// <summary>
/// A battle scene for one test: the facade with its three roots, the template cache holding a role "hero", an
/// effect "flash", a line "beam" and a camera rig "closeup", and the battle timers; the clock is driven by hand in 1/60 s frames.
/// </summary>
sealed class BattleStage : IDisposable
{
    public const float Frame = 1f / 60;

    public BattleStage()
    {
        var scene = new SceneObject("Battle");
        Cache = scene.AddComponent<FightCacheManager>();
        Timers = scene.AddComponent<PauseTimerManager>();
        var holder = new SceneObject("Fight");
        holder.SetActive(false);
        Facade = holder.AddComponent<FightGameObjectManager>();
        (Facade.modelRoot, Facade.effectRoot, Facade.cameraRoot) = (Root("Models"), Root("Effects"), Root("Cameras"));
        holder.SetActive(true);
        Cache.AddModelRes("hero", Hero());
        Cache.AddEffectRes("flash", Flash());
        Cache.AddCameraRes("closeup", Closeup());
        Cache.AddEffectRes("beam", Beam());
        Client.Frames();
    }

    public TestClient Client { get; } = new();

    public FightGameObjectManager Facade { get; }

    public FightCacheManager Cache { get; }

    public PauseTimerManager Timers { get; }

    public void Frames(int count = 1) => Client.Frames(count, Frame);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>A registered role of "hero" for a camp: sub-objects Role "hero", Hit "hero/Hit", Head "hero/Head", Root "hero/root".</summary>
    public int Role(int camp = 1, string path = "heroes/hero")
    {
        var id = Facade.SpawnModel(path, "hero", "Role");
        Facade.AddFightRoleObj(id, camp, "hero", "hero/Hit", "hero/Head", "", "hero/Blood", "hero/EnemyBlood", "", [], "hero/root", "");
        return id;
    }

    public SceneObject Holder(int id) => Facade.GetModelParent(id)!;

    static Transform Root(string name) => new SceneObject(name).Transform;

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }

    static SceneObject Template(string name)
    {
        var template = new SceneObject(name);
        template.SetActive(false);
        return template;
    }

    /// <summary>A model with a two-second "attack" clip that moves its "Hit" point along x, and a shadow to be taken off.</summary>
    static SceneObject Hero()
    {
        var hero = Template("hero");
        var hit = Child(hero, "Hit");
        hit.Transform.LocalPosition = new Vector3(0, 1, 0);
        Child(hero, "Head").Transform.LocalPosition = new Vector3(0, 2, 0);
        Child(hero, "Blood");
        Child(hero, "EnemyBlood");
        Child(Child(hero, "root"), "shadow");
        var clips = hero.AddComponent<Animation>();
        var attack = new AnimationClip { Name = "attack" };
        attack.SetCurve("Hit", "Transform", "localPosition.x", AnimationCurve.Linear(0, 0, 2, 2));
        clips.AddClip(attack, "attack");
        clips.AddClip(new AnimationClip { Name = "idle", Length = 1 }, "idle");
        clips.Clip = attack;
        return hero;
    }

    static SceneObject Flash()
    {
        var flash = Template("flash");
        Child(flash, "spark");
        return flash;
    }

    /// <summary>A beam: a line renderer with no line effect of its own.</summary>
    static SceneObject Beam()
    {
        var beam = Template("beam");
        var ray = Child(beam, "ray");
        var renderer = ray.AddComponent<LineRenderer>();
        renderer.PositionCount = 2;
        renderer.SharedMaterial = new Material("Corvane/Unlit");
        return beam;
    }

    /// <summary>A camera rig whose animator holds a one-second state.</summary>
    static SceneObject Closeup()
    {
        var rig = Template("closeup");
        var lens = Child(rig, "lens");
        lens.AddComponent<Camera>();
        var animator = lens.AddComponent<Animator>();
        animator.Controller = new AnimatorController([], [new AnimatorStateDefinition("Zoom", new AnimationClip { Name = "zoom", Length = 1 }, 1f, false, [])]);
        return rig;
    }

    public void Dispose() => Client.Dispose();
}
