using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>The 3D scenes' joystick: it keeps its knob, vector and drag clock for whoever reads them; nothing steers with it.</summary>
public sealed class ScrollCircle : VirtualJoystick
{
    static ScrollCircle? _instance;

    public static float UPLOAD_INTERVAL = 0.1f;

    public static ScrollCircle? GetInstance() => _instance is { IsAlive: true } ? _instance : null;


    public NavBehaviour? getMainRole()
    {
        foreach (var role in SceneObject.FindComponents<NavBehaviour>())
            if (role.IsMainRole()) return role;
        return null;
    }

    public void OnBeginDrag()
    {
        getMainRole();
        isDraging = true;
    }

    public void OnEndDrag()
    {
        getMainRole();
        mCirCleValue = Vector2.Zero;
        isDraging = false;
    }

    protected override void Register() => _instance = this;

    protected override void OnFrame()
    {
        if (isDraging) uploadFixedCounting += Time.Delta;
    }
}
