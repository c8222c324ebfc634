using Corvane;
using Corvane.Engine;

/// <summary>
/// The one object through which the battle scripts drive a battle's presentation. It owns the model, effect and
/// camera-rig spawners, the drawn circles and the fight log, the delayed shakes and sounds, and the battle clock;
/// once a frame it steps them in a fixed order. Members that address a missing role, effect or rig do nothing and
/// answer their empty value.
/// </summary>
[ScriptVisible]
public partial class FightGameObjectManager : Behaviour
{
    static FightGameObjectManager? mInstance;

    [ScriptVisible] public static bool DebugModel;
    [ScriptVisible] public static bool DebugEffect;
    [ScriptVisible] public static int mEffectPreloadCount = 1;
    [ScriptVisible] public static bool mIsEffectPreload = true;

    [ScriptVisible] public Transform? modelRoot;
    [ScriptVisible] public Transform? effectRoot;
    [ScriptVisible] public Transform? cameraRoot;
    [ScriptVisible] public Texture? mDrawTexture;
    [ScriptVisible] public Texture? blackTexture;
    [ScriptVisible] public Material? mPetrifactionMat;

    FightModelGameObjectManager mModelMgr = null!;
    FightEffectGameObjectManager mEffectMgr = null!;
    FightCameraGameObjectManager mCameraMgr = null!;
    FightDrawLineManager mDrawLineMgr = null!;
    FightLogManager mLogMgr = null!;
    readonly DelayManager<IDelayBase> mTotalDelayShakeCamera = new();
    readonly DelayManager<IDelayBase> mTotalDelaySound = new();
    readonly Dictionary<int, bool> mCameraOverturn = new();
    readonly Dictionary<int, List<int>> mCameraOverturnEffect = new();
    readonly List<SceneObject> mTotalHighLight = new();
    int mRandomNum;
    ResourceManager? resourceManager;

    /// <summary>The current facade, or none before one is created and after it is destroyed.</summary>
    [ScriptVisible]
    public static FightGameObjectManager? GetInstance() => mInstance;

    [ScriptVisible]
    public void Init() { }

    [ScriptVisible]
    public ResourceManager? GetResMgr()
    {
        if (!EngineObject.Exists(resourceManager)) resourceManager = LuaHelper.GetResManager();
        return resourceManager;
    }

    /// <summary>1, 2, 3, ... over the facade's life.</summary>
    [ScriptVisible]
    public int GetRandomNum() => ++mRandomNum;

    /// <summary>Releases the pooled objects of the model, effect and camera-rig spawners, in that order.</summary>
    [ScriptVisible]
    public void ReleaseAll()
    {
        mModelMgr.ReleaseCache();
        mEffectMgr.ReleaseCache();
        mCameraMgr.ReleaseCache();
    }

    /// <summary>Parks every pooled object of the three spawners; the records stay and nothing is destroyed.</summary>
    [ScriptVisible]
    public void DestroyAll()
    {
        mModelMgr.DestroyCache();
        mEffectMgr.DestroyCache();
        mCameraMgr.DestroyCache();
    }

    internal FightModelGameObjectManager Models => mModelMgr;

    internal FightEffectGameObjectManager Effects => mEffectMgr;

    internal FightDrawLineManager Circles => mDrawLineMgr;

    protected override void OnCreate()
    {
        mInstance = this;
        Engine.Current.Scenes.KeepAcrossLoads(SceneObject);
        mCameraMgr = new FightCameraGameObjectManager(cameraRoot);
        mEffectMgr = new FightEffectGameObjectManager(effectRoot);
        mModelMgr = new FightModelGameObjectManager(modelRoot);
        mDrawLineMgr = new FightDrawLineManager(mDrawTexture);
        mLogMgr = new FightLogManager();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        mLogMgr.EndLog();
        // Circles on show would outlive the battle on the screen, and pile up battle after battle.
        mDrawLineMgr.Clear();
    }

    /// <summary>The frame's battle step, always in this order; each delayed list guards its own records.</summary>
    protected override void OnFrame()
    {
        mEffectMgr.Update();
        mTotalDelayShakeCamera.Update();
        mCameraMgr.Update();
        mModelMgr.Update();
        mTotalDelaySound.Update();
        mDrawLineMgr.Update();
    }
}
