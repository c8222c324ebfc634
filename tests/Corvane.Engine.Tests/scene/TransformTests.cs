/*
 * Pins down the conventions of Transform and Euler: axis directions, the order of rotations,
 * parenting, mirroring, paths and look directions. The tests build small hierarchies and compare
 * world or local values through Near, or compare quaternions directly where the angles themselves
 * may differ. The engine field is alive throughout, since objects are created in it and refused
 * operations are read back from its error list.
 */
using System.Numerics;

namespace Corvane.Engine.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Compares by distance with a tolerance of 0.001, because rotations leave rounding errors that
    /// exact equality would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward is local +Z. A turn of 90 about y takes (0, 0, 1) to (1, 0, 0), a turn of -90 about
    /// x raises it to (0, 1, 0), and a turn about z leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void EulerAnglesTurnForwardAsALeftHandedSpaceExpects(float x, float y, float z, float fx, float fy, float fz)
    {
        var item = new SceneObject("t");
        item.Transform.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), item.Transform.Forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(80, 200, 350)]
    [InlineData(270, 45, 0)]
    [InlineData(0, 0, 0)]
    public void EulerAnglesComeBackAsTheyWereSet(float x, float y, float z)
    {
        // The angles are not compared, since different triples can describe one rotation, notably
        // with x at 270, where y and z turn about the same line. Both triples go back to
        // quaternions instead, and Abs is needed because q and -q are the same rotation.
        var back = Euler.FromQuaternion(Euler.ToQuaternion(new Vector3(x, y, z)));
        var again = Euler.ToQuaternion(back);
        var original = Euler.ToQuaternion(new Vector3(x, y, z));
        Assert.True(MathF.Abs(Quaternion.Dot(again, original)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void ZIsAppliedFirstThenXThenY()
    {
        var rotation = Euler.ToQuaternion(new Vector3(90, 90, 0));
        // x turns forward to down, then y leaves down as it is.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, rotation));
        // z turns right to up, x then turns up to forward, y turns forward to right.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, Euler.ToQuaternion(new Vector3(90, 90, 90))));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementOrTheLocalOneAsAsked()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var kept = new SceneObject("kept").Transform;
        kept.LocalPosition = new Vector3(1, 2, 3);
        // Keeping the world placement means that the local values are recomputed: under a parent
        // scaled by 2, a world scale of 1 becomes a local scale of 0.5.
        kept.SetParent(parent, keepWorld: true);
        Near(new Vector3(1, 2, 3), kept.Position);
        Near(new Vector3(0.5f, 0.5f, 0.5f), kept.LocalScale);

        var local = new SceneObject("local").Transform;
        local.LocalPosition = new Vector3(1, 0, 0);
        local.SetParent(parent, keepWorld: false);
        Near(new Vector3(1, 0, 0), local.LocalPosition);
        // Local (1, 0, 0) is scaled to (2, 0, 0), turned by 90 about y to (0, 0, -2), then moved
        // by the parent's (10, 0, 0).
        Near(new Vector3(10, 0, -2), local.Position);
        Near(Vector3.One * 2, local.LossyScale);
    }

    [Fact]
    public void NegativeScaleMirrors()
    {
        var mirror = new SceneObject("mirror").Transform;
        mirror.LocalScale = new Vector3(-1, 1, 1);
        var child = new SceneObject("child").Transform;
        child.SetParent(mirror, false);
        child.LocalPosition = new Vector3(3, 1, 0);
        // The parent's x scale of -1 takes 3 to -3, and the inverse transform has to undo the same
        // flip.
        Near(new Vector3(-3, 1, 0), child.Position);
        Near(new Vector3(3, 1, 0), mirror.InverseTransformPoint(child.Position));
        Near(new Vector3(-1, 1, 1), child.LossyScale);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAndCanBeFoundByPath()
    {
        var root = new SceneObject("Canvas").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var name in names) new SceneObject(name).Transform.SetParent(root, false);
        new SceneObject("GuiCamera").Transform.SetParent(root.Find("b")!, false);

        // Moving "c" to the front shifts the others up by one, so "b" goes from index 1 to 2.
        root.Find("c")!.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], Enumerable.Range(0, root.ChildCount).Select(i => root.GetChild(i).Name));
        Assert.Equal(2, root.Find("b")!.GetSiblingIndex());
        // Path includes the root's own name, while Find on a transform takes a path relative to
        // it. The static lookup takes the full path.
        Assert.Equal("Canvas/b/GuiCamera", root.Find("b/GuiCamera")!.Path);
        Assert.Same(root.Find("b/GuiCamera")!.SceneObject, SceneObject.Find("Canvas/b/GuiCamera"));
        Assert.Null(root.Find("b/missing"));
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var top = new SceneObject("top").Transform;
        var below = new SceneObject("below").Transform;
        below.SetParent(top);
        // This would close a loop in the hierarchy, so the call is refused: it logs an error and
        // leaves the parent as it was.
        top.SetParent(below);
        Assert.Null(top.Parent);
        Assert.Contains(engine.Errors, message => message.Contains("own descendant"));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var eye = new SceneObject("eye").Transform;
        eye.Position = new Vector3(0, 0, -5);
        // The target differs from the eye by (5, 0, 0), so forward becomes +X; up stays +Y.
        eye.LookAt(new Vector3(5, 0, -5));
        Near(Vector3.UnitX, eye.Forward);
        Near(Vector3.UnitY, eye.Up);
    }

    [Fact]
    public void LookingAlongNoDirectionKeepsTheRotationInsteadOfFillingItWithNaN()
    {
        var item = new SceneObject("looker").Transform;
        item.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var before = item.Rotation;
        item.LookAlong(Vector3.Zero);
        item.LookAlong(new Vector3(float.NaN, 0f, 0f));
        // Exact equality is meant here: a zero or NaN direction must leave the stored rotation
        // untouched, not merely close.
        Assert.Equal(before, item.Rotation);
        // Without a fallback argument a zero direction gives identity; with one, it gives that
        // fallback.
        Assert.Equal(Quaternion.Identity, Euler.LookRotation(Vector3.Zero, Vector3.UnitY));
        Assert.Equal(before, Euler.LookRotation(Vector3.Zero, Vector3.UnitY, before));

        // A usable direction still works when the up vector is zero, and its length of 2 does not
        // matter.
        item.LookAlong(new Vector3(0f, 0f, -2f), Vector3.Zero);
        Near(new Vector3(0f, 0f, -1f), item.Forward);
    }
}
