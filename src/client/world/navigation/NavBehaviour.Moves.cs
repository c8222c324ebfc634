/*
 * Starts, stops and finishes the role's walks through its navigation agent. MoveTo and MoveFromTo
 * set a destination and raise isMove; OnFrame then calls Arrive once the role is within
 * mMovingCheckDistance of that destination. MoveToAndCall first stores a script function and its
 * parameter, which Arrive hands over once.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// Walking, standing and arriving.
public sealed partial class NavBehaviour
{
    [ScriptVisible]
    public void MoveTo(float x, float y, float z)
    {
        if (agent is null) return;
        // An agent that is off the mesh is put back at the role's own position before it gets a
        // destination.
        if (!agent.IsOnNavMesh) agent.Warp(Transform.Position);
        agent.AutoBraking = true;
        agent.Enabled = true;
        agent.SetDestination(new Vector3(x, y, z));
        isMove = true;
        PlayAnim("run");
    }

    /// <summary>
    /// Shifts the role by an offset, not to a point. isMove is left as it was, so this step alone
    /// leads to no arrival.
    /// </summary>
    [ScriptVisible]
    public void MoveOffSetTo(float x, float y, float z)
    {
        if (agent is null) return;
        agent.Move(new Vector3(x, y, z));
        PlayAnim("run");
    }

    [ScriptVisible]
    public void MoveFromTo(float fromX, float fromY, float fromZ, float toX, float toY, float toZ)
    {
        if (agent is null) return;
        // The agent is off while the position is written, so the jump is not made under a running
        // agent, and the path is asked for from the new place.
        agent.Enabled = false;
        Transform.Position = new Vector3(fromX, fromY, fromZ);
        agent.Enabled = true;
        agent.SetDestination(new Vector3(toX, toY, toZ));
        isMove = true;
        PlayAnim("run");
    }

    [ScriptVisible]
    public void Stand(float posX, float posY, float posZ, float eulerX, float eulerY, float eulerZ)
    {
        if (agent is null) return;
        agent.Enabled = false;
        agent.Stop();
        Transform.Position = new Vector3(posX, posY, posZ);
        Transform.EulerAngles = new Vector3(eulerX, eulerY, eulerZ);
        agent.Enabled = true;
        // Keeps OnFrame from calling Arrive. A stored callback survives this and would run at a
        // later arrival, unless CancelMoveToAndCall drops it.
        isMove = false;
        agent.AutoBraking = true;
        PlayAnim("stand");
        if (IsMainRole()) CameraFlow.GetInstance()?.UpdateTargetPosition();
    }

    [ScriptVisible]
    public void StandNow()
    {
        var at = Transform.Position;
        var euler = Transform.EulerAngles;
        Stand(at.X, at.Y, at.Z, euler.X, euler.Y, euler.Z);
    }

    [ScriptVisible]
    public void SetPosition(float x, float y, float z)
    {
        Transform.Position = new Vector3(x, y, z);
        if (agent is { IsOnNavMesh: false }) agent.Warp(Transform.Position);
    }

    /// <summary>
    /// Halts only the agent: isMove, the clip and a stored callback stay as they are.
    /// </summary>
    [ScriptVisible]
    public void StopNav()
    {
        if (agent is not null) agent.IsStopped = true;
    }

    [ScriptVisible]
    public void MoveToAndCall(float x, float y, float z, float checkDistance, LuaFunction? callback, LuaTable? param)
    {
        if (agent is null) return;
        // The distance outlives this walk: later MoveTo calls use it too, until it is set again.
        mMovingCheckDistance = checkDistance;
        ScriptHandles.Replace(ref mMovingCallbackFunc, callback);
        ScriptHandles.Replace(ref mMovingCallbackParam, param);
        mIsMovingToAndNeedCallback = true;
        MoveTo(x, y, z);
        // Reported after MoveTo, so that the destination read here is the new one.
        SetCommand(MapCommandType.Run, Transform.Position, agent.Destination, Transform.EulerAngles);
    }

    [ScriptVisible]
    public void CancelMoveToAndCall()
    {
        mIsMovingToAndNeedCallback = false;
        ScriptHandles.Replace(ref mMovingCallbackFunc, null);
        ScriptHandles.Replace(ref mMovingCallbackParam, null);
    }

    [ScriptVisible]
    public void CancelMoveToAndCallAndStand()
    {
        CancelMoveToAndCall();
        StandNow();
    }

    void Arrive()
    {
        isMove = false;
        // The agent is not null here, because OnFrame checks it before calling.
        agent!.AutoBraking = true;
        PlayAnim("stand");
        SetCommand(MapCommandType.Arrived, Transform.Position, Vector3.Zero, Transform.EulerAngles);
        // Arrival comes up to mMovingCheckDistance early; making the role's own position the
        // destination drops the rest of the walk.
        agent.SetDestination(Transform.Position);
        if (!mIsMovingToAndNeedCallback) return;
        // Taken and cleared before the call, so that a new MoveToAndCall made inside it keeps its own callback and report.
        var (callback, param) = (mMovingCallbackFunc, mMovingCallbackParam);
        (mMovingCallbackFunc, mMovingCallbackParam, mIsMovingToAndNeedCallback) = (null, null, false);
        // SetCommand has just raised this flag. It is lowered before the call, so a report made
        // inside the callback stays raised.
        if (IsMainRole()) needSendCommand = false;
        try
        {
            if (callback is { IsValid: true }) callback.Call(param);
        }
        finally
        {
            // The fields no longer hold these handles, so they are released here, even when the
            // callback throws.
            callback?.Dispose();
            param?.Dispose();
        }
    }
}
