/*
 * Runs the role's engine steps. OnCreate gathers the components and OnStart the layer masks that
 * the raycasts use. Each frame checks for an arrival first, then, for the main role with a live
 * camera and canvas, turns the first touch into a canvas point and passes a touch that began
 * outside the UI to Tap. The fixed step lowers the report flag at intervals.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// The frame step: arrival for every role, taps for the main role.
public sealed partial class NavBehaviour
{
    protected override void OnCreate()
    {
        agent = GetComponent<NavMeshAgent>() ?? SceneObject.AddComponent<NavMeshAgent>();
        var box = GetComponent<BoxCollider>() ?? SceneObject.AddComponent<BoxCollider>();
        // Centre 2 and height 4 make the box span 0 to 4 in local height; its width and depth are
        // kept.
        box.Center = new Vector3(box.Center.X, 2f, box.Center.Z);
        box.Size = new Vector3(box.Size.X, 4f, box.Size.Z);
        ani = GetComponent<Animation>();
        FindCanvas();
    }

    protected override void OnStart()
    {
        surfaceLayer = LayerNames.ToMask("Surface");
        buildingLayer = LayerNames.ToMask("GuildBuilding");
        roleLayer = LayerNames.ToMask("Role");
        uiLayer = LayerNames.ToMask("UI");
    }

    // A scene without its canvas yet is looked at again on later frames.
    bool FindCanvas()
    {
        if (mCanvasRT is { IsAlive: true }) return true;
        var canvas = SceneObject.Find("Canvas");
        mCanvas = canvas?.GetComponent<Canvas>();
        mCanvasRT = canvas?.Transform as RectTransform;
        return mCanvasRT is not null;
    }

    protected override void OnFixedStep()
    {
        if (!IsMainRole()) return;
        fixedCounting += Time.FixedDelta;
        if (fixedCounting < UPLOAD_INTERVAL) return;
        // The excess is dropped, not carried over: with an interval of 0.1 and steps of 0.04, the
        // third step reaches 0.12, lowers the flag and counts from 0 again.
        fixedCounting = 0f;
        needSendCommand = false;
    }

    protected override void OnFrame()
    {
        if (agent is null) return;
        // Placed before the camera and main-role checks, so that other roles arrive too. A
        // distance equal to the limit counts as arrived.
        if (isMove && Vector3.Distance(Transform.Position, agent.Destination) <= mMovingCheckDistance) Arrive();
        if (sceneCamera is not { IsAlive: true } camera || !IsMainRole()) return;
        // Without a canvas there is no canvas point to report: taps wait until it is there.
        if (!FindCanvas()) return;
        var touched = Input.TouchCount > 0;
        var touch = touched ? Input.GetTouch(0) : default;
        var began = touched && touch.Phase == TouchPhase.Began;
        var p = touched ? touch.Position : Vector2.Zero;
        var c = CanvasPoint.Of(p, new Vector2(mCanvasRT!.Rect.Width, mCanvasRT.Rect.Height));
        if (began)
        {
            mTouchDownPos = c;
            mTouchDownMousePos = p;
        }
        // A touch over the UI also skips this frame's random-animation check.
        if (IsTouchedUI(p)) return;
        if (began) Tap(camera, p, c);
        if (animations.mIsAutoPlayRandomAni) CheckAnimRandomPerUpd();
    }

    /// <summary>
    /// Tries buildings, then roles, then ground, each with its own ray, so a building wins even
    /// when a role stands in front of it.
    /// </summary>
    void Tap(Camera camera, Vector2 p, Vector3 c)
    {
        var ray = camera.ScreenPointToRay(new Vector3(p, 0f));
        if (Physics.Raycast(ray, out var hit, m_RayCastDepth, buildingLayer))
        {
            mClickBuilding = hit.SceneObject;
            mClickNav = hit.SceneObject.GetComponent<NavClick>();
            if (mClickNav is not null && mClickBuildingFunc.IsLive()) mClickBuildingFunc!.Call(mClickNav.clickID, hit.SceneObject, hit.Point, c);
            // A building hit ends the tap even without a NavClick or a live function; nothing
            // behind it is clicked.
            return;
        }
        if (Physics.Raycast(ray, out hit, m_RayCastDepth, roleLayer))
        {
            if (hit.SceneObject.GetComponent<NavBehaviour>() is { } role && mClickRoleFunc.IsLive())
                mClickRoleFunc!.Call(role.mObjID, hit.SceneObject, role.mRoleType, hit.Point, c);
            return;
        }
        // The flag blocks ground taps only; buildings and roles still answer.
        if (!mTouchMoveFlag || !Physics.Raycast(ray, out hit, m_RayCastDepth, surfaceLayer)) return;
        if (mClickGroundFunc.IsLive()) mClickGroundFunc!.Call(hit.SceneObject, hit.Point, c);
        // The destination is read after the script call, so one that the ground function set is
        // the one reported.
        SetCommand(MapCommandType.Run, Transform.Position, agent!.Destination, Transform.EulerAngles);
        isMove = true;
        PlayAnim("run");
    }

    bool IsTouchedUI(Vector2 p) => overUi.Test(p, mTouchUIUseCollider, 12100f, uiLayer);

    protected override void OnDestroy()
    {
        // Empties the callback and click handles, so the destroyed role holds on to no script
        // functions.
        CancelMoveToAndCall();
        SetClickFunc(null, null, null);
    }
}
