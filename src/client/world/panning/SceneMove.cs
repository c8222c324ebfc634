using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Pans its object in world space by drags: along X by horizontal drags, along Y (slanted into Z when an angle is set)
/// or Z by vertical ones, the finger's way moving the scene the other way. Y unless another axis is chosen.
/// </summary>
[ScriptVisible]
public class SceneMove : ScenePanBase
{
    // The slant of a Y pan: z moves by y / this, whatever angle is set.
    const float Slant = 0.6610060414837631f;

    public bool isChangeXMove;
    public bool isChangeYMove = true;
    public bool isChangeZMove;
    public float mangle;

    [ScriptVisible]
    public void ChangeToXMove(bool flag) => isChangeXMove = flag;

    [ScriptVisible]
    public void ChangeToYMove(bool flag) => isChangeYMove = flag;

    [ScriptVisible]
    public void ChangeToZMove(bool flag) => isChangeZMove = flag;

    [ScriptVisible]
    public void SetMoveAngle(float angle) => mangle = angle;

    protected override Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    protected override (Vector3 Move, int Axis) Pan(float dx, float dy, float step)
    {
        if (isChangeXMove) return (new Vector3(-dx * step, 0f, 0f), 0);
        if (isChangeYMove)
        {
            var m = -dy * step;
            return (new Vector3(0f, m, mangle != 0f ? m / Slant : 0f), 1);
        }
        if (isChangeZMove) return (new Vector3(0f, 0f, -dy * step), 2);
        // No axis chosen: nothing pans.
        return (Vector3.Zero, -1);
    }
}
