/*
 * Turns the main role's first touch into one action per frame: drag the joystick, close it, or
 * tap. OnFrame keeps where the touch began, in canvas and screen coordinates, and the distance
 * from there tells a tap from a drag. An open joystick takes precedence over taps and idle clips.
 * Open and Close only start and end the drag; ScrollCircleMap steers in its own frame.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// The main role's gestures: tap a role, tap the map, or drag the joystick open.
public sealed partial class NavBehaviourMap
{
    protected override void OnFrame()
    {
        if (!isMainRole || agent is null || SceneCamera() is not { } camera) return;
        var touched = Input.TouchCount > 0;
        var touch = touched ? Input.GetTouch(0) : default;
        var began = touched && touch.Phase == TouchPhase.Began;
        var ended = touched && touch.Phase == TouchPhase.Ended;
        var lost = !touched || touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        var moved = touched && touch.Phase == TouchPhase.Moved;
        var p = touched ? touch.Position : Vector2.Zero;
        if (canvas is not { IsAlive: true } && (canvas = SceneObject.Find("Canvas")?.Transform as RectTransform) is null) return;
        var c = CanvasPoint.Of(p, new Vector2(canvas.Rect.Width, canvas.Rect.Height));
        if (began)
        {
            mTouchDownPos = c;
            mTouchDownMousePos = p;
        }
        var travel = Vector2.Distance(new Vector2(mTouchDownPos.X, mTouchDownPos.Y), new Vector2(c.X, c.Y));
        if (ScrollCircleMap.GetInstance() is not { } joystick || joystick.Knob is not { } knob) return;
        var open = joystick.SceneObject.ActiveInHierarchy;
        // A moving touch ends the frame here even if no joystick opens. With limits of 5 and 6.5,
        // a travel of 6 is too short to open it and too long for a tap.
        if (moved && mCirCleMoveFlag)
        {
            if (open) Follow(joystick, knob, c);
            else if (travel > mShowCircleDistance && (mTouchUIIsCanDrag || !IsTouchedUI(mTouchDownMousePos) && !IsTouchedUI(p))) Open(joystick, knob, c);
            return;
        }
        if (open)
        {
            // A touch that ends, is cancelled (the window lost focus) or is gone closes the joystick, steering or not.
            if (lost) Close(joystick, knob);
            return;
        }
        if (IsTouchedUI(p) || isRemoteDraging) return;
        if (ended && travel <= mTouchPointMoveDistanceValid) Tap(camera, p, c);
        if (mIsAutoPlayRandomAni) CheckAnimRandomPerUpd();
    }

    static void Follow(ScrollCircleMap joystick, RectTransform knob, Vector3 c)
    {
        // With the circle at (100, 50) and the finger at (130, 90), the offset is (30, 40);
        // ReSetContentPos then limits it to the radius.
        knob.LocalPosition = c - joystick.Transform.LocalPosition;
        joystick.ReSetContentPos(knob);
    }

    static void Open(ScrollCircleMap joystick, RectTransform knob, Vector3 c)
    {
        joystick.SceneObject.SetActive(true);
        joystick.Transform.LocalPosition = c;
        knob.LocalPosition = c - joystick.Transform.LocalPosition;
        // The knob follows the finger, not the scroll view.
        joystick.Content = null;
        joystick.OnBeginDrag();
        joystick.ReSetContentPos(knob);
    }

    static void Close(ScrollCircleMap joystick, RectTransform knob)
    {
        joystick.Content = knob;
        // Lowers isRemoteDraging and halts the role; without it OnFrame would go on refusing taps.
        joystick.OnEndDrag();
        joystick.SceneObject.SetActive(false);
    }

    void Tap(Camera camera, Vector2 p, Vector3 c)
    {
        var ray = camera.ScreenPointToRay(new Vector3(p, 0f));
        if (Physics.Raycast(ray, out var hit, m_RayCastDepth, roleLayer))
        {
            if (hit.SceneObject.GetComponent<NavBehaviourMap>() is { } role)
                ScriptCalls.CallMethod("MapPanel", "OnClickRole", role.mObjID, hit.Point.X, hit.Point.Y, hit.Point.Z, c.X, c.Y, 0f, hit.SceneObject, role.isMainRole);
            // Anything hit on the role layer uses up the tap, so the role does not walk there.
            return;
        }
        if (!mTouchMoveFlag) return;
        // The walk takes its point through the scene camera, as the rays do.
        var world = camera.ScreenToWorldPoint(new Vector3(p, 0f));
        // The agent cannot be null here, since OnFrame returns early without one.
        agent!.SetDestination(new Vector2(world.X, world.Y));
        if (MainRole() is not null)
        {
            isMove = true;
            PlayAnim("run");
        }
    }
}
