using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Moves an object's local position toward an end point at the speed that would cover start to end in the given
/// time, from wherever the object stands. Objects can join numbered groups whose drawing order follows their x
/// positions (<see cref="MoveHierachy"/>); a destroyed member leaves its group.
/// </summary>
[ScriptVisible]
public class MoveGameObject : Behaviour
{
    /// <summary>The members of each group by group id.</summary>
    [ScriptVisible] public static readonly Dictionary<int, List<MoveGameObject>> Group = new();

    [ScriptVisible] public Vector3 start;
    [ScriptVisible] public Vector3 end;
    [ScriptVisible] public float time;
    [ScriptVisible] public float startTime;
    [ScriptVisible] public bool moving;

    /// <summary>The group this object belongs to; 0 for none.</summary>
    [ScriptVisible] public int groupID;

    /// <summary>Starts moving toward <paramref name="ePos"/>; the object is not put at <paramref name="sPos"/>.</summary>
    [ScriptVisible]
    public void StartMove(Vector3 sPos, Vector3 ePos, float length)
    {
        start = sPos;
        end = ePos;
        time = length;
        startTime = Time.Elapsed;
        moving = true;
    }

    [ScriptVisible]
    public void Stop() => moving = false;

    [ScriptVisible]
    public void SetGroup(int gID)
    {
        groupID = gID;
        if (!Group.TryGetValue(gID, out var members)) Group[gID] = members = new List<MoveGameObject>();
        members.Add(this);
    }

    /// <summary>Orders the group's members by local x and draws those further right above those further left.</summary>
    [ScriptVisible]
    public static void MoveHierachy(int gID)
    {
        if (!Group.TryGetValue(gID, out var members)) return;
        members.RemoveAll(static member => !member.IsAlive);
        for (var i = 0; i < members.Count; i++)
            for (var j = i + 1; j < members.Count; j++)
                if (members[i].Transform.LocalPosition.X > members[j].Transform.LocalPosition.X)
                    (members[i], members[j]) = (members[j], members[i]);
        foreach (var member in members) member.Transform.SetAsLastSibling();
    }

    protected override void OnCreate()
    {
        if (groupID > 0) SetGroup(groupID);
    }

    protected override void OnFrame()
    {
        if (!moving) return;
        if (start == end)
        {
            Transform.LocalPosition = end;
            return;
        }
        var speed = Vector3.Distance(start, end) / time;
        Transform.LocalPosition = MoveTowards(Transform.LocalPosition, end, speed * Time.Delta);
    }

    protected override void OnDisable() => moving = false;

    protected override void OnDestroy()
    {
        if (Group.TryGetValue(groupID, out var members)) members.Remove(this);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxDistance)
    {
        var offset = to - from;
        var distance = offset.Length();
        return distance <= maxDistance || distance == 0f ? to : from + offset / distance * maxDistance;
    }
}
