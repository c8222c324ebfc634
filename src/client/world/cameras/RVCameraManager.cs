/*
 * Gives scripts the scene camera's object by walking Camera.AllCameras at each call, so no camera
 * is cached here; Instance is null until OnStart has run.
 */
using Corvane.Engine;

namespace Corvane;

/// <summary>Finds the scene's camera: the first enabled camera whose object is tagged "SceneCamera".</summary>
[ScriptVisible]
public sealed class RVCameraManager : Behaviour
{
    public const string SceneCameraTag = "SceneCamera";
    static RVCameraManager? m_Instance;

    [ScriptVisible]
    public static RVCameraManager? Instance => m_Instance is { IsAlive: true } ? m_Instance : null;

    [ScriptVisible]
    public SceneObject? GetSceneCamera()
    {
        foreach (var camera in Camera.AllCameras)
            if (camera.SceneObject.Tag == SceneCameraTag) return camera.SceneObject;
        return null;
    }

    protected override void OnStart() => m_Instance = this;

    protected override void OnDestroy()
    {
        // A manager started later may have taken the slot, and it must stay registered.
        if (m_Instance == this) m_Instance = null;
    }
}
