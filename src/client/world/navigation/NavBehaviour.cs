/*
 * Holds the state that walking, tapping and reporting share, and the setters through which scripts
 * configure it. Walks raise isMove, and the frame step watches it for the arrival. SetCommand
 * writes the move report into public fields and raises needSendCommand, which scripts can poll.
 * Animation calls go to RoleAnimations, and the joystick settings go to the ScrollCircle instance
 * when there is one.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// A role in a 3D scene, walked over the scene's ground by a navigation-mesh agent. The main role turns taps into
/// script calls (a building's click id, a role's object id and type, or a ground point) and keeps its latest move
/// report in fields the scripts read; an arrival after <see cref="MoveToAndCall"/> calls the scripts back.
/// </summary>
[ScriptVisible]
public sealed partial class NavBehaviour : Behaviour
{
    /// <summary>
    /// Seconds between two lowerings of needSendCommand in the fixed step. Static, so one value
    /// serves all roles.
    /// </summary>
    [ScriptVisible] public static float UPLOAD_INTERVAL = 0.1f;

    [ScriptVisible] public NavMeshAgent? agent;
    [ScriptVisible] public Animation? ani;
    [ScriptVisible] public Camera? sceneCamera;
    [ScriptVisible] public int mRoleType;
    [ScriptVisible] public string mObjID = "";
    [ScriptVisible] public Canvas? mCanvas;
    [ScriptVisible] public RectTransform? mCanvasRT;
    [ScriptVisible] public bool mTouchMoveFlag = true;
    [ScriptVisible] public bool mTouchUIUseCollider;
    /// <summary>
    /// Length of the tap rays; a building, role or ground point farther from the camera is not hit.
    /// </summary>
    [ScriptVisible] public float m_RayCastDepth = 500f;
    /// <summary>
    /// How near the destination counts as arrived. MoveToAndCall overwrites it with its own
    /// distance.
    /// </summary>
    [ScriptVisible] public float mMovingCheckDistance = 2f;
    /// <summary>
    /// Raised by MoveToAndCall and lowered by a cancel or by Arrive, which calls the function below
    /// only while this is set.
    /// </summary>
    [ScriptVisible] public bool mIsMovingToAndNeedCallback;
    [ScriptVisible] public LuaFunction? mMovingCallbackFunc;
    [ScriptVisible] public LuaTable? mMovingCallbackParam;
    [ScriptVisible] public LuaFunction? mClickBuildingFunc, mClickRoleFunc, mClickGroundFunc;
    [ScriptVisible] public SceneObject? mClickBuilding;
    [ScriptVisible] public NavClick? mClickNav;
    /// <summary>
    /// With the vectors below, the latest report. There is no queue: a new SetCommand overwrites
    /// one that was not read yet.
    /// </summary>
    [ScriptVisible] public int commandType;
    [ScriptVisible] public Vector3 startPos, endPos, eulurAngle;
    [ScriptVisible] public bool needSendCommand;
    /// <summary>
    /// Seconds gathered by the main role's fixed steps since the last time the flag was lowered.
    /// </summary>
    [ScriptVisible] public float fixedCounting;
    [ScriptVisible] public float clickCounting;
    [ScriptVisible] public float mShowCircleDistance = 6.5f;
    [ScriptVisible] public bool mTouchUIIsCanDrag;

    readonly RoleAnimations animations = new();
    /// <summary>
    /// True from the start of a walk until Arrive or Stand; without it OnFrame looks for no
    /// arrival.
    /// </summary>
    bool isMove;
    /// <summary>
    /// Layer masks for the raycasts and the UI test, not layer numbers; OnStart fills them.
    /// </summary>
    int surfaceLayer, buildingLayer, roleLayer, uiLayer;
    /// <summary>
    /// Where the last touch began, in canvas units from the screen's centre; the next field has the
    /// same point as a screen position.
    /// </summary>
    Vector3 mTouchDownPos;
    Vector2 mTouchDownMousePos;
    readonly TouchOverUi overUi = new();

    /// <summary>
    /// A null object, or one without a camera, clears the field, and taps are then ignored.
    /// </summary>
    [ScriptVisible] public void SetCamera(SceneObject? cameraObject) => sceneCamera = cameraObject?.GetComponent<Camera>();
    [ScriptVisible] public void SetRoleType(int type) => mRoleType = type;
    /// <summary>
    /// Type 1 is the main role: it alone handles taps, has its report flag lowered and moves the
    /// follow camera in Stand.
    /// </summary>
    [ScriptVisible] public bool IsMainRole() => mRoleType == 1;
    [ScriptVisible] public void SetObjID(string id) => mObjID = id;

    /// <summary>
    /// Replaces all three functions at once; passing null for one turns that kind of click call
    /// off.
    /// </summary>
    [ScriptVisible]
    public void SetClickFunc(LuaFunction? building, LuaFunction? role, LuaFunction? ground)
    {
        ScriptHandles.Replace(ref mClickBuildingFunc, building);
        ScriptHandles.Replace(ref mClickRoleFunc, role);
        ScriptHandles.Replace(ref mClickGroundFunc, ground);
    }

    [ScriptVisible] public SceneObject? GetFlowCamera() => CameraFlow.GetInstance()?.SceneObject;
    /// <summary>
    /// True for null as well as for an object that is no longer alive.
    /// </summary>
    [ScriptVisible] public bool IsDestroy(EngineObject? target) => target is not { IsAlive: true };
    /// <summary>
    /// True while a walk is under way, false once Arrive or Stand has ended it.
    /// </summary>
    [ScriptVisible] public bool IsCompleteAgent() => isMove;
    [ScriptVisible] public void AddNavClickComponent(SceneObject go) => go.AddComponent<NavClick>();
    [ScriptVisible] public void AddBoxColliderComponent(SceneObject go) => go.AddComponent<BoxCollider>();
    [ScriptVisible] public void AddCapsuleColliderComponent(SceneObject go) => go.AddComponent<CapsuleCollider>();
    [ScriptVisible] public void AddNavBehaviourComponent(SceneObject go) => go.AddComponent<NavBehaviour>();
    [ScriptVisible] public void AddObjectComponent(SceneObject go, string typeName) => go.AddComponent(typeName);

    [ScriptVisible] public void SetMovingCheckDistance(float d) => mMovingCheckDistance = d;
    [ScriptVisible] public void SetTouchMoveFlag(bool flag) => mTouchMoveFlag = flag;
    [ScriptVisible] public void SetTouchUIUseCollider(bool flag) => mTouchUIUseCollider = flag;
    [ScriptVisible] public void SetRayCastDepth(float depth) => m_RayCastDepth = depth;
    [ScriptVisible] public void SetShowCirCleMoveDisTimes(float d) => mShowCircleDistance = d;
    [ScriptVisible] public void SetTouchUIIsCanDrag(bool flag) => mTouchUIIsCanDrag = flag;

    [ScriptVisible]
    public void SetMoveSpeed(float speed)
    {
        if (agent is null) return;
        agent.MaxSpeed = speed;
        // Every speed change sets this acceleration again, so a call to SetAcceleration must come
        // after SetMoveSpeed to last.
        agent.Acceleration = 200f;
        // Low quality: the agents do not steer round each other in any case.
        agent.ObstacleAvoidanceType = 1;
    }

    [ScriptVisible]
    public void SetAcceleration(float a)
    {
        if (agent is not null) agent.Acceleration = a;
    }

    [ScriptVisible]
    public void SetAngularSpeed(float s)
    {
        if (agent is not null) agent.AngularSpeed = s;
    }

    /// <summary>
    /// Switches the agent and this behaviour together.
    /// </summary>
    [ScriptVisible]
    public void SetNavEnable(bool flag)
    {
        if (agent is not null) agent.Enabled = flag;
        Enabled = flag;
    }

    /// <summary>
    /// Sets the static intervals of roles and joystick alike, so a call on one role changes the
    /// rate for all.
    /// </summary>
    [ScriptVisible]
    public void SetUploadRateTime(float t)
    {
        UPLOAD_INTERVAL = t;
        ScrollCircle.UPLOAD_INTERVAL = t;
    }

    [ScriptVisible] public void SetCircleRateTime(float t) { }

    [ScriptVisible]
    public void SetCircleSensitive(float v)
    {
        // Without a joystick instance the value is dropped, not kept for one created later; the
        // other joystick setters do the same.
        if (ScrollCircle.GetInstance() is { } joystick) joystick.mSensitive = v;
    }

    [ScriptVisible]
    public void SetCircleMoveSensitive(float v)
    {
        if (ScrollCircle.GetInstance() is { } joystick) joystick.mMoveSensitive = v;
    }

    [ScriptVisible] public void SetCirCleMoveDisTimes(float t) => ScrollCircle.GetInstance()?.SetMoveDis(t);
    [ScriptVisible] public void SetRemoteFixAddDis(float d) => ScrollCircle.GetInstance()?.SetRemoteFixAddDis(d);
    [ScriptVisible] public SceneObject? GetCircleObj() => ScrollCircle.GetInstance()?.SceneObject;

    [ScriptVisible] public void PlayAnim(string name) => RoleAnimations.Play(ani, name);
    [ScriptVisible] public string GetAnimPlayingName() => RoleAnimations.PlayingName(ani);
    [ScriptVisible] public void PlayRandomAnim() => animations.PlayRandom(ani);

    /// <summary>
    /// OnFrame calls this each frame while automatic play is on, unless a touch is over the UI; for
    /// roles other than the main one it does nothing.
    /// </summary>
    [ScriptVisible]
    public void CheckAnimRandomPerUpd()
    {
        if (IsMainRole()) animations.Check(ani);
    }

    /// <summary>
    /// Appends to the list, so adding the same names again stores them twice; clear the list first
    /// to replace it.
    /// </summary>
    [ScriptVisible] public void AddRandomAnimName(string[] names) => animations.m_RandomAnimNameArray.AddRange(names);
    [ScriptVisible] public void ClearRandomAnimName() => animations.m_RandomAnimNameArray.Clear();

    [ScriptVisible]
    public void SetRandomAniAtLeastTime(int rate, float atLeast)
    {
        animations.mOnPlayRandomAnimRate = rate;
        animations.mOnPlayRandomAnimTimeAtLeast = atLeast;
    }

    [ScriptVisible] public void SetAutoPlayRandomAnim(bool flag) => animations.mIsAutoPlayRandomAni = flag;

    [ScriptVisible]
    public void SetCommand(int type, Vector3 start, Vector3 end, Vector3 euler)
    {
        (commandType, startPos, endPos, eulurAngle) = (type, start, end, euler);
        // Raised for every role, whereas SendCommand and the fixed step lower it for the main role
        // only.
        needSendCommand = true;
    }

    /// <summary>The scripts read the latest report from the fields; sending only marks it taken.</summary>
    [ScriptVisible]
    public void SendCommand()
    {
        if (IsMainRole()) needSendCommand = false;
    }
}
