using System.Collections;
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// A role on the 2D world map: its type and facing, the wandering of a non-player character, its attack, and the
/// click and area agents that the scripts switch on. It walks through its <see cref="KQNavAgent"/>.
/// </summary>
[ScriptVisible]
public class MapBehavior : Behaviour
{
    static readonly Vector3[] orientations =
    [
        new(-35f, 0f, 0f),
        new(-26.4f, 45f, -24f),
        new(0f, 90f, -35f),
        new(26.4f, 135f, -24f),
        new(35f, 180f, 0f),
        new(26.4f, -135f, 24f),
        new(0f, -90f, 35f),
        new(-26.4f, -45f, 24f),
    ];

    protected RoleType roleType = RoleType.Master;
    RoleOrientation orien = RoleOrientation.North;
    Vector2 originPos;
    protected LuaFunction? onAttackEnd;

    /// <summary>The Euler angles that each orientation gives the role's object.</summary>
    [ScriptVisible]
    public Vector3[] rotateVecs = (Vector3[])orientations.Clone();

    [ScriptVisible]
    public KQNavAgent? navAgent;

    [ScriptVisible]
    public EventAgent? eventAgent;

    [ScriptVisible]
    public void SetRoleType(int type) => roleType = (RoleType)type;

    [ScriptVisible]
    public bool IsRoleType(int type) => (int)roleType == type;

    /// <summary>Turns the role's object to the orientation; nothing for the current one or one outside the table.</summary>
    [ScriptVisible]
    public void RotateRole(int o)
    {
        if (o == (int)orien || o < 0 || o >= rotateVecs.Length) return;
        orien = (RoleOrientation)o;
        Transform.LocalEulerAngles = rotateVecs[o];
    }

    /// <summary>Makes the role a non-player character that wanders around where it started.</summary>
    [ScriptVisible]
    public void SetRandomMove()
    {
        roleType = RoleType.NPC;
        StartTask(Wander());
    }

    [ScriptVisible]
    public void StopAutoMove()
    {
        StopAllTasks();
        if (navAgent is { IsAlive: true, agent: not null }) navAgent.Stop();
    }

    [ScriptVisible]
    public void SetCallBack(bool isNeedCallBack, LuaFunction? onNavigationStarted, LuaFunction? onDestinationReached,
        LuaFunction? onDestinationInvalid, LuaFunction? onNavigationPointReached, LuaFunction? onAttackEnd)
    {
        roleType = RoleType.Master;
        KeepAttackEnd(onAttackEnd);
        NavAgent().SetCallBack(isNeedCallBack, onNavigationStarted, onDestinationReached, onDestinationInvalid, onNavigationPointReached);
    }

    [ScriptVisible]
    public void SetDestination(Vector2 goal)
    {
        if (navAgent is { IsAlive: true }) navAgent.SetDestination(goal);
    }

    /// <summary>Turns toward the target and plays the attack; its end reaches the scripts' attack-end function.</summary>
    [ScriptVisible]
    public void PlayAttack(SceneObject? target)
    {
        if (target is null || navAgent is not { IsAlive: true, agent: not null, fsmAgent: { } machine }) return;
        var orientation = navAgent.GetRotateOrien(Transform.Position, target.Transform.Position);
        machine.TranslateState(FSMStat.Attack, [(int)orientation]);
    }

    [ScriptVisible]
    public void OnAttackEnd() => onAttackEnd?.Call();

    [ScriptVisible]
    public void UseEventClickAgent(SceneObject? cameraObj, int layer, LuaFunction? onLuaClickFunc, LuaFunction? onLuaCanClickFunc)
    {
        if (cameraObj?.GetComponent<Camera>() is not { } camera) return;
        Events().StartClickListen(camera, layer, onLuaClickFunc, onLuaCanClickFunc);
    }

    [ScriptVisible]
    public void SetAreaListenInfo(SceneObject? mapObj, float interval, LuaFunction? onTriggerArea)
    {
        if (mapObj is null) return;
        Events().SetAreaListenInfo(mapObj, interval, onTriggerArea);
    }

    [ScriptVisible]
    public void UseScreenClickAgent(bool isLuaCharge, LuaFunction? onClickMap) => Events().StartClickScreenListen(this, isLuaCharge, onClickMap);

    protected override void OnCreate() => NavAgent();

    protected override void OnStart()
    {
        var position = Transform.Position;
        originPos = new Vector2(position.X, position.Y);
        RotateRole((int)RoleOrientation.East);
    }

    protected override void OnDestroy() => KeepAttackEnd(null);

    protected void KeepAttackEnd(LuaFunction? handle) => ScriptHandles.Replace(ref onAttackEnd, handle);

    protected KQNavAgent NavAgent()
    {
        if (navAgent is not { IsAlive: true }) navAgent = GetComponent<KQNavAgent>() ?? SceneObject.AddComponent<KQNavAgent>();
        return navAgent;
    }

    EventAgent Events()
    {
        if (eventAgent is not { IsAlive: true }) eventAgent = GetComponent<EventAgent>() ?? SceneObject.AddComponent<EventAgent>();
        return eventAgent;
    }

    IEnumerator Wander()
    {
        while (true)
        {
            yield return null;
            SetDestination(originPos + new Vector2(Random.Shared.Next(-20, 20), Random.Shared.Next(-20, 20)));
            yield return new WaitSeconds(Random.Shared.Next(5, 10));
        }
    }
}
