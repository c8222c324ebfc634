/*
 * Show stores the scaled end points and the start time, and OnFrame then moves the object's scale
 * until the end is reached or the object is gone. Time comes from the engine's unscaled clock, so
 * pauses are measured separately and added to the start time. Stop leaves the scale as it stands.
 */
using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Grows a role model from one scale to another over real time (its entrance), frozen while the battle is paused;
/// with <c>immediately</c> it holds the start scale for the time and then jumps.
/// </summary>
public class ScaleTool : Behaviour
{
    public Vector3 mStartScale;
    public Vector3 mEndScale;
    public float mTime;
    public float mStartTime;
    public bool mIsScaling;
    public SceneObject? mObj;
    public bool mImmediately;
    public float baseScale = 1f;
    public float pauseDeltaTime;

    public void Show(SceneObject obj, float startX, float startY, float startZ, float endX, float endY, float endZ, float time, bool immediately) =>
        Show(obj, new Vector3(startX, startY, startZ), new Vector3(endX, endY, endZ), time, immediately);

    public void Show(SceneObject obj, Vector3 start, Vector3 end, float time, bool immediately)
    {
        mObj = obj;
        mImmediately = immediately;
        // baseScale is read only in Show, so changing it later leaves a running growth as it was.
        mStartScale = start * baseScale;
        if (EngineObject.Exists(obj)) obj.Transform.LocalScale = mStartScale;
        mEndScale = end * baseScale;
        // A gradual growth divides by this time, so zero becomes one second; an immediate one
        // keeps zero and jumps once the clock passes the start.
        mTime = time == 0f && !immediately ? 1f : time;
        mStartTime = Time.UnscaledElapsed;
        mIsScaling = true;
    }

    /// <summary>Ends a growth where it stands.</summary>
    public void Stop()
    {
        mIsScaling = false;
        pauseDeltaTime = 0f;
    }

    protected override void OnFrame()
    {
        if (!mIsScaling) return;
        if (!EngineObject.Exists(mObj))
        {
            Stop();
            return;
        }
        if (BattleClock.Paused)
        {
            pauseDeltaTime += Time.UnscaledDelta;
            return;
        }
        // Shifts the start by the time spent paused: start 10 and a pause of 3 give 13, so at 14 a
        // growth of 2 seconds stands at half. Each branch below then zeroes the pause, so it is
        // not added twice.
        mStartTime += pauseDeltaTime;
        var now = Time.UnscaledElapsed;
        if (mImmediately)
        {
            if (now > mStartTime + mTime)
            {
                mObj!.Transform.LocalScale = mEndScale;
                Stop();
            }
            else pauseDeltaTime = 0f;
            return;
        }
        var scale = Vector3.Lerp(mStartScale, mEndScale, Math.Clamp((now - mStartTime) / mTime, 0f, 1f));
        mObj!.Transform.LocalScale = scale;
        if ((scale - mEndScale).LengthSquared() < 1e-10f) Stop();
        else pauseDeltaTime = 0f;
    }
}
