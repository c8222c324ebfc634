/*
 * Gives scripts the controls of a map role: tuning values, walks, standing still, clips and move
 * reports. A walk sets a destination on the path agent, then marks the role as moving and plays
 * the run clip; Stand reverses both. The joystick steers through SendRemoteCommand and
 * SetRemoteDraging. Reports share one pending slot, filled by SetCommand and sent by SendCommand
 * from the fixed step, so a newer report replaces an unsent one.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// Settings, moves, joystick steering and reports.
public sealed partial class NavBehaviourMap
{
    public void SetMainRole(bool flag) => isMainRole = flag;
    public void SetObjID(string id) => mObjID = id;
    public void SetTouchMoveFlag(bool flag) => mTouchMoveFlag = flag;
    public void SetCircleMoveFlag(bool flag) => mCirCleMoveFlag = flag;
    public void SetTouchUIUseCollider(bool flag) => mTouchUIUseCollider = flag;
    public void SetRayCastDepth(float depth) => m_RayCastDepth = depth;
    public void SetTouchUIIsCanDrag(bool flag) => mTouchUIIsCanDrag = flag;
    public void SetTouchPointValidDistance(float d) => mTouchPointMoveDistanceValid = d;
    public void SetShowCirCleMoveDisTimes(float d) => mShowCircleDistance = d;
    public void SetCircleMoveSpeed(float speed) => mCirCleMoveSpeed = speed;
    public void SetMovePointStopDistanceToDestionation(float d) => mDistanceToDestionationMovePointStopFlag = d;
    public void SetMoveBuildingStopDistanceToDestionation(float d) => mDistanceToDestionationMoveBuildingStopFlag = d;

    /// <summary>
    /// Also resets the acceleration to 200, so a value from SetAcceleration lasts only if it is set
    /// afterwards.
    /// </summary>
    public void SetMoveSpeend(float speed)
    {
        if (agent is not { } walker) return;
        walker.MaxSpeed = speed;
        walker.Acceleration = 200f;
    }

    public void SetAcceleration(float a)
    {
        if (agent is { } walker) walker.Acceleration = a;
    }

    /// <summary>
    /// Both intervals are static and so hold for every role: the joystick's limits how often
    /// steering records a report, the other how often the main role sends one.
    /// </summary>
    public void SetUploadRateTime(float t)
    {
        UPLOAD_INTERVAL = t;
        ScrollCircleMap.UPLOAD_INTERVAL = t;
    }

    public void SetCircleRateTime(float t) { }

    /// <summary>
    /// The joystick vector has length 1 or 0, so this decides whether the role steers, not how
    /// fast: 8 against a mMoveSensitive of 6 steers, 5 would not.
    /// </summary>
    public void SetCircleSensitive(float v)
    {
        if (ScrollCircleMap.GetInstance() is { } joystick) joystick.mSensitive = v;
    }

    public void SetCircleMoveSensitive(float v)
    {
        if (ScrollCircleMap.GetInstance() is { } joystick) joystick.mMoveSensitive = v;
    }

    public void SetCirCleMoveDisTimes(float t) => ScrollCircleMap.GetInstance()?.SetMoveDis(t);

    public void SetRemoteFixAddDis(float d) => ScrollCircleMap.GetInstance()?.SetRemoteFixAddDis(d);

    public SceneObject? GetCircleObj() => ScrollCircleMap.GetInstance()?.SceneObject;

    public void SetAutoPlayRandomAnim(bool flag) => mIsAutoPlayRandomAni = flag;

    bool mIsAutoPlayRandomAni { get => animations.mIsAutoPlayRandomAni; set => animations.mIsAutoPlayRandomAni = value; }

    /// <summary>
    /// Check draws from 1 up to, but not including, the rate and plays on a 1: a rate of 200 gives
    /// one chance in 199 per check, and 2 or less plays once atLeast seconds have passed.
    /// </summary>
    public void SetRandomAniAtLeastTime(int rate, float atLeast)
    {
        animations.mOnPlayRandomAnimRate = rate;
        animations.mOnPlayRandomAnimTimeAtLeast = atLeast;
    }

    public void AddRandomAnimName(string[] names) => animations.m_RandomAnimNameArray.AddRange(names);

    /// <summary>
    /// Clearing does not silence the idles: with no names, PlayRandom draws from the model's clips
    /// other than run and stand.
    /// </summary>
    public void ClearRandomAnimName() => animations.m_RandomAnimNameArray.Clear();

    public void PlayRandomAnim() => animations.PlayRandom(ani);

    public void CheckAnimRandomPerUpd()
    {
        if (isMainRole) animations.Check(ani);
    }

    public void PlayAnim(string name) => RoleAnimations.Play(ani, name);

    public string GetAnimPlayingName() => RoleAnimations.PlayingName(ani);

    public void MoveTo(float x, float y, float z)
    {
        if (agent is not { } walker) return;
        walker.Enabled = true;
        walker.SetDestination(new Vector2(x, y));
        Walking();
    }

    public void MoveOffSetTo(float x, float y, float z)
    {
        if (agent is not { } walker) return;
        var here = Transform.Position;
        walker.SetDestination(new Vector2(here.X + x, here.Y + y));
        Walking();
    }

    /// <summary>
    /// The start is a world position, written while the agent is off; the destination is set once
    /// it is on again. toZ goes unused, as destinations have only X and Y.
    /// </summary>
    public void MoveFromTo(float fromX, float fromY, float fromZ, float toX, float toY, float toZ)
    {
        if (agent is not { } walker) return;
        walker.Enabled = false;
        Transform.Position = new Vector3(fromX, fromY, fromZ);
        walker.Enabled = true;
        walker.SetDestination(new Vector2(toX, toY));
        Walking();
    }

    /// <summary>
    /// Takes a position in the parent's space, unlike MoveFromTo, and turns the model child, not
    /// this object.
    /// </summary>
    public void Stand(float posX, float posY, float posZ, float eulerX, float eulerY, float eulerZ)
    {
        if (agent is not { } walker) return;
        walker.Enabled = false;
        walker.Stop();
        Transform.LocalPosition = new Vector3(posX, posY, posZ);
        if (MainRole() is { } model) model.Transform.LocalEulerAngles = new Vector3(eulerX, eulerY, eulerZ);
        walker.Enabled = true;
        isMove = false;
        PlayAnim("stand");
    }

    public void StandNow()
    {
        var at = Transform.LocalPosition;
        var euler = MainRole()?.Transform.LocalEulerAngles ?? Vector3.Zero;
        Stand(at.X, at.Y, at.Z, euler.X, euler.Y, euler.Z);
    }

    public void MoveToBuilding(float x, float y, float z, LuaFunction? func, LuaTable? param)
    {
        MoveTo(x, y, z);
        mIsAutoRuningToBuilding = true;
        ScriptHandles.Replace(ref mOnMoveBuildingEndCallbackFunc, func);
        ScriptHandles.Replace(ref mOnMoveBuildingEndCallbackParam, param);
    }

    /// <summary>
    /// Drops the callback without calling it and leaves the agent walking;
    /// CloseAndStopMoveingToBuilding also halts the role.
    /// </summary>
    public void CloseMoveingToBuilding()
    {
        mIsAutoRuningToBuilding = false;
        ScriptHandles.Replace(ref mOnMoveBuildingEndCallbackFunc, null);
        ScriptHandles.Replace(ref mOnMoveBuildingEndCallbackParam, null);
    }

    public void CloseAndStopMoveingToBuilding()
    {
        CloseMoveingToBuilding();
        StandNow();
    }

    public void SetMainRoleRunAngle(Vector3 from, Vector3 to, bool isRun)
    {
        if (MainRole() is not { } model) return;
        model.Transform.LocalEulerAngles = GetAngle(from, to, true);
        PlayAnim("run");
    }

    public void SetRemoteDraging(bool flag)
    {
        isRemoteDraging = flag;
        // Raising the flag only makes OnFrame refuse taps. Lowering it also halts the role, by
        // making its own position the destination, and records a report with equal start and end.
        if (flag) return;
        var at = Transform.Position;
        agent?.SetDestination(new Vector2(at.X, at.Y));
        SetCommand(MapCommandType.MapJoystick, at, at, Transform.EulerAngles);
        PlayAnim("stand");
    }

    /// <summary>One steering step toward the target: face it and walk a frame's share of the way.</summary>
    public Vector3 SendRemoteCommand(Vector3 target, bool force)
    {
        var root = Transform.Position;
        if (MainRole() is { } model) model.Transform.LocalEulerAngles = GetAngle(root, target, true);
        // For a target 1.3 away, a speed of 1.3 and a frame of 0.02 s, the step is 1.3 * 0.02 *
        // 1.3, about 0.034.
        var step = (target - root) * Time.Delta * mCirCleMoveSpeed;
        MoveOffSetTo(step.X, step.Y, step.Z);
        if (force) SetCommand(MapCommandType.MapJoystick, Transform.Position, target, Transform.EulerAngles);
        return target;
    }

    public void SetCommand(int type, Vector3 start, Vector3 end, Vector3 euler)
    {
        (commandType, startPos, endPos, eulurAngle) = (type, start, end, euler);
        needSendCommand = true;
    }

    public void SendCommand()
    {
        if (!needSendCommand || !isMainRole) return;
        ScriptCalls.CallMethod("MainSceneManager", "ReceiveClientCommand", commandType, startPos, endPos, eulurAngle);
        // Cleared only after the call returns, so a call that throws leaves the report pending.
        needSendCommand = false;
    }

    public void AddNavClickComponent(SceneObject go) => go.AddComponent<NavClick>();
    public void AddBoxColliderComponent(SceneObject go) => go.AddComponent<BoxCollider>();
    public void AddCapsuleColliderComponent(SceneObject go) => go.AddComponent<CapsuleCollider>();
    public void AddObjectComponent(SceneObject go, string typeName) => go.AddComponent(typeName);

    void Walking()
    {
        isMove = true;
        // Steering comes here every frame; Play ignores a clip that is already playing, so the run
        // is not restarted.
        PlayAnim("run");
    }
}
