using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The world map's joystick. The main role opens it where a drag starts and closes it when the finger lifts; while it
/// is held, it steers the role in the knob's direction (the knob's up is the map's up) and records a move report at
/// most once per report interval.
/// </summary>
[ScriptVisible]
public sealed class ScrollCircleMap : VirtualJoystick
{
    static ScrollCircleMap? _instance;

    [ScriptVisible]
    public static float UPLOAD_INTERVAL = 0.1f;

    [ScriptVisible]
    public NavBehaviourMap? mainRole;

    [ScriptVisible]
    public static ScrollCircleMap? GetInstance() => _instance is { IsAlive: true } ? _instance : null;

    /// <summary>The first main role of the scene, looked up afresh.</summary>
    public NavBehaviourMap? getMainRole()
    {
        foreach (var role in SceneObject.FindComponents<NavBehaviourMap>())
            if (role.isMainRole) return role;
        return null;
    }

    [ScriptVisible]
    public void OnBeginDrag()
    {
        var role = getMainRole();
        isDraging = true;
        if (role is null) return;
        role.SetRemoteDraging(true);
        uploadFixedCounting = UPLOAD_INTERVAL * 0.5f;
    }

    [ScriptVisible]
    public void OnEndDrag()
    {
        var role = getMainRole();
        mCirCleValue = Vector2.Zero;
        isDraging = false;
        if (role is null) return;
        var at = role.Transform.Position;
        role.SendRemoteCommand(at, true);
        role.SetRemoteDraging(false);
    }

    /// <summary>One steering frame; the joystick runs it itself every frame.</summary>
    [ScriptVisible]
    public void Steer()
    {
        if (!isDraging) return;
        uploadFixedCounting += Time.Delta;
        if (mainRole is not { IsAlive: true }) mainRole = getMainRole();
        if (mainRole is null) return;
        var scaled = mCirCleValue * mSensitive;
        if (scaled.Length() < mMoveSensitive) return;
        var step = KnobDirection * fixAdditonDis;
        var root = mainRole.Transform;
        var target = root.Position + new Vector3(step, 0f);
        mainRole.SendRemoteCommand(target, false);
        if (uploadFixedCounting < UPLOAD_INTERVAL) return;
        uploadFixedCounting = 0f;
        mainRole.SetCommand(6, root.Position, target, root.EulerAngles);
    }

    protected override void Register() => _instance = this;

    protected override void OnFrame() => Steer();
}
