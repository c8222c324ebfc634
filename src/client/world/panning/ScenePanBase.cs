using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// Pans a scene root along one axis between two bounds as the first touch drags, and turns a tap into a call of the
/// script function registered under the tapped object's tap name. Taps are cast from the camera of the child named
/// "Camera" against layer 9, at most one every half second of game time. A drag is any touch that moved along either
/// screen axis and travelled more than 0.1 pixels; the rest are taps.
/// </summary>
[ScriptVisible]
public abstract class ScenePanBase : Behaviour
{
    const int TapLayerMask = 1 << 9;
    const float TapRayLength = 2000f;

    [ScriptVisible] public float moveSpeed = 80f;
    [ScriptVisible] public float max = 55f;
    [ScriptVisible] public float min = -20f;
    [ScriptVisible] public float[]? mPosArr;
    public float mClickGap = 0.5f;

    [NotSaved] public List<RaycastTarget> ls = new();
    protected float mLastClickTime;
    protected Camera? mCamera;
    protected bool isTouch;
    protected bool isDrag;
    protected float dragXDistance;
    protected float dragYDistance;

    /// <summary>Registers the script function for a tap name, replacing the function and table of that name.</summary>
    [ScriptVisible]
    public void AddListener(string name, LuaFunction? func, LuaTable? table)
    {
        foreach (var target in ls)
            if (target.targetName == name)
            {
                target.luafunc = func;
                target.table = table;
                return;
            }
        ls.Add(new RaycastTarget { targetName = name, luafunc = func, table = table });
    }

    /// <summary>Gives the object the tap name <paramref name="param"/> and registers the function for it.</summary>
    [ScriptVisible]
    public void AddListenerWithAttr(SceneObject go, string param, LuaFunction? func, LuaTable? table)
    {
        var attr = go.GetComponent<GameObjectAttr>() ?? go.AddComponent<GameObjectAttr>();
        attr.Attr = param;
        AddListener(param, func, table);
    }

    [ScriptVisible]
    public void RemoveListener(string name)
    {
        var at = ls.FindIndex(target => target.targetName == name);
        if (at >= 0) ls.RemoveAt(at);
    }

    [ScriptVisible]
    public void SetSpeed(float speed) => moveSpeed = speed;

    /// <summary>The upper bound of the pan coordinate; a pan past it stops there on its own axis.</summary>
    [ScriptVisible]
    public void SetMax(float value) => max = value;

    [ScriptVisible]
    public void SetMin(float value) => min = value;

    [ScriptVisible]
    public void SetPosArr(float[]? array) => mPosArr = array;

    /// <summary>Puts the object's z at a preset; nothing without presets or for an index outside them.</summary>
    [ScriptVisible]
    public void MoveToIndex(int index)
    {
        if (mPosArr is null || index < 0 || index >= mPosArr.Length) return;
        var at = Position;
        Position = at with { Z = mPosArr[index] };
    }

    /// <summary>The position the pan moves: world for one kind, local for the other.</summary>
    protected abstract Vector3 Position { get; set; }

    /// <summary>The pan of one frame: the move, and which coordinate (0 x, 1 y, 2 z) the bounds hold; -1 for no pan.</summary>
    protected abstract (Vector3 Move, int Axis) Pan(float dx, float dy, float step);

    /// <summary>Whether a tap at this touch is left alone before it counts.</summary>
    protected virtual bool RefusesTap(Touch touch) => false;

    /// <summary>Runs before the tapped object's function is called.</summary>
    protected virtual void BeforeTap(SceneObject tapped) { }

    protected override void OnCreate() => mCamera = Transform.Find("Camera")?.SceneObject.GetComponent<Camera>();

    protected override void OnFrame()
    {
        var touching = Input.TouchCount > 0;
        if (!touching && !isTouch && !isDrag) return;
        var touch = touching ? Input.GetTouch(0) : default;
        if (touching && touch.Phase == TouchPhase.Began) isTouch = true;
        else if (!isTouch)
        {
            if (isDrag) Drag(touching ? touch.DeltaPosition : Vector2.Zero);
            Release(touching, touch);
            return;
        }
        // A move along either axis starts a drag: a mouse drag is often perfectly straight.
        if (!isDrag && touching && touch.Phase == TouchPhase.Moved && touch.DeltaPosition != Vector2.Zero) isDrag = true;
        if (isDrag) Drag(touching ? touch.DeltaPosition : Vector2.Zero);
        Release(touching, touch);
    }

    void Drag(Vector2 delta)
    {
        dragXDistance += MathF.Abs(delta.X);
        dragYDistance += MathF.Abs(delta.Y);
        var (move, axis) = Pan(delta.X, delta.Y, Time.Delta * moveSpeed);
        if (axis < 0) return;
        var from = Position;
        var to = from + move;
        var bound = Coordinate(to, axis) < min ? min : Coordinate(to, axis) > max ? max : float.NaN;
        if (!float.IsNaN(bound))
        {
            // Past a bound only the pan's own coordinate stops there; a slanted pan keeps its slant.
            var travel = Coordinate(move, axis);
            to = travel != 0f ? from + move * ((bound - Coordinate(from, axis)) / travel) : from;
            to = WithCoordinate(to, axis, bound);
        }
        Position = to;
    }

    void Release(bool touching, Touch touch)
    {
        if (!touching || touch.Phase != TouchPhase.Ended) return;
        if (!(isDrag && (dragXDistance > 0.1f || dragYDistance > 0.1f)))
        {
            if (Time.Elapsed - mLastClickTime <= mClickGap || RefusesTap(touch)) return;
            mLastClickTime = Time.Elapsed;
            if (mCamera is not { IsAlive: true } camera) return;
            Tap(camera, touch.Position);
        }
        dragXDistance = 0f;
        dragYDistance = 0f;
        isDrag = false;
        isTouch = false;
    }

    void Tap(Camera camera, Vector2 at)
    {
        if (!Physics.Raycast(camera.ScreenPointToRay(new Vector3(at, 0f)), out var hit, TapRayLength, TapLayerMask)) return;
        var tapped = hit.SceneObject;
        var name = tapped.GetComponent<GameObjectAttr>() is { } attr ? attr.Attr : tapped.Name;
        if (name is null) return;
        foreach (var target in ls)
        {
            if (target.targetName != name) continue;
            BeforeTap(tapped);
            target.luafunc?.Call(tapped, target.table);
            return;
        }
    }

    static float Coordinate(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static Vector3 WithCoordinate(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
