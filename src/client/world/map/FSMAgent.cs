using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// A map role's animation machine: Stand loops, Idle plays once and returns to Stand, Move runs along the path,
/// Attack plays once and reports its end. The player's own role idles after a random stand of 5 to 14 seconds. In
/// script mode the switch requests go to two script functions instead.
/// </summary>
[ScriptVisible]
public sealed class FSMAgent : Behaviour
{
    static readonly object?[] none = [];
    FSMStateMachine? fsm;
    MapBehavior? pnBehavior;
    Animation? anim;
    FSMStateBase? idleState;
    float mRandTime;
    bool isLuaFSM;
    LuaFunction? onLuaTranslateState, onLuaUpdState;

    /// <summary>The built-in machine, once the role has had its first frame.</summary>
    public FSMStateMachine? Machine => fsm;

    [ScriptVisible]
    public void PlayAnim(string name) => anim?.Play(name);

    [ScriptVisible]
    public bool IsPlaying(string name) => anim is { IsAlive: true } && anim.IsPlaying(name);

    /// <summary>Hands the state switching to the scripts for good.</summary>
    [ScriptVisible]
    public void SetLuaMode(LuaFunction? translateStateFunc, LuaFunction? updateStateFunc)
    {
        isLuaFSM = true;
        onLuaTranslateState = translateStateFunc;
        onLuaUpdState = updateStateFunc;
    }

    [ScriptVisible]
    public void TranslateState(int id, object?[]? args) => TranslateState((FSMStat)id, args ?? none);

    public void TranslateState(FSMStat id, object?[] args)
    {
        if (isLuaFSM) onLuaTranslateState?.Call((int)id, args);
        else fsm?.TranslateState(id, args);
    }

    [ScriptVisible]
    public void UpdateState(object?[]? args)
    {
        if (isLuaFSM) onLuaUpdState?.Call(args ?? none);
        else fsm?.UpdateState(args ?? none);
    }

    [ScriptVisible]
    public MapBehavior? GetBehavior() => pnBehavior is { IsAlive: true } ? pnBehavior : null;

    protected override void OnStart()
    {
        pnBehavior = GetComponent<MapBehavior>();
        anim = GetComponent<Animation>();
        idleState = new FSMIdleState(this);
        fsm = new FSMStateMachine(new FSMStandState(this));
        fsm.AddState(idleState);
        fsm.AddState(new FSMRunState(this));
        fsm.AddState(new FSMAttackState(this));
    }

    protected override void OnFrame()
    {
        if (fsm is null) return;
        if (!fsm.CheckCurrentState(FSMStat.Idle))
        {
            if (GetBehavior() is { } role && role.IsRoleType((int)RoleType.Master) && fsm.CheckCurrentState(FSMStat.Stand))
            {
                mRandTime -= Time.Delta;
                if (mRandTime < 0) TranslateState(FSMStat.Idle, none);
            }
            if (fsm.CheckCurrentState(FSMStat.Attack) && !fsm.IsPlaying())
            {
                TranslateState(FSMStat.Idle, none);
                GetBehavior()?.OnAttackEnd();
            }
            return;
        }
        if (!idleState!.IsPlaying())
        {
            TranslateState(FSMStat.Stand, none);
            mRandTime = Random.Shared.Next(5, 15);
        }
    }

    protected override void OnDestroy()
    {
        onLuaTranslateState?.Dispose();
        onLuaUpdState?.Dispose();
        (onLuaTranslateState, onLuaUpdState) = (null, null);
    }
}
