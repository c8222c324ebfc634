using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// A frame-rate and memory line in the UI text on its object, which the scripts switch on and off: the frames of each
/// half second of real time, then the managed heap and the script engine's memory in whole megabytes (read every five
/// seconds) and the device's memory. The switch is process-wide, so a counter made later starts as the scripts asked;
/// a counter shown again after being hidden starts a fresh period, so its first figure is a true one.
/// </summary>
[ScriptVisible]
public class FPSCounter : Behaviour
{
    const float fpsMeasurePeriod = 0.5f;
    const string display = "{0} FPS{1}";
    const string memoryDisplay = ", Heap {0}MB, Lua :{1}MB/{2}";
    const long Megabyte = 1048576;

    static FPSCounter? mInstance;
    static bool m_IsShow;

    /// <summary>Where the memory figures come from, in bytes; tests put figures of their own here.</summary>
    internal static Func<long> ManagedHeapBytes = SDKManager.GetManagedHeapMemory;
    internal static Func<long> ScriptBytes = () => SDKManager.GetLuaRuntimeMemory();

    int m_FpsAccumulator;
    float m_FpsNextPeriod;
    int m_CurrentFps;
    Text? m_Text;
    readonly float m_MemoryInterval = 5f;
    float m_MemoryLstTime = -5f;
    string m_MemoryString = "";
    bool countedLastFrame;

    [ScriptVisible]
    public static FPSCounter? GetInstance() => mInstance;

    /// <summary>Switches the counter and, when an instance exists, its text.</summary>
    [ScriptVisible]
    public static void Show(bool flag)
    {
        m_IsShow = flag;
        mInstance?.SetIsShow(flag);
    }

    [ScriptVisible]
    public void SetIsShow(bool flag)
    {
        m_IsShow = flag;
        if (m_Text is not null) m_Text.Enabled = flag;
    }

    protected override void OnCreate() => mInstance = this;

    protected override void OnStart()
    {
        m_FpsNextPeriod = Time.RealSinceStart + fpsMeasurePeriod;
        m_Text = GetComponent<Text>();
        if (m_Text is null) return;
        m_Text.Enabled = m_IsShow;
        m_Text.Color = Color.Red;
    }

    protected override void OnFrame()
    {
        if (!m_IsShow)
        {
            countedLastFrame = false;
            return;
        }
        var now = Time.RealSinceStart;
        if (!countedLastFrame)
        {
            // The period that was running when the counter was hidden says nothing about the frames since.
            countedLastFrame = true;
            m_FpsAccumulator = 0;
            m_FpsNextPeriod = now + fpsMeasurePeriod;
        }
        if (now - m_MemoryLstTime > m_MemoryInterval)
        {
            m_MemoryLstTime = now;
            m_MemoryString = string.Format(CultureInfo.InvariantCulture, memoryDisplay,
                ManagedHeapBytes() / Megabyte, ScriptBytes() / Megabyte, Device.SystemMemorySize);
        }
        m_FpsAccumulator++;
        if (now <= m_FpsNextPeriod) return;
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_Text is not null) m_Text.Value = string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps, m_MemoryString);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}
