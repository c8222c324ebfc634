using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Counts the number in its text from an old value to a new one on the fixed step, in about
/// <see cref="m_tweenSecond"/> seconds but never by less than one per step, while the text pops in scale; then calls
/// its completion handle. Idle, it is disabled.
/// </summary>
[ScriptVisible]
public class UINumberChangeTween : View
{
    const float m_tweenSecond = 0.8f;

    /// <summary>The pop of the text over real seconds since the start: 0.8, up to 1.3, settling at 1.</summary>
    [ScriptVisible]
    public static AnimationCurve m_scaleCurve = new(new Keyframe(0f, 0.8f), new Keyframe(0.3f, 1.3f), new Keyframe(0.6f, 1f));

    float m_addCountPerTimes = 1f;
    float m_startTime;
    Text? m_label;
    float m_oldNum;
    int m_targetNumber;
    LuaFunction? m_callbackFunc;
    LuaTable? m_callbackData;

    /// <summary>Counts from <paramref name="nOldNum"/> to <paramref name="num"/>; <paramref name="fSpaceTime"/> is not read.</summary>
    [ScriptVisible]
    public void StartNumberTween(int num, int nOldNum, float fSpaceTime, LuaFunction? callbackFunc, LuaTable? callbackData)
    {
        if (num < 0 || num == nOldNum) return;
        m_label = GetComponent<Text>();
        if (m_label is null)
        {
            if (callbackFunc.IsLive()) callbackFunc!.Call(callbackData);
            return;
        }
        m_targetNumber = num;
        m_oldNum = nOldNum;
        m_callbackFunc = callbackFunc;
        m_callbackData = callbackData;
        m_startTime = Time.RealSinceStart;
        m_addCountPerTimes = (num - nOldNum) / (m_tweenSecond / Time.FixedDelta);
        if (MathF.Abs(m_addCountPerTimes) < 1f) m_addCountPerTimes = MathF.Sign(num - nOldNum);
        Enabled = true;
    }

    /// <summary>Shows the target at once and stops, without calling back.</summary>
    [ScriptVisible]
    public void SetClose()
    {
        if (m_label is not null) m_label.Value = m_targetNumber.ToString(CultureInfo.InvariantCulture);
        Enabled = false;
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnFixedStep()
    {
        Transform.LocalScale = Vector3.One * m_scaleCurve.Evaluate(Time.RealSinceStart - m_startTime);
        m_oldNum += m_addCountPerTimes;
        var shown = (int)m_oldNum;
        if (m_label is not null) m_label.Value = shown.ToString(CultureInfo.InvariantCulture);
        var reached = m_addCountPerTimes > 0 ? shown >= m_targetNumber : shown <= m_targetNumber;
        if (!reached) return;
        Transform.LocalScale = Vector3.One;
        if (m_label is not null) m_label.Value = m_targetNumber.ToString(CultureInfo.InvariantCulture);
        // Off before the call, so that a failing handle is not called again at the next step.
        Enabled = false;
        if (m_callbackFunc.IsLive()) m_callbackFunc!.Call(m_callbackData);
    }
}
