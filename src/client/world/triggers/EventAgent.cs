using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// The click and area agent of a world-map role. The click listen reports a tap on a map object with event data; the
/// screen-click listen walks the role to a tapped point (unless the scripts choose the destination) and reports the
/// tap; the area listen reports, at its interval, every trigger area that holds the role, on every check while it
/// stays inside. Each listen switches on its own half of the tap handling.
/// </summary>
[ScriptVisible]
public sealed class EventAgent : Behaviour
{
    [ScriptVisible]
    public MapBehavior? mapBehavior;

    [ScriptVisible]
    public Camera? mapCamera;

    [ScriptVisible]
    public float rayCastDepth = 500f;

    [ScriptVisible]
    public int rayLayer;

    bool isUseClickCheck, isUseClickMapCheck, isLuaChargeDestination, isUseTriggerAreaCheck;
    LuaFunction? onClickFunc, isCanClickFunc, onClickMapFunc, onTriggerAreaFunc;
    List<BoundsInfo> allBoundsData = [];
    float checkInterval, checkTime;
    readonly TouchOverUi overUi = new();
    readonly List<EventBounds> found = new(8);

    /// <summary>Listens for taps on objects with event data, seen through the camera; the layer given is not used, the ray takes "Role".</summary>
    [ScriptVisible]
    public void StartClickListen(Camera? c, int layer, LuaFunction? onClick, LuaFunction? isCanClick)
    {
        mapCamera = c;
        rayLayer = 1 << (LayerNames.ToLayer("Role") & 31);
        ScriptHandles.Replace(ref onClickFunc, onClick);
        ScriptHandles.Replace(ref isCanClickFunc, isCanClick);
        isUseClickCheck = true;
    }

    [ScriptVisible]
    public void StartClickScreenListen(MapBehavior? behavior, bool isLuaCharge, LuaFunction? onClickMap)
    {
        mapBehavior = behavior;
        ScriptHandles.Replace(ref onClickMapFunc, onClickMap);
        isLuaChargeDestination = isLuaCharge;
        isUseClickMapCheck = true;
    }

    /// <summary>Takes the trigger areas under the map object as they stand now, and reports them at the interval.</summary>
    [ScriptVisible]
    public void SetAreaListenInfo(SceneObject? mapObj, float interval, LuaFunction? onTriggerArea)
    {
        ScriptHandles.Replace(ref onTriggerAreaFunc, onTriggerArea);
        checkInterval = interval;
        isUseTriggerAreaCheck = true;
        allBoundsData = [];
        if (mapObj is null) return;
        mapObj.GetComponentsInChildren(found, includeInactive: true);
        foreach (var area in found)
            allBoundsData.Add(new BoundsInfo(area.SceneObject, new Bounds(area.Transform.Position, area.size), area.GetComponent<EventData>()));
        found.Clear();
    }

    /// <summary>The trigger areas in the order they are checked.</summary>
    public IReadOnlyList<BoundsInfo> Areas => allBoundsData;

    protected override void OnLateFrame()
    {
        CheckAreas();
        CheckClick();
    }

    void CheckAreas()
    {
        if (!isUseTriggerAreaCheck || Time.Elapsed - checkTime <= checkInterval) return;
        checkTime = Time.Elapsed;
        var position = Transform.Position;
        foreach (var area in allBoundsData)
        {
            if (!area.bounds.Contains(position)) continue;
            if (onTriggerAreaFunc is not { IsValid: true }) return;
            if (area.eventData is not { IsAlive: true } data) continue;
            onTriggerAreaFunc.Call(area.gameObject, data.id, data.intParams, data.strParams);
        }
    }

    void CheckClick()
    {
        if (!isUseClickCheck && !isUseClickMapCheck) return;
        if (mapCamera is not { IsAlive: true } camera) return;
        if (isCanClickFunc is { IsValid: true } && !isCanClickFunc.Invoke<bool>()) return;
        if (Input.TouchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase != TouchPhase.Ended || OverUi(touch.Position)) return;
        var screen = new Vector3(touch.Position, 0f);
        if (isUseClickCheck && Physics.Raycast(camera.ScreenPointToRay(screen), out var hit, rayCastDepth, rayLayer)
            && hit.SceneObject.GetComponent<EventData>() is { } data && onClickFunc is { IsValid: true })
            onClickFunc.Call(hit.SceneObject, data.id, hit.Point.X, hit.Point.Y, hit.Point.Z, data.intParams, data.strParams);
        if (!isUseClickMapCheck) return;
        var world = camera.ScreenToWorldPoint(screen);
        if (mapBehavior is { IsAlive: true } role && !isLuaChargeDestination) role.SetDestination(new Vector2(world.X, world.Y));
        if (onClickMapFunc is { IsValid: true }) onClickMapFunc.Call(screen.X, screen.Y, screen.Z, world.X, world.Y, world.Z);
    }

    bool OverUi(Vector2 position) => overUi.ByEvents(position);

    protected override void OnDestroy()
    {
        ScriptHandles.Replace(ref onClickFunc, null);
        ScriptHandles.Replace(ref isCanClickFunc, null);
        ScriptHandles.Replace(ref onClickMapFunc, null);
        ScriptHandles.Replace(ref onTriggerAreaFunc, null);
    }
}
