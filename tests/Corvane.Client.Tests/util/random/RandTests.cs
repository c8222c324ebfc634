namespace Corvane.Client.Tests;

public class RandTests
{
    [Fact]
    public void SeededOutputsAreTheReferenceSequences()
    {
        using var client = new TestClient();
        // The reference generator's outputs for its default seed, and its 10,000th output.
        Rand.Init(5489);
        Assert.Equal([3499211612, 581869302, 3890346734, 3586334585, 545404204, 4161255391, 3922919429, 949333985, 2715962298, 1323567403], Enumerable.Range(0, 10).Select(_ => Rand.Next()));
        for (var i = 10; i < 9999; i++) Rand.Next();
        Assert.Equal(4123659995u, Rand.Next());

        // The reference's published example, seeded from the key 0x123, 0x234, 0x345, 0x456.
        Rand.Init([0x123u, 0x234u, 0x345u, 0x456u]);
        Assert.Equal([1067595299, 955945823, 477289528, 4107218783, 4228976476, 3344332714, 3355579695, 227628506, 810200273, 2591290167], Enumerable.Range(0, 10).Select(_ => Rand.Next()));
    }

    [Fact]
    public void UnseededEverythingIsZeroAndRandomStaysInRange()
    {
        using var client = new TestClient();
        Assert.Equal(0u, Rand.Next());
        Assert.Equal(1, Rand.Random(100));

        Rand.Init(5489);
        Assert.Equal(unchecked((int)3499211612u + 1), Rand.Random(0));
        Assert.Equal((int)(581869302 % 7) + 1, Rand.Random(7));
        Assert.Equal((int)(3890346734 % 7) + 1, Rand.Random(-7));
        for (var i = 0; i < 1000; i++)
        {
            Assert.Equal(1, Rand.Random(1));
            Assert.InRange(Rand.Random(6), 1, 6);
        }
        Assert.Equal(0xDEADBEEFu, Rand.UInt32(0x1234_5678_DEAD_BEEF));
    }

    [Fact]
    public void ScriptsSeeTheSameSequence()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("""
            Rand.Init(5489)
            first = Rand.Next()
            die = Rand.Random(6)
            """);
        Assert.Equal(3499211612d, scripts.Get<double>("first"));
        Assert.Equal((int)(581869302 % 6) + 1, scripts.Get<int>("die"));
    }
}
