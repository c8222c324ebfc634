using System.Numerics;
using Corvane.Engine;

/// <summary>
/// A projectile the scripts steer from point to point by its uuid: each leg covers the way to a point in its time
/// (seconds), and may end in handing the item back.
/// </summary>
public sealed class SpeedFlyItem : BaseFlyItem
{
    public Vector3 mTargetPos;
    public float mFlyTime;
    public float mCounting;
    public float mStartTime;
    public float mSpeed;
    public bool mDisapper;
    public int mUUID;

    public void Create(int gameObjectID, int uuid, Vector3 pos)
    {
        mID = gameObjectID;
        mUUID = uuid;
        mTargetPos = pos;
        mStartTime = Time.Elapsed;
        mSpeed = 0f;
        mFlyTime = 0f;
        mCounting = 0f;
        mDisapper = false;
        Transform.LookAt(pos);
    }

    /// <summary>Starts a leg; a leg with no time ends at once, at the point.</summary>
    public void NextPos(Vector3 pos, float flyTime, bool disapper)
    {
        mTargetPos = pos;
        mFlyTime = flyTime;
        mDisapper = disapper;
        mCounting = 0f;
        if (flyTime > 0f)
        {
            mSpeed = Vector3.Distance(Transform.Position, pos) / flyTime;
            return;
        }
        mSpeed = 0f;
        Transform.Position = pos;
        if (disapper) BehaviorFlyItemManager.GetInstance()?.DisapperSpeedFlyItem(mUUID);
    }

    public void Disapper() => HandBack();

    protected override void OnFixedStep()
    {
        Transform.LookAt(mTargetPos);
        var distance = Vector3.Distance(Transform.Position, mTargetPos);
        Transform.Position += Transform.Forward * MathF.Min(mSpeed * Time.Delta, distance);
        mCounting += Time.Delta;
        if (mDisapper && mCounting >= mFlyTime) BehaviorFlyItemManager.GetInstance()?.DisapperSpeedFlyItem(mUUID);
    }
}
