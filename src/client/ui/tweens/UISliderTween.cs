using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Fills an image like a progress bar toward a target fraction on the fixed step, first running full loops at twice
/// the speed (each full bar held for one step), calling a handle after each loop and another at the end. Disabling it
/// while it runs ends it at once at the target, with the end call.
/// </summary>
[ScriptVisible]
public class UISliderTween : View
{
    const int DelayFrame = 2;

    Image? m_imageSlider;
    float m_speed;
    bool m_nextRefresh;
    int m_delayFrame;
    float m_currentPercent;
    float m_targetPercent;
    int m_loopNum;
    bool running;

    [ScriptVisible] public LuaFunction? m_onFinishTween;

    [ScriptVisible] public LuaFunction? m_onFinishOwnSlider;

    /// <summary>Keeps the speed (fractions per second) and both handles, and stops.</summary>
    [ScriptVisible]
    public void Init(float speed, LuaFunction? onSliderTween, LuaFunction? onSliderTweenEnd)
    {
        m_speed = speed;
        m_onFinishOwnSlider = onSliderTween;
        m_onFinishTween = onSliderTweenEnd;
        Enabled = false;
    }

    [ScriptVisible]
    public void SetSlider(float currentPercent, float targetPercent, int loopNum)
    {
        m_currentPercent = currentPercent;
        m_targetPercent = Math.Clamp(targetPercent, 0f, 1f);
        m_loopNum = loopNum;
        if (loopNum > 0) m_nextRefresh = true;
        m_delayFrame = 0;
        ShowFill();
        Enabled = true;
    }

    [ScriptVisible]
    public void SetPercent(float percent)
    {
        m_currentPercent = percent;
        ShowFill();
    }

    /// <summary>Moves the target and adds loops to a running tween without restarting its delay.</summary>
    [ScriptVisible]
    public void AddPercent(float targetPercent, int loopNum)
    {
        m_targetPercent = Math.Clamp(targetPercent, 0f, 1f);
        m_loopNum += loopNum;
        if (m_loopNum > 0) m_nextRefresh = true;
        Enabled = true;
    }

    [ScriptVisible]
    public void Clear()
    {
        m_currentPercent = m_targetPercent;
        ShowFill();
        m_loopNum = 0;
        m_currentPercent = 0f;
        m_targetPercent = 0f;
        Enabled = false;
    }

    protected override void OnCreate()
    {
        m_imageSlider = GetComponent<Image>();
        if (m_imageSlider is not null && m_imageSlider.Type != ImageType.Filled)
        {
            m_imageSlider.Type = ImageType.Filled;
            m_imageSlider.FillMethod = FillMethod.Horizontal;
            m_imageSlider.FillOrigin = 0;
        }
        Enabled = false;
    }

    protected override void OnEnable() => running = true;

    protected override void OnDisable()
    {
        if (running) Finish();
    }

    protected override void OnFixedStep()
    {
        if (++m_delayFrame < DelayFrame) return;
        var step = Time.FixedDelta * m_speed;
        if (m_loopNum <= 0)
        {
            if (m_currentPercent == 1f) m_currentPercent = 0f;
            m_currentPercent += step;
        }
        else
        {
            m_currentPercent += step * 2f;
            if (m_currentPercent >= 1f) EndLoop();
        }
        ShowFill();
        if (m_loopNum <= 0 && m_currentPercent >= m_targetPercent) Enabled = false;
    }

    // The first time the bar is full it only shows full; the next step counts the loop and starts from empty.
    void EndLoop()
    {
        if (m_nextRefresh)
        {
            m_currentPercent = 1f;
            m_nextRefresh = false;
            return;
        }
        m_loopNum--;
        m_currentPercent = 0f;
        if (m_onFinishOwnSlider.IsLive()) m_onFinishOwnSlider!.Call();
        m_nextRefresh = true;
    }

    void Finish()
    {
        running = false;
        m_currentPercent = m_targetPercent;
        ShowFill();
        if (m_onFinishTween.IsLive()) m_onFinishTween!.Call();
    }

    void ShowFill()
    {
        if (m_imageSlider is not null) m_imageSlider.FillAmount = Math.Min(m_currentPercent, 1f);
    }
}
