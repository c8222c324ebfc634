/*
 * Checks how line effects animate their texture and follow their two ends. Line builds a two-point
 * renderer whose effect is bound to two objects, and hands out the renderer's material; the tests
 * that call it open a stage first. They choose the animation with SetParam, advance the stage and
 * read the texture's scale and offset or the effect's state. Changes samples such a reading once a
 * frame to get the order of steps. The last test goes through the facade, with a line between two
 * roles.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class LineEffectTests
{
    static LineEffect Line(out Material material)
    {
        var item = new SceneObject("line");
        var renderer = item.AddComponent<LineRenderer>();
        renderer.PositionCount = 2;
        renderer.SharedMaterial = new Material("Corvane/Unlit");
        var line = item.AddComponent<LineEffect>();
        line.SetTransform(new SceneObject("from").Transform, new SceneObject("to").Transform);
        // The material is asked of the renderer instead of being kept from the assignment above,
        // so that the tests watch the one the renderer itself answers with.
        material = line.lineRenderer!.Material!;
        return line;
    }

    /// <summary>The values a reading takes over some frames, each time it changes.</summary>
    static List<T> Changes<T>(BattleStage stage, int frames, Func<T> read)
    {
        var seen = new List<T>();
        // The starting value is only the base for comparison and is not listed, so the first entry
        // is the first change.
        var last = read();
        for (var i = 0; i < frames; i++)
        {
            stage.Frames();
            var now = read();
            if (!EqualityComparer<T>.Default.Equals(now, last)) seen.Add(now);
            last = now;
        }
        return seen;
    }

    [Fact]
    public void A_sheet_of_four_cells_loops_one_cell_per_interval()
    {
        using var stage = new BattleStage();
        var line = Line(out var material);
        line.SetParam(1, 2, 0.1f, 2, 2, 0, 0);
        Assert.Equal(new Vector2(0.5f, 0.5f), material.MainTextureScale);
        var seen = Changes(stage, 40, () => material.MainTextureOffset);
        // Each cell is half the sheet wide and high. The offset starts at (0, 0), steps along x
        // before y, and comes back to (0, 0) after the fourth cell.
        Assert.Equal([new(0.5f, 0), new(0, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0.5f, 0)], seen.Take(5));
        // One step per interval: about six frames apart.
        Assert.InRange(seen.Count, 5, 7);
    }

    [Theory]
    // play mode, rows, columns: the mode that plays
    [InlineData(2, 1, 1, LineEffectPlayMode.None)]
    [InlineData(3, 0, 4, LineEffectPlayMode.PingPong)]
    public void A_sheet_of_one_cell_does_not_play(int mode, int rows, int columns, LineEffectPlayMode played)
    {
        using var stage = new BattleStage();
        var line = Line(out var material);
        line.SetParam(1, mode, 0.1f, rows, columns, 0, 0);
        stage.Seconds(0.5f);
        Assert.Equal(played, line.mode);
        // Zero rows count as one, so 0 by 4 becomes a strip of four cells and keeps its ping-pong
        // mode. A 1 by 1 sheet has nothing to step through and falls back to None.
        Assert.Equal((1, columns), (line.rows, line.columns));
        if (played == LineEffectPlayMode.None) Assert.Equal(Vector2.Zero, material.MainTextureOffset);
    }

    [Fact]
    public void A_ping_pong_sheet_turns_at_both_ends()
    {
        using var stage = new BattleStage();
        var line = Line(out _);
        line.SetParam(1, 3, 0.1f, 1, 4, 0, 0);
        var indices = Changes(stage, 60, () => ((LineSequenceEffect)line.effect!).index);
        // The index starts at 0, which is not listed, and each end is shown once per turn: after 3
        // comes 2, and after 0 comes 1.
        Assert.Equal([1, 2, 3, 2, 1, 0, 1], indices.Take(7));
    }

    [Fact]
    public void Scrolling_wraps_or_turns_back_and_an_interval_of_zero_scrolls_nothing()
    {
        using var stage = new BattleStage();
        var looping = Line(out var loopMaterial);
        looping.SetParam(2, 2, 0.5f, 1, 1, 1, 0);
        stage.Seconds(0.25f);
        // One whole texture width takes 0.5 s, so 0.25 s gives 0.5. By 0.55 s the plain sum would
        // be 1.1, which must be wrapped back into 0 to 1.
        Assert.Equal(0.5f, loopMaterial.MainTextureOffset.X, 3);
        stage.Seconds(0.3f);
        Assert.InRange(loopMaterial.MainTextureOffset.X, 0f, 1f);

        var bouncing = Line(out var bounceMaterial);
        bouncing.SetParam(2, 3, 0.5f, 1, 1, 1, 0);
        stage.Seconds(0.6f);
        // The first end is reached at 0.5 s, so by 0.6 s the direction has changed its sign from 1
        // to -1.
        Assert.Equal(-1f, bouncing.offset.X);
        Assert.InRange(bounceMaterial.MainTextureOffset.X, 0f, 1f);

        var still = Line(out var stillMaterial);
        // Dividing by an interval of zero would give no usable offset, so the texture must stay
        // where it is, though the mode remains Loop.
        still.SetParam(2, 2, 0f, 1, 1, 1, 1);
        stage.Seconds(0.2f);
        Assert.Equal(Vector2.Zero, stillMaterial.MainTextureOffset);
        Assert.Equal(LineEffectPlayMode.Loop, still.mode);
    }

    [Fact]
    public void A_line_between_two_roles_follows_both_and_a_template_without_a_line_effect_gets_one()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var from = stage.Role();
        var to = stage.Role();
        stage.Holder(from).Transform.Position = new Vector3(0, 0, 0);
        stage.Holder(to).Transform.Position = new Vector3(0, 0, 6);
        facade.AddLineEffectWithNewComponent(from, from, "beam", 2, 0, 1, "Default", to, 1, 2, 2, 0.1f, 1, 1, 1, 0);
        // The first effect of a fresh stage has id 1.
        var renderer = facade.GetEffect(1)!.GetComponentInChildren<LineRenderer>()!;
        Assert.NotNull(renderer.GetComponent<LineEffect>());
        stage.Frames();
        // Both roles stand at y = 0, so the 1 and the 2 are heights that the line keeps above its
        // ends.
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(0, 2, 6)), (renderer.GetPosition(0), renderer.GetPosition(1)));

        stage.Holder(to).Transform.Position = new Vector3(0, 0, 8);
        // The ends are read again as frames run, so a moved role shows in the line after the next
        // one.
        stage.Frames();
        Assert.Equal(new Vector3(0, 2, 8), renderer.GetPosition(1));
        // Without a target the beam shows, unbound.
        Assert.True(facade.AddLineEffect(from, from, "flash", 2, 0, 1, "Default", 99, 1) > 0);
        // A missing target still gives an effect, but a missing owner, here id 99, gives -1.
        Assert.Equal(-1, facade.AddLineEffect(99, 99, "beam", 2, 0, 1, "Default", to, 1));
    }
}
