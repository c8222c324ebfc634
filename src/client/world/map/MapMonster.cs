using System.Collections;
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>A monster of the world map: born at a random point 10 to 20 units from its target on each axis, then walks to it.</summary>
[ScriptVisible]
public sealed class MapMonster : MapBehavior
{
    Transform? target;

    [ScriptVisible]
    public void SetRandomBorn(SceneObject? target)
    {
        this.target = target?.Transform;
        roleType = RoleType.Monster;
        StartTask(Born());
    }

    /// <summary>Whether the monster's map lets it stand on the point.</summary>
    [ScriptVisible]
    public bool PointIsValid(Vector2 point) => NavAgent().agent is { IsAlive: true } agent && agent.IsValid(point);

    [ScriptVisible]
    public void SetCallBack(bool isNeedCallBack, LuaFunction? onDestinationReached, LuaFunction? onAttackEnd)
    {
        KeepAttackEnd(onAttackEnd);
        NavAgent().SetCallBack(isNeedCallBack, null, onDestinationReached, null, null);
    }

    /// <summary>One offset of the birth draw: 10 to 20 units, either way with even odds.</summary>
    public float getRandom()
    {
        var sign = Random.Shared.Next(-1, 1) == -1 ? -1f : 1f;
        return sign * (10f + Random.Shared.NextSingle() * 10f);
    }

    public void autoAttack()
    {
        if (target is { IsAlive: true }) SetDestination(new Vector2(target.Position.X, target.Position.Y));
    }

    IEnumerator Born()
    {
        while (true)
        {
            yield return null;
            if (target is not { IsAlive: true }) yield break;
            var point = new Vector2(target.Position.X + getRandom(), target.Position.Y + getRandom());
            if (!PointIsValid(point)) continue;
            Transform.Position = new Vector3(point, 0f);
            autoAttack();
            yield break;
        }
    }
}
