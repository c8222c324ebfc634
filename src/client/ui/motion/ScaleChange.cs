using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Eases an object's local scale to a target over an interval of game time, linearly; a relative target is measured
/// from the scale the object had when this component was added, not from its current one.
/// </summary>
public class ScaleChange : Behaviour
{
    public bool isStart;
    public float startTime;
    public float interval;
    public Vector3 targetScale;
    public Vector3 startScale;
    public Vector3 orignScale;

    public void SetRelativeScale(float interval, float scale) => Begin(interval, orignScale * scale);

    public void SetFixedScale(float interval, float scaleX, float scaleY, float scaleZ) => Begin(interval, new Vector3(scaleX, scaleY, scaleZ));

    /// <summary>Ends the easing where it stands.</summary>
    public void Stop() => isStart = false;

    protected override void OnCreate() => orignScale = Transform.LocalScale;

    protected override void OnFrame()
    {
        if (!isStart) return;
        var passed = Time.Elapsed - startTime;
        Transform.LocalScale = Vector3.Lerp(startScale, targetScale, Math.Clamp(passed / interval, 0f, 1f));
        if (interval <= passed) isStart = false;
    }

    void Begin(float interval, Vector3 target)
    {
        startScale = Transform.LocalScale;
        targetScale = target;
        if (interval <= 0f)
        {
            Transform.LocalScale = target;
            isStart = false;
            return;
        }
        this.interval = interval;
        startTime = Time.Elapsed;
        isStart = true;
    }
}
