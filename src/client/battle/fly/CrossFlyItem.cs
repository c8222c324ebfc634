/*
 * Moves a holder that needs no target: the manager places the holder and calls Create, then each
 * fixed step adds to the travelled length until HandBack ends the run.
 */
using System.Numerics;
using Corvane.Engine;

/// <summary>A projectile that runs along world z at a signed speed until it has covered its distance.</summary>
[ScriptVisible]
public sealed class CrossFlyItem : BaseFlyItem
{
    [ScriptVisible] public float mSpeed;
    [ScriptVisible] public float mDistance;
    [ScriptVisible] public float mStartTime;
    [ScriptVisible] public AutoDestroy? mAutoDestroy;
    [ScriptVisible] public float mHasGo;
    [ScriptVisible] public int mIsDirection;
    [ScriptVisible] public int mOrientation;

    [ScriptVisible]
    public void Create(int id, float speed, float dist, int orientation, int isDirection)
    {
        mID = id;
        mSpeed = speed;
        mDistance = dist;
        mStartTime = FixedTime;
        mHasGo = 0f;
        mIsDirection = isDirection;
        mOrientation = orientation;
    }

    protected override void OnFixedStep()
    {
        var step = mSpeed * Time.Delta;
        Transform.Position += new Vector3(0f, 0f, step);
        // A zero step has no direction to look along, so the angles stay as they are.
        if (mIsDirection == 1 && step != 0f) FaceAlong(new Vector3(0f, 0f, step), mOrientation);
        else if (mIsDirection != 1) Transform.LocalEulerAngles = Vector3.Zero;
        // Length is counted without sign, so a run toward negative z ends too: speed -20 with a
        // 0.02 second step adds 0.4, and a distance of 5 is covered after 13 steps, at 5.2.
        mHasGo += MathF.Abs(step);
        if (mHasGo >= MathF.Abs(mDistance)) HandBack();
    }
}
