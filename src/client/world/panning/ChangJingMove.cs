using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Pans its object in its parent's space: along Z by vertical drags (the finger's way), or along Y by horizontal drags
/// (against it) once <see cref="SetChangeYMove"/> is on. Taps over the UI are left to the UI, and a tap on a guide
/// step's object tells the guide first.
/// </summary>
[ScriptVisible]
public class ChangJingMove : ScenePanBase
{
    public bool isChangeYMove;

    [ScriptVisible]
    public void SetChangeYMove(bool flag) => isChangeYMove = flag;

    protected override Vector3 Position { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    protected override (Vector3 Move, int Axis) Pan(float dx, float dy, float step) =>
        isChangeYMove ? (new Vector3(0f, -dx * step, 0f), 1) : (new Vector3(0f, 0f, dy * step), 2);

    // The first touch is also the mouse, which the event system knows by the mouse's pointer id.
    protected override bool RefusesTap(Touch touch) =>
        EventSystem.Current is { } events && (events.IsPointerOverUi(touch.FingerId) || events.IsPointerOverUi(InputPointerSource.MouseId));

    protected override void BeforeTap(SceneObject tapped)
    {
        if (tapped.GetComponent<RVGuideStep>() is { } step) ScriptCalls.CallMethod("GuideManager", "OnClick", step.stepID);
    }
}
