using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// A role on the 2D world map. The main role reads the first touch: a short tap on a role reports it to the scripts,
/// a short tap elsewhere walks there, and a longer drag opens the world-map joystick, which steers until the touch
/// ends, is cancelled or goes. It reports its moves to the scripts at most once per report interval, and plays
/// random idle clips while it stands.
/// </summary>
public sealed partial class NavBehaviourMap : Behaviour
{
    public static float UPLOAD_INTERVAL = 0.1f;

    public bool isMainRole;
    public string mObjID = "";
    public Camera? sceneCamera;
    public bool mTouchMoveFlag = true;
    public bool mCirCleMoveFlag = true;
    public bool mTouchUIUseCollider;
    public float m_RayCastDepth = 500f;
    public bool mTouchUIIsCanDrag;
    public float mTouchPointMoveDistanceValid = 5f;
    public float mShowCircleDistance = 6.5f;
    public float mCirCleMoveSpeed = 1.3f;
    public float mDistanceToDestionationMovePointStopFlag = 2f;
    public float mDistanceToDestionationMoveBuildingStopFlag = 10f;
    public bool mIsAutoRuningToBuilding;
    public Corvane.Lua.LuaFunction? mOnMoveBuildingEndCallbackFunc;
    public Corvane.Lua.LuaTable? mOnMoveBuildingEndCallbackParam;
    public bool isRemoteDraging;

    public int commandType;
    public Vector3 startPos, endPos, eulurAngle;
    public bool needSendCommand;
    public float fixedCounting;

    public float clickCounting;
    public SceneObject? mClickBuilding;
    public NavClick? mClickNav;

    public readonly RoleAnimations animations = new();

    bool isMove;
    SceneObject? mainRole;
    RectTransform? canvas;
    int surfaceLayer, buildingLayer, roleLayer, uiLayer;
    Vector3 mTouchDownPos;
    Vector2 mTouchDownMousePos;
    readonly TouchOverUi overUi = new();

    public PathAgent2D? agent => GetComponent<PathAgent2D>();

    public Animation? ani => MainRole()?.GetComponent<Animation>();

    public SceneObject? MainRole()
    {
        if (mainRole is { IsAlive: true }) return mainRole;
        mainRole = Transform.Find("mainRole")?.SceneObject;
        return mainRole;
    }

    public Camera? SceneCamera()
    {
        if (sceneCamera is { IsAlive: true }) return sceneCamera;
        sceneCamera = Transform.Find("Camera")?.SceneObject.GetComponent<Camera>();
        return sceneCamera;
    }

    public SceneObject? GetFlowCamera() => CameraFlow.GetInstance()?.SceneObject;

    public bool IsCompleteAgent() => isMove;

    public bool IsDestroy(EngineObject? target) => target is not { IsAlive: true };

    public Vector3 GetAngle(Vector3 from, Vector3 to, bool isRun) => MapFacing.Rotation(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));

    /// <summary>Where a ray straight down from height 50 above the point meets the "Surface" layer; the point itself when it meets nothing.</summary>
    public Vector3 GetSurfaceLayerPos(Vector3 p) =>
        Physics.Raycast(new Ray(new Vector3(p.X, 50f, p.Z), -Vector3.UnitY), out var hit, m_RayCastDepth, surfaceLayer) ? hit.Point : p;

    public bool IsTouchedUI(Vector2 screen) => overUi.Test(screen, mTouchUIUseCollider, 500f, uiLayer);

    protected override void OnStart()
    {
        surfaceLayer = LayerNames.ToMask("Surface");
        buildingLayer = LayerNames.ToMask("GuildBuilding");
        roleLayer = LayerNames.ToMask("Role");
        uiLayer = LayerNames.ToMask("UI");
    }

    protected override void OnFixedStep()
    {
        if (!isMainRole) return;
        fixedCounting += Time.FixedDelta;
        if (fixedCounting < UPLOAD_INTERVAL) return;
        fixedCounting = 0f;
        SendCommand();
    }

    protected override void OnDestroy()
    {
        CloseMoveingToBuilding();
    }
}
