using System.Globalization;
using Corvane;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// Counts a 64-bit number in its text from a start to an end value on the fixed step after a delay, by a fixed
/// amount per step, and ends on the end value when it reaches it or when its duration has passed; then calls its
/// handle. A step that rounds to 0 leaves the number standing until the duration is over.
/// </summary>
[ScriptVisible]
public class ChangeNumber : Behaviour
{
    Text? mText;
    bool mIsPlaying;
    int mUnitNum;
    long mEndNum;
    long mShowNum;
    float mDuration;
    float mStartTime;
    float mDelayTime;
    LuaFunction? mCallback;
    LuaTable? mParam;

    /// <summary>Starts counting; <paramref name="duration"/> and <paramref name="delay"/> are seconds of game time.</summary>
    [ScriptVisible]
    public void PlayAni(long startNum, long endNum, float duration, float delay, LuaFunction? func, LuaTable? param)
    {
        if (mText is null) return;
        mDuration = duration;
        mDelayTime = delay;
        mEndNum = endNum;
        mCallback = func;
        mParam = param;
        // In single precision, so that 100 over 1 s at 0.02 s a step is 2 and not 1.99999...
        mUnitNum = (int)MathF.Floor((endNum - startNum) / duration * Time.FixedDelta);
        mStartTime = Time.Elapsed;
        mShowNum = startNum;
        Show();
        mIsPlaying = true;
    }

    /// <summary>Stops where it is, without a call.</summary>
    [ScriptVisible]
    public void Stop() => mIsPlaying = false;

    protected override void OnCreate() => mText = GetComponent<Text>();

    protected override void OnFixedStep()
    {
        if (!mIsPlaying) return;
        var since = Time.Elapsed - mStartTime;
        if (since < mDelayTime) return;
        mShowNum += mUnitNum;
        if ((mUnitNum > 0 && mShowNum > mEndNum) || (mUnitNum < 0 && mShowNum < mEndNum)) mShowNum = mEndNum;
        Show();
        if (mShowNum != mEndNum && since < mDuration + mDelayTime) return;
        mIsPlaying = false;
        mShowNum = mEndNum;
        Show();
        if (mCallback.IsLive()) mCallback!.Call(mParam);
    }

    void Show()
    {
        if (mText is not null) mText.Value = mShowNum.ToString(CultureInfo.InvariantCulture);
    }
}
