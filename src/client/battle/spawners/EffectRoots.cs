/// <summary>How each <see cref="EffectRootType"/> places an effect or camera rig on a role.</summary>
static class EffectRoots
{
    public enum Placement
    {
        Attached,
        World,
        WorldOnGround,
    }

    static readonly (FightRolePathType Path, Placement Placement)[] table =
    [
        (FightRolePathType.Head, Placement.Attached),
        (FightRolePathType.Hit, Placement.Attached),
        (FightRolePathType.Parent, Placement.Attached),
        (FightRolePathType.Head, Placement.World),
        (FightRolePathType.Hit, Placement.World),
        (FightRolePathType.Parent, Placement.World),
        (FightRolePathType.Parent, Placement.WorldOnGround),
        (FightRolePathType.Root, Placement.Attached),
        (FightRolePathType.Root, Placement.World),
        (FightRolePathType.HeadFollow, Placement.Attached),
        (FightRolePathType.HitQua01, Placement.Attached),
        (FightRolePathType.HitQua01, Placement.World),
    ];

    /// <summary>The sub-object and placement of a kind; false for a kind outside the table.</summary>
    public static bool TryGet(EffectRootType type, out FightRolePathType path, out Placement placement)
    {
        var index = (int)type - 1;
        if (index < 0 || index >= table.Length)
        {
            (path, placement) = (FightRolePathType.Root, Placement.Attached);
            return false;
        }
        (path, placement) = table[index];
        return true;
    }

    /// <summary>The sub-object of a kind; Root for a kind outside the table.</summary>
    public static FightRolePathType PathOf(int type)
    {
        TryGet((EffectRootType)type, out var path, out _);
        return path;
    }
}
