using System.Collections;
using Corvane.Engine;

/// <summary>
/// Blinks a 2D skeleton out or in: while a blink runs, each built mesh jitters sideways by a flipping offset and is
/// squashed (disappearing) or stretched (appearing) step by step. Comes with a model's template; each call starts a
/// new blink. Scripts reach it on the skeleton's object to blink a role on cue.
/// </summary>
[ScriptVisible]
public sealed class BlinkEffect : Behaviour, IRenderEffect
{
    public float disappearTime = 0.5f;
    public float appearTime = 0.3f;
    public float flashInterval = 0.05f;
    public float jitterPosX = 0.5f;
    public float scalePosX = 1f;
    SkeletonAnimation? skeleton;
    SkeletonAnimation.VertexHook? hook;
    bool hooked;

    /// <summary>Whether built meshes are being moved now.</summary>
    public bool IsBlinking => hooked;

    [ScriptVisible]
    public void Modify() => StartTask(Blink(1f, -1f, disappearTime));

    [ScriptVisible]
    public void Resume() => StartTask(Blink(0f, 1f, appearTime));

    protected override void OnCreate()
    {
        skeleton = GetComponent<SkeletonAnimation>();
        hook = Shape;
    }

    protected override void OnDestroy() => Unhook();

    IEnumerator Blink(float from, float direction, float time)
    {
        Unhook();
        Hook();
        scalePosX = from;
        // With no interval the blink is one step, a frame long, instead of a count without end.
        var positive = flashInterval > 0f;
        var steps = positive ? (int)MathF.Floor(time / flashInterval) : 1;
        var wait = positive ? new WaitSeconds(flashInterval) : null;
        for (var i = 0; i < steps + 1 && steps >= 0; i++)
        {
            jitterPosX = -jitterPosX;
            scalePosX += direction / steps;
            yield return wait;
        }
        Unhook();
    }

    void Hook()
    {
        if (skeleton is null || hooked) return;
        skeleton.MeshBuilt += hook;
        hooked = true;
    }

    void Unhook()
    {
        if (skeleton is null || !hooked) return;
        skeleton.MeshBuilt -= hook;
        hooked = false;
    }

    void Shape(Span<System.Numerics.Vector3> positions)
    {
        if (!Enabled) return;
        for (var i = 0; i < positions.Length; i++)
            positions[i] = new System.Numerics.Vector3(positions[i].X + jitterPosX, positions[i].Y * scalePosX, positions[i].Z);
    }
}
