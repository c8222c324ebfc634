using Corvane;
using Corvane.Engine;

/// <summary>
/// Binding and starting the two clips of a cutscene, by the name of the scene the player plays in (the active one, or
/// one loaded beside it). In the prologue scenes the logic clip is on the object "logic"
/// and the camera on "XuMu0N_Camera"; a plot cutscene carries the logic clip itself, and its camera is the child
/// "JuQingCamera" of its parent, whose name (say "JQ105") names the states ("event_105_1", "JQ105_camera").
/// </summary>
public partial class XUMU_AniEvent
{
    static readonly string[] PrologueScenes = ["XuMu01", "XuMu02", "XuMu03"];

    Animation? m_logicAnimation;
    Animation? m_cameraAnimation;
    Camera? m_cutsceneCamera;

    int PrologueNumber => Array.IndexOf(PrologueScenes, SceneObject.Scene.Name) + 1;

    public void ShowLoading() => ScriptCalls.CallMethod("SceneGuideManager", "ShowLoading");

    /// <summary>Binds the logic clip, the camera clip and the cutscene camera, stops both clips and turns the camera off.</summary>
    public void StopAnim()
    {
        var prologue = PrologueNumber;
        if (prologue > 0)
        {
            m_logicAnimation = SceneObject.Find("logic")?.GetComponent<Animation>();
            var camera = SceneObject.Find(PrologueScenes[prologue - 1] + "_Camera");
            m_cameraAnimation = camera?.GetComponent<Animation>();
            m_cutsceneCamera = camera?.GetComponent<Camera>();
        }
        else
        {
            m_logicAnimation = GetComponent<Animation>();
            var camera = Transform.Parent?.Find("JuQingCamera")?.SceneObject;
            m_cameraAnimation = camera?.GetComponent<Animation>();
            m_cutsceneCamera = camera?.GetComponent<Camera>();
        }
        if (m_cutsceneCamera is { IsAlive: true } off) off.Enabled = false;
        m_logicAnimation?.Stop();
        m_cameraAnimation?.Stop();
    }

    /// <summary>Ends the loading phase: tells the scripts, shows the overlay's bars and starts the clips.</summary>
    public void CloseLoading()
    {
        if (PrologueNumber > 0) ScriptCalls.CallMethod("SceneGuideManager", "CloseLoading");
        else
        {
            ScriptCalls.CallMethod("AnimJuQingManager", "CloseLoading");
            ShowSkip();
        }
        XuMuUI.m_Instance?.SetTopBpttomActive(true);
        StartAnim();
    }

    /// <summary>Rewinds and plays the logic and camera clips and turns the cutscene camera on.</summary>
    public void StartAnim()
    {
        m_Ended = false;
        string logicState, cameraState;
        var prologue = PrologueNumber;
        if (prologue > 0)
        {
            logicState = "event_xumu0" + prologue;
            cameraState = "camera_xumu0" + prologue;
        }
        else
        {
            var parent = Transform.Parent?.SceneObject.Name ?? "";
            var plot = parent.Replace("JQ", "", StringComparison.Ordinal);
            var second = Name.Length > 1 && Name.IndexOf('2', 1) >= 0;
            logicState = "event_" + plot + (second ? "_2" : "_1");
            if (m_logicAnimation?.GetState(logicState) is null) logicState = "event_" + plot + (second ? "_1" : "_2");
            cameraState = parent + "_camera";
        }
        m_logicAnimation?.Rewind(logicState);
        m_cameraAnimation?.Rewind(cameraState);
        if (m_cutsceneCamera is { IsAlive: true } on) on.Enabled = true;
        m_logicAnimation?.Play();
        m_cameraAnimation?.Play();
    }
}
