using System.Globalization;
using System.Numerics;
using Corvane.Engine;

/// <summary>
/// A wound effect that holds roles at its numbered points ("TargetPoint" and a number) until its end, then puts each
/// back under its parent where it stood. Roles are let go as well when the effect is switched off or handed back
/// early, so that a pooled effect never carries a role away.
/// </summary>
[ScriptVisible]
public sealed class WoundRoleEffect : WoundEffect
{
    [ScriptVisible] public List<Transform?> mRoles = new();
    [ScriptVisible] public List<Transform?> mParents = new();
    [ScriptVisible] public List<Vector3> mPoss = new();
    [ScriptVisible] public List<Vector3> mEuler = new();
    [ScriptVisible] public int mCampID;

    [ScriptVisible]
    public void SetCamp(int campID) => mCampID = campID;

    /// <summary>Pins each role to the point of its index; refused before anything changes when an index is missing.</summary>
    [ScriptVisible]
    public void SetRole(Transform?[]? roles, int[]? indexs)
    {
        if (roles is null) return;
        if (indexs is null || indexs.Length < roles.Length)
            throw new ArgumentException($"SetRole needs an index for each of the {roles.Length} roles");
        mRoles = new List<Transform?>();
        mParents = new List<Transform?>();
        mPoss = new List<Vector3>();
        mEuler = new List<Vector3>();
        for (var i = 0; i < roles.Length; i++)
        {
            if (roles[i] is not { IsAlive: true } role) continue;
            mPoss.Add(role.Position);
            mEuler.Add(role.LocalEulerAngles);
            mRoles.Add(role);
            mParents.Add(role.Parent);
            if (Transform.Find("TargetPoint" + indexs[i].ToString(CultureInfo.InvariantCulture)) is { } point) role.SetParent(point, keepWorld: true);
        }
    }

    [ScriptVisible]
    public override void DestroyImmediate()
    {
        LetGo();
        base.DestroyImmediate();
    }

    protected override void OnDisable() => LetGo();

    void LetGo()
    {
        for (var i = 0; i < mRoles.Count; i++)
        {
            if (mRoles[i] is not { IsAlive: true } role || i >= mParents.Count || mParents[i] is not { IsAlive: true } parent) continue;
            role.SetParent(parent, keepWorld: true);
            if (i < mPoss.Count) role.Position = mPoss[i];
            if (i < mEuler.Count) role.LocalEulerAngles = mEuler[i];
        }
        mRoles.Clear();
        mParents.Clear();
        mPoss.Clear();
        mEuler.Clear();
    }
}
