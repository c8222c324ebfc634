using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Joins a map role's path agent to its animation machine: a started walk runs and turns along the path, each corner
/// turns the role toward the next point, and an arrival, an unreachable destination or a stop makes it idle. The
/// same events reach the scripts when they asked for callbacks.
/// </summary>
[ScriptVisible]
public sealed class KQNavAgent : Behaviour
{
    static readonly object?[] none = [];
    // Path corners are the agent's own points, so "at a corner" needs only rounding's room when no stopping distance is set.
    const float CornerMatch = 1e-3f;

    [ScriptVisible]
    public PathAgent2D? agent;

    [ScriptVisible]
    public FSMAgent? fsmAgent;

    Vector3[] navPath = [];
    bool needCallBack;
    LuaFunction? onNavigationStarted, onDestinationReached, onDestinationInvalid, onNavigationPointReached;
    PathAgent2D? listened;

    [ScriptVisible]
    public void SetCallBack(bool isNeedCallBack, LuaFunction? navigationStarted, LuaFunction? destinationReached,
        LuaFunction? destinationInvalid, LuaFunction? navigationPointReached)
    {
        needCallBack = isNeedCallBack;
        ScriptHandles.Replace(ref onNavigationStarted, navigationStarted);
        ScriptHandles.Replace(ref onDestinationReached, destinationReached);
        ScriptHandles.Replace(ref onDestinationInvalid, destinationInvalid);
        ScriptHandles.Replace(ref onNavigationPointReached, navigationPointReached);
    }

    [ScriptVisible]
    public void Stop()
    {
        if (agent is not { IsAlive: true }) return;
        agent.Stop();
        fsmAgent?.TranslateState(FSMStat.Idle, none);
    }

    [ScriptVisible]
    public void SetDestination(Vector2 goal)
    {
        if (agent is { IsAlive: true }) agent.SetDestination(goal);
    }

    /// <summary>The eighth of the compass, clockwise from north, that the direction from start to target falls in.</summary>
    [ScriptVisible]
    public RoleOrientation GetRotateOrien(Vector3 startPos, Vector3 targetPos)
    {
        var direction = new Vector2(targetPos.X - startPos.X, targetPos.Y - startPos.Y);
        // Signed angle from the map's up, counter-clockwise positive.
        var alpha = MathF.Atan2(-direction.X, direction.Y) * 180f / MathF.PI;
        var beta = alpha > 22.5f ? 360f - alpha : -alpha;
        for (var r = 0; r < 8; r++)
            if (r * 45f - 22.5f <= beta && beta <= (r + 1) * 45f - 22.5f) return (RoleOrientation)r;
        return RoleOrientation.East;
    }

    public static Vector3 ConvertV2(Vector2 v) => new(v, 0f);

    /// <summary>The current path's points as (x, y, 0).</summary>
    public IReadOnlyList<Vector3> NavPath => navPath;

    protected override void OnCreate()
    {
        agent = GetComponent<PathAgent2D>() ?? SceneObject.AddComponent<PathAgent2D>();
        fsmAgent = GetComponent<FSMAgent>() ?? SceneObject.AddComponent<FSMAgent>();
    }

    protected override void OnStart()
    {
        if (agent is not { IsAlive: true }) return;
        listened = agent;
        agent.NavigationStarted += Started;
        agent.DestinationReached += Reached;
        agent.DestinationInvalid += Invalid;
        agent.CornerReached += Corner;
    }

    protected override void OnDestroy()
    {
        if (listened is not null)
        {
            listened.NavigationStarted -= Started;
            listened.DestinationReached -= Reached;
            listened.DestinationInvalid -= Invalid;
            listened.CornerReached -= Corner;
            listened = null;
        }
        SetCallBack(false, null, null, null, null);
    }

    void Started(IReadOnlyList<Vector2> path)
    {
        if (path.Count < 2) return;
        navPath = new Vector3[path.Count];
        for (var i = 0; i < path.Count; i++) navPath[i] = ConvertV2(path[i]);
        fsmAgent?.TranslateState(FSMStat.Move, [(int)GetRotateOrien(navPath[0], navPath[1])]);
        if (needCallBack && onNavigationStarted is { IsValid: true }) onNavigationStarted.Call(navPath);
    }

    void Reached()
    {
        fsmAgent?.TranslateState(FSMStat.Idle, none);
        if (needCallBack && onDestinationReached is { IsValid: true }) onDestinationReached.Call();
    }

    void Invalid()
    {
        fsmAgent?.TranslateState(FSMStat.Idle, none);
        if (needCallBack && onDestinationInvalid is { IsValid: true }) onDestinationInvalid.Call();
    }

    void Corner(Vector2 corner)
    {
        var at = ConvertV2(corner);
        var reach = Math.Max(agent?.StoppingDistance ?? 0f, CornerMatch);
        var index = -1;
        for (var i = 0; i < navPath.Length && index < 0; i++)
            if (Vector3.Distance(at, navPath[i]) < reach) index = i;
        if (index + 1 >= navPath.Length) return;
        // A corner that is not on the path turns nothing: turning toward point 0 would face the role back to its start.
        if (index >= 0) fsmAgent?.UpdateState([(int)GetRotateOrien(at, navPath[index + 1])]);
        if (needCallBack && onNavigationPointReached is { IsValid: true }) onNavigationPointReached.Call(corner);
    }
}
