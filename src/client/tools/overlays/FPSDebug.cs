using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// A frame-rate label and a scene-switch button in the debug overlay, at the top right: the rate is the frames of
/// each window of at least a second over the window's length, the frame that closes a window counting in the next.
/// </summary>
public class FPSDebug : Behaviour
{
    static readonly DebugGuiStyle style = new(30, Color.Black);

    public float time;
    public float frames;
    public string fpsStr = "";

    protected override void OnFrame()
    {
        time += Time.Delta;
        if (time >= 1f)
        {
            fpsStr = (frames / time).ToString(CultureInfo.InvariantCulture);
            time = 0;
            frames = 0;
        }
        frames++;
    }

    protected override void OnDebugGui()
    {
        DebugGui.Label(new Rect(Screen.Width - 150, 45, 100, 200), fpsStr, style);
        if (DebugGui.Button(new Rect(Screen.Width - 150, 180, 150, 100), "切换场景")) ScriptCalls.CallMethod("MainSceneManager", "ChangeMainSceneType");
    }
}
