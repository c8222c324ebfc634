namespace Corvane.Client.Tests.Assets.Bundles;

/// <summary>
/// Plays rounds of loads, copies, destructions and sweeps over the diamond of <see cref="BundleWorld"/>, checking after
/// every step that each live copy still has every bundle it needs and every asset it shows. A round ends by destroying
/// what is left and sweeping until nothing changes.
/// </summary>
sealed class DiamondGame(BundleWorld world, TestScripts scripts)
{
    static readonly (string Bundle, string Asset)[] templates =
    [
        (BundleWorld.Left, "Badge"), (BundleWorld.Left, "Plain"), (BundleWorld.Right, "Frame"), (BundleWorld.Top, "Panel"),
    ];

    readonly List<SceneObject> copies = new();
    readonly List<(SceneObject Template, string Bundle, string Asset)> answered = new();
    readonly HashSet<Texture> textures = new(ReferenceEqualityComparer.Instance);
    int waiting;

    public enum Step { Load, LoadForScript, Copy, Destroy, Sweep, Frames, Settle }

    public void Round(Step[] steps, int[] picks)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            Play(steps[i], picks[i]);
            Check();
        }
        world.Client.FramesUntil(() => waiting == 0);
        foreach (var copy in copies) EngineObject.DestroyImmediate(copy);
        copies.Clear();
        answered.Clear();
        // Copies destroyed by a step go at the end of a frame.
        world.Client.Frames();
        for (var before = -1; before != world.Resources.GetLoadedAssetBundleNames().Count;)
        {
            before = world.Resources.GetLoadedAssetBundleNames().Count;
            world.Sweep();
        }
    }

    /// <summary>What must come back to where it began: the loaded bundles, live textures, script handles, objects held by the scripts and cache records.</summary>
    public (string Bundles, int Textures, double LuaHandles, int LuaObjects, int Records) Measure()
    {
        scripts.Run("collectgarbage('collect')");
        // Released references leave numbers behind in the registry's free list; handles kept are functions.
        var references = scripts.Run("local n = 0 for _, v in pairs(debug.getregistry()) do if type(v) == 'function' then n = n + 1 end end return n")[0];
        return (string.Join(",", world.Resources.GetLoadedAssetBundleNames().Order()), textures.Count(texture => texture.IsAlive),
            (double)references!, scripts.State.LiveObjectCount, templates.Count(row => world.Assets.GetBundleData(row.Bundle) is not null));
    }

    void Play(Step step, int pick)
    {
        switch (step)
        {
            case Step.Load or Step.LoadForScript:
                var (bundle, asset) = templates[pick % templates.Length];
                waiting++;
                var handle = step == Step.LoadForScript ? scripts.State.GetFunction("OnLoaded") : null;
                world.Assets.LoadGameObject(bundle, asset, loaded =>
                {
                    waiting--;
                    var template = (SceneObject)loaded[0]!;
                    answered.Add((template, bundle, asset));
                    // As scripts do: the copy is made in the answer, before any sweep can come between.
                    copies.Add(world.Assets.Instantiate(template, bundle, asset));
                }, handle);
                break;
            case Step.Copy when answered.Count > 0:
                var (from, fromBundle, fromAsset) = answered[pick % answered.Count];
                if (from.IsAlive && world.Assets.GetAssetData(fromBundle, fromAsset) is { } data && data.GetRefCount() > 0)
                    copies.Add(world.Assets.Instantiate(from, fromBundle, fromAsset));
                break;
            case Step.Destroy when copies.Count > 0:
                var gone = copies[pick % copies.Count];
                copies.Remove(gone);
                EngineObject.Destroy(gone);
                break;
            case Step.Sweep:
                if (pick % 2 == 0) Util.ClearMemory();
                else world.Resources.UnloadResource(null, null);
                break;
            case Step.Frames:
                for (var frame = 0; frame <= pick % 3; frame++)
                {
                    world.Client.Frames();
                    Check();
                }
                break;
            case Step.Settle:
                world.Client.FramesUntil(() => waiting == 0);
                break;
        }
    }

    void Check()
    {
        var manifest = world.Resources.Manifest!;
        foreach (var copy in copies.Where(copy => copy.IsAlive))
        {
            var marker = copy.GetComponent<GameObjectRefInfo>()!;
            foreach (var bundle in manifest.GetAllDependencies(marker.mABName).Append(marker.mABName))
                Assert.True(world.IsLoaded(bundle), $"{bundle} was freed under a live copy of {marker.mAssetName}");
            foreach (var shown in Shown(copy))
            {
                Assert.True(shown.IsAlive, $"{shown.Name} was destroyed under a live copy of {marker.mAssetName}");
                if (shown is Sprite sprite) textures.Add(sprite.Texture);
            }
        }
    }

    static IEnumerable<EngineObject> Shown(SceneObject copy)
    {
        if (copy.GetComponent<Corvane.Fixture.Badge>() is { icon: { } icon }) yield return icon;
        if (copy.GetComponent<Corvane.Fixture.Frame>() is { border: { } border }) yield return border;
        if (copy.GetComponent<Corvane.Fixture.PanelRefs>() is { } panel)
        {
            yield return panel.badgeTemplate!;
            yield return panel.frameTemplate!;
            foreach (var inner in Shown(panel.badgeTemplate!).Concat(Shown(panel.frameTemplate!.SceneObject))) yield return inner;
        }
    }
}
