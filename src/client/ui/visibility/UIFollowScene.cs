using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Keeps a UI element over a scene object: each frame the object's place is projected through the main camera and
/// brought into the parent's rectangle as the UI camera sees it. While the role marker is scaled to nothing along x,
/// the element waits out of view instead. Following ends by itself when any of its objects or cameras is gone. Over an
/// overlay canvas the UI camera is not consulted, since such a canvas maps screen pixels by itself.
/// </summary>
[ScriptVisible]
public class UIFollowScene : Behaviour
{
    [ScriptVisible, NotSaved] public SceneObject? roleObj;
    [ScriptVisible, NotSaved] public SceneObject? sceneObj;
    [ScriptVisible, NotSaved] public RectTransform? curUI;
    [ScriptVisible, NotSaved] public RectTransform? parentUI;
    [ScriptVisible, NotSaved] public Camera? uiCamera;
    [ScriptVisible] public bool isFollowing;
    public Vector2 outSidePos = new(0, -1000);

    [ScriptVisible]
    public void StartFollow(SceneObject? role, SceneObject? scene, SceneObject? parent, SceneObject? camera)
    {
        curUI = Transform as RectTransform;
        sceneObj = scene;
        roleObj = role;
        parentUI = parent?.Transform as RectTransform;
        uiCamera = camera?.GetComponent<Camera>();
        isFollowing = true;
    }

    [ScriptVisible]
    public void StopFollow() => isFollowing = false;

    protected override void OnLateFrame()
    {
        if (isFollowing) World2UI(sceneObj, parentUI, curUI, uiCamera);
    }

    /// <summary>Places <paramref name="target"/> over <paramref name="scene"/> once; stops following when something is missing.</summary>
    [ScriptVisible]
    public void World2UI(SceneObject? scene, RectTransform? parent, RectTransform? target, Camera? camera)
    {
        var main = Camera.Main;
        if (!EngineObject.Exists(roleObj) || !EngineObject.Exists(scene) || !EngineObject.Exists(parent) || !EngineObject.Exists(target)
            || !EngineObject.Exists(camera) || !EngineObject.Exists(main))
        {
            isFollowing = false;
            return;
        }
        var local = outSidePos;
        if (roleObj!.Transform.LocalScale.X != 0f)
        {
            var screen = main!.WorldToScreenPoint(scene!.Transform.Position);
            var through = Canvas.FindFor(parent!)?.RootCanvas is { RenderMode: RenderMode.ScreenSpaceOverlay } ? null : camera;
            RectTransformUtility.ScreenPointToLocalPointInRectangle(parent!, new Vector2(screen.X, screen.Y), through, out local);
        }
        target!.AnchoredPosition = local;
    }
}
