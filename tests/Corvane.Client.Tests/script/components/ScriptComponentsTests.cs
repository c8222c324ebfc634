/*
 * Exercises helpers that scripts use on scene objects: a mover that reports its arrival to a Lua
 * handle, re-parenting, particle sizes and parameter arrays. The tests call the C# members
 * directly and check the resulting object state. Lua takes part only in the mover test, where a
 * function collects the arrivals in a global table that the test reads back.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests.Script.Components;

public class ScriptComponentsTests
{
    [Fact]
    public void A_mover_arrives_at_its_speed_and_calls_its_handle_once_also_when_deactivated_on_the_way()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("arrivals = {} function Arrived(t) arrivals[#arrivals + 1] = t and t.tag or 'none' end");
        var go = new SceneObject("mover");
        var param = (LuaTable)scripts.Run("return { tag = 'there' }")[0]!;
        // The speed is negative, yet the object moves towards the target: only its size counts. At
        // 5 units in the first 60 frames the 10 units take 120, so the 70 frames that follow leave
        // 10 spare in which a second call would show.
        Move2TargetPos.Move2Pos(go, new Vector3(10, 0, 0), -5, scripts.State.GetFunction("Arrived"), param);

        client.Frames(60);
        Assert.Equal(5f, go.Transform.LocalPosition.X, 3);
        client.Frames(70);
        Assert.Equal(new Vector3(10, 0, 0), go.Transform.LocalPosition);
        // The handle gets the table passed as param, and the mover has removed itself from the
        // object by then.
        Assert.Equal(new object?[] { "there" }, ((LuaTable)scripts.State["arrivals"]!).ToArray());
        Assert.Null(go.GetComponent<Move2TargetPos>());

        Move2TargetPos.Move2Pos(go, Vector3.Zero, 1, scripts.State.GetFunction("Arrived"), null);
        client.Frames(2);
        // Two frames at speed 1 are far too few to cover the 10 units back, so this second call of
        // the handle comes from the deactivation. Its param is null, which the Lua function
        // records as 'none'.
        go.SetActive(false);
        client.Frames();
        Assert.Equal(new object?[] { "there", "none" }, ((LuaTable)scripts.State["arrivals"]!).ToArray());
        Assert.Null(go.GetComponent<Move2TargetPos>());
    }

    [Fact]
    public void Re_parenting_keeps_the_world_place_or_the_local_values_and_reports_a_missing_object()
    {
        using var client = new TestClient();
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var kept = new SceneObject("kept");
        kept.Transform.LocalPosition = new Vector3(4, 0, 0);
        var reset = new SceneObject("reset");
        reset.Transform.LocalPosition = new Vector3(4, 0, 0);
        var zero = new SceneObject("zero");
        zero.Transform.LocalPosition = new Vector3(4, 4, 0);
        zero.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        // The last argument chooses what survives: false keeps the world position, true keeps the
        // local values.
        CSLuaTool.SetParent(kept, parent, false);
        CSLuaTool.SetParent(reset, parent, true);
        CSLuaTool.SetParentZero(zero, parent);
        // With no parent given, the call only logs an error and leaves kept under its present
        // parent; the flags in that line say which of the two was missing.
        CSLuaTool.SetParent(kept, null, false);

        Assert.Equal(new Vector3(4, 0, 0), kept.Transform.Position);
        // The local 4 is scaled by the parent's 2 and added to its 10: 10 + 2 * 4 = 18.
        Assert.Equal(new Vector3(18, 0, 0), reset.Transform.Position);
        Assert.Equal((Vector3.Zero, Vector3.One), (zero.Transform.LocalPosition, zero.Transform.LocalScale));
        Assert.Equal(Vector3.Zero, zero.Transform.LocalEulerAngles);
        Assert.Equal(["子对象或者父对象为空,go:False|parent:True"], client.Errors);
    }

    [Fact]
    public void Particle_sizes_are_set_not_multiplied_and_parameter_arrays_start_with_ten_entries()
    {
        using var client = new TestClient();
        var effect = new SceneObject("effect");
        var child = new SceneObject("spark");
        child.Transform.SetParent(effect.Transform);
        var particles = new[] { effect.AddComponent<ParticleSystem>(), child.AddComponent<ParticleSystem>() };
        // Both overloads run with the same factor, and the child's system is reached as well.
        // Multiplying would give 4 after the second call instead of 2.
        CSLuaTool.ScaleParticles(effect, 2);
        CSLuaTool.ScaleParticles(effect.Transform, 2);
        Assert.All(particles, system => Assert.Equal(2f, system.StartSizeMultiplier));

        var holder = effect.AddComponent<ParamsBehaviour>();
        Assert.Equal((10, 10, 10), (holder.GetIntParams().Length, holder.GetFloatParams().Length, holder.GetStringParams().Length));
        Assert.All(holder.GetStringParams(), Assert.Null);
        // The setter keeps the caller's own array, even one shorter than ten, so later changes to
        // it are seen through the holder.
        var ints = new[] { 1, 2 };
        holder.SetIntParams(ints);
        Assert.Same(ints, holder.GetIntParams());
    }
}
