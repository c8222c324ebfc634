using CsCheck;

namespace Corvane.Client.Tests.Assets.Bundles;

public class DiamondTests
{
    /// <summary>
    /// A thousand seeded rounds of requests (from the core and with script handles), copies, destructions and sweeps
    /// in any interleaving with the frames that complete them: no bundle or shown asset is freed under a live copy,
    /// and each round leaves bundles, textures, Lua references and cache records as they began. Managed memory ends
    /// within a small margin of where it stood after the first rounds.
    /// </summary>
    [Fact]
    public void Any_interleaving_over_a_diamond_frees_nothing_in_use_and_leaves_nothing_behind()
    {
        using var world = new BundleWorld().Ready();
        using var scripts = new TestScripts("answers = 0 function OnLoaded(list) answers = answers + 1 end");
        var game = new DiamondGame(world, scripts);
        var steps = Gen.Enum<DiamondGame.Step>().Array[4, 24];
        var rounds = Gen.Select(steps, Gen.Int[0, 1000].Array[24]);

        rounds.Sample((step, pick) => game.Round(step, pick), iter: 20, threads: 1);
        var baseline = game.Measure();
        var memory = GC.GetTotalMemory(forceFullCollection: true);

        rounds.Sample((step, pick) =>
        {
            game.Round(step, pick);
            Assert.Equal(baseline, game.Measure());
        }, iter: 1000, threads: 1);

        Assert.Equal("Android", baseline.Bundles);
        Assert.Equal((0, 0, 0), (baseline.Textures, baseline.LuaObjects, baseline.Records));
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - memory, long.MinValue, 4 << 20);
        Assert.True(scripts.Get<double>("answers") > 100);
        Assert.Empty(world.Client.Errors);
    }
}
