using Corvane.Engine;

/// <summary>
/// The lifetime of a spawned effect or camera rig, counted down on the battle clock (halted while the battle is
/// paused). At its end, or when its object is switched off, the object goes back to its spawner; an object that no
/// spawner owns is destroyed.
/// </summary>
[ScriptVisible]
public class AutoDestroy : Behaviour
{
    static readonly HashSet<AutoDestroy> mTotalDestroy = new();
    static readonly List<AutoDestroy> mReleasing = new();

    public float mDelayTime;
    public float mEndTime;
    [ScriptVisible] public string mEffectName = "";
    public bool mHasDespawn;
    public bool mNeedUpd;
    public AutoDestroyType mType = AutoDestroyType.None;
    public int mFightObjId;

    /// <summary>Hands back every live timed object.</summary>
    [ScriptVisible]
    public static void ReleaseAll()
    {
        mReleasing.AddRange(mTotalDestroy);
        foreach (var item in mReleasing)
            if (item.IsAlive) item.Release();
        mReleasing.Clear();
    }

    [ScriptVisible]
    public void SetName(string effectName)
    {
        mEffectName = effectName ?? "";
        mNeedUpd = false;
    }

    [ScriptVisible] public void SetType(AutoDestroyType type) => mType = type;

    [ScriptVisible] public void SetFightObjId(int fightObjId) => mFightObjId = fightObjId;

    [ScriptVisible]
    public void SetDelayTime(string effectName, float delay)
    {
        mEffectName = effectName ?? "";
        mEndTime = delay;
        mDelayTime = delay;
        mHasDespawn = false;
        mNeedUpd = true;
    }

    /// <summary>Hands the object back, once per activation.</summary>
    [ScriptVisible]
    public void Release()
    {
        if (mHasDespawn) return;
        mHasDespawn = true;
        mNeedUpd = false;
        var facade = FightGameObjectManager.GetInstance();
        switch (mType)
        {
            case AutoDestroyType.Camera:
                facade?.ReleaseCamera(mFightObjId);
                break;
            case AutoDestroyType.Effect:
                facade?.ReleaseEffect(mFightObjId);
                break;
            default:
                Destroy(SceneObject);
                break;
        }
    }

    protected override void OnCreate() => mTotalDestroy.Add(this);

    protected override void OnEnable() => mHasDespawn = false;

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => mTotalDestroy.Remove(this);

    protected override void OnFrame()
    {
        if (!mNeedUpd || mHasDespawn) return;
        var facade = FightGameObjectManager.GetInstance();
        if (facade is null || facade.IsPause) return;
        mEndTime -= facade.DeltaTime;
        if (mEndTime <= 0f) Release();
    }
}
