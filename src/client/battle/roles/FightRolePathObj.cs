using Corvane;
using Corvane.Engine;

/// <summary>
/// The sub-objects of one registered role, found below its holder by the paths the scripts give: the model, hit
/// points, head and its follower, UI anchor, HUD anchor, root area. A later registration of a reused role only hides
/// the blood bar of the other camp.
/// </summary>
[ScriptVisible]
public class FightRolePathObj
{
    const int EnemyCamp = 2;

    [ScriptVisible] public int mCampType;
    [ScriptVisible] public SceneObject?[] mObjs = new SceneObject?[(int)FightRolePathType.Max];
    [ScriptVisible] public RoleBehaviour? mBehaviour;
    /// <summary>The role's floating-number factory; the scripts set it, the core never does.</summary>
    [ScriptVisible] public HUDTextFactory? mHUDTextFactory;
    [ScriptVisible] public AutoSortEffect? mAutoSortEffect;
    [ScriptVisible] public List<SceneObject> mHitObjs = new();

    [ScriptVisible]
    public FightRolePathObj(int id, SceneObject? holder, int campType, string rolePath, string hitPath, string headPath, string uiPath,
        string bloodPath, string enemyBloodPath, string hudPath, string[]? hitRanList, string rootPath, string qua01Path)
    {
        mCampType = campType;
        if (!EngineObject.Exists(holder)) return;
        var root = holder!.Transform;
        mObjs[(int)FightRolePathType.Parent] = holder;
        var role = Find(root, rolePath);
        mObjs[(int)FightRolePathType.Role] = role;
        if (role is not null)
        {
            mBehaviour = role.GetComponent<RoleBehaviour>();
            mBehaviour?.SetObjID(id);
        }
        var hit = Find(root, hitPath);
        mObjs[(int)FightRolePathType.Hit] = hit;
        var head = Find(root, headPath);
        mObjs[(int)FightRolePathType.Head] = head;
        if (head is not null)
        {
            mAutoSortEffect = head.GetComponent<AutoSortEffect>() ?? head.AddComponent<AutoSortEffect>();
            var follow = new SceneObject("HeadFollow");
            follow.Transform.SetParent(root, keepWorld: false);
            follow.AddComponent<FollowGameObject>().SetTarget(head.Transform);
            mObjs[(int)FightRolePathType.HeadFollow] = follow;
        }
        var ui = Find(root, uiPath);
        ui?.SetActive(true);
        mObjs[(int)FightRolePathType.UI] = ui;
        HideOtherCampBlood(root, campType, bloodPath, enemyBloodPath);
        mObjs[(int)FightRolePathType.Hud] = Find(root, hudPath);
        mObjs[(int)FightRolePathType.Root] = Find(root, rootPath);
        if (hit is not null) mHitObjs.Add(hit);
        if (hitRanList is not null)
            foreach (var path in hitRanList)
                if (Find(root, path) is { } extra) mHitObjs.Add(extra);
        mObjs[(int)FightRolePathType.HitQua01] = Find(root, qua01Path);
    }

    /// <summary>Re-registration of a reused role: hides the other camp's blood bar; everything else keeps its first values.</summary>
    [ScriptVisible]
    public void Update(int id, SceneObject? holder, int campType, string rolePath, string hitPath, string headPath, string uiPath,
        string bloodPath, string enemyBloodPath, string hudPath, string[]? hitRanList, string rootPath, string qua01Path)
    {
        if (mObjs[(int)FightRolePathType.Parent] is { IsAlive: true } parent) HideOtherCampBlood(parent.Transform, campType, bloodPath, enemyBloodPath);
    }

    /// <summary>The sub-object of a kind; for Hit a random hit point each time.</summary>
    [ScriptVisible]
    public SceneObject? Get(FightRolePathType type)
    {
        if (type == FightRolePathType.Hit)
            return mHitObjs.Count == 0 ? null : mHitObjs[Util.Random(0, mHitObjs.Count)];
        var index = (int)type;
        return index is >= 0 and < (int)FightRolePathType.Max ? mObjs[index] : null;
    }

    [ScriptVisible] public RoleBehaviour? GetBehaviour() => mBehaviour;

    [ScriptVisible] public HUDTextFactory? GetHUDTextFactory() => mHUDTextFactory;

    [ScriptVisible] public AutoSortEffect? GetAutoSortEffect() => mAutoSortEffect;

    static void HideOtherCampBlood(Transform root, int campType, string bloodPath, string enemyBloodPath) =>
        Find(root, campType == EnemyCamp ? bloodPath : enemyBloodPath)?.SetActive(false);

    static SceneObject? Find(Transform root, string? path) =>
        string.IsNullOrEmpty(path) ? null : root.Find(path)?.SceneObject;
}
