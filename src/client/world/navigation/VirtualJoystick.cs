using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// An on-screen drag circle on the scroll view: the circle is this object, the knob the child "Image". The knob is
/// kept within a radius, and its direction, turned 45 degrees clockwise, is the joystick vector (length 1 whenever
/// the knob is off centre).
/// </summary>
[ScriptVisible]
public abstract class VirtualJoystick : ScrollRect
{
    const float Half = 0.70710677f;

    [ScriptVisible] public float _mRadius;
    [ScriptVisible] public float Dis = 0.5f;
    [ScriptVisible] public float mSensitive = 8f;
    [ScriptVisible] public float mMoveSensitive = 6f;
    [ScriptVisible] public bool isDraging;
    [ScriptVisible] public Vector2 mCirCleValue;
    [ScriptVisible] public float uploadFixedCounting;
    [ScriptVisible] public float fixAdditonDis = 1.3f;

    /// <summary>The radius becomes the knob's width times the factor.</summary>
    [ScriptVisible]
    public void SetMoveDis(float times)
    {
        Dis = times;
        _mRadius = (Knob?.Rect.Width ?? 0f) * times;
    }

    [ScriptVisible]
    public void SetRemoteFixAddDis(float d) => fixAdditonDis = d;

    /// <summary>Pulls the knob back onto the circle when it is beyond it, and takes the joystick vector from where it is.</summary>
    [ScriptVisible]
    public void ReSetContentPos(RectTransform? knob)
    {
        if (knob is null) return;
        var at = knob.AnchoredPosition;
        if (at.Length() > _mRadius) knob.AnchoredPosition = at = Vector2.Normalize(at) * _mRadius;
        var n = at.LengthSquared() > 0 ? Vector2.Normalize(at) : Vector2.Zero;
        mCirCleValue = new Vector2((n.X + n.Y) * Half, (n.Y - n.X) * Half);
    }

    /// <summary>The knob's direction on the screen, undoing the vector's turn.</summary>
    public Vector2 KnobDirection => new((mCirCleValue.X - mCirCleValue.Y) * Half, (mCirCleValue.X + mCirCleValue.Y) * Half);

    RectTransform? knob;

    /// <summary>The knob: the child "Image", which is the scroll view's content while the joystick is closed.</summary>
    public RectTransform? Knob => knob is { IsAlive: true } ? knob : knob = Content ?? Transform.Find("Image") as RectTransform;

    protected override void OnCreate()
    {
        SetMoveDis(Dis);
        Register();
        SceneObject.SetActive(false);
    }

    protected abstract void Register();
}
