using System.Text;
using Corvane.Engine;

namespace Corvane;

/// <summary>A log that keeps nothing: its calls do nothing, and it draws its (empty) text as one laid-out label in the debug overlay.</summary>
public class TestLog : Behaviour
{
    static List<string> mlistLog = new();
    static StringBuilder m_stShowLog = new();

    public TestLog()
    {
        mlistLog = new List<string>();
        m_stShowLog = new StringBuilder();
    }

    public static void Log(string text) { }

    public static void LogWarning(string text) { }

    public static void LogError(string text) { }

    protected override void OnDebugGui() => DebugGui.Label(m_stShowLog.ToString());
}
