using System.Globalization;
using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Moves a row of role figures endlessly along one direction inside one of seven prepared slots (children named "1"
/// to "7"), looping between 0 and the row's length, and tells its screen's script module ("ShowName") the row's local
/// x every frame. The row repeats its first figure at its end, so that the jump back is not seen.
/// </summary>
[ScriptVisible]
public class RVAutoMove : Behaviour
{
    const int SlotCount = 7;
    const float FigureSpacing = 15f;
    const string ShowNameFunction = "ShowName";

    /// <summary>Units per second of the row's own space.</summary>
    [ScriptVisible] public float speed = 0.05f;

    /// <summary>1 right, 2 left, 3 up, 4 down; anything else stands still.</summary>
    [ScriptVisible] public int orientation = 1;

    /// <summary>The name of the script module told the position.</summary>
    [ScriptVisible] public string nameFuc = "";

    /// <summary>Its x is the local x of the last figure placed.</summary>
    [ScriptVisible] public Vector3 mPos;

    Vector3 originPos;
    readonly Dictionary<int, Transform> roots = new();
    readonly Dictionary<int, float> ranges = new();
    bool isShow;
    int curIndex;
    readonly object?[] showNameArguments = new object?[1];
    string? showNameModule;
    string showNameCall = "";

    [ScriptVisible]
    public void SetSpeed(float newSpeed) => speed = newSpeed;

    [ScriptVisible]
    public void SetOrientation(int orien) => orientation = orien;

    /// <summary>Places the figures, and a copy of the first one after them, in slot <paramref name="index"/>.</summary>
    [ScriptVisible]
    public void SetRole(SceneObject?[] objs, int index)
    {
        if (objs.Length == 0 || objs[0] is not { } first || !roots.TryGetValue(index, out var slot)) return;
        var row = new List<SceneObject?>(objs) { EngineObject.Instantiate(first) };
        var placed = 0;
        foreach (var figure in row)
        {
            if (figure is null) continue;
            var at = figure.Transform;
            at.SetParent(slot, keepWorld: false);
            var offset = -FigureSpacing * placed;
            at.LocalPosition = orientation is 3 or 4 ? new Vector3(0, offset, 0) : new Vector3(offset, 0, 0);
            mPos.X = at.LocalPosition.X;
            placed++;
        }
        ranges[index] = FigureSpacing * placed - FigureSpacing;
    }

    [ScriptVisible]
    public void Show(int index)
    {
        isShow = true;
        SceneObject.SetActive(true);
        Transform.LocalPosition = originPos;
        curIndex = index;
        if (roots.TryGetValue(index, out var slot)) slot.SceneObject.SetActive(true);
    }

    [ScriptVisible]
    public void Close()
    {
        isShow = false;
        SceneObject.SetActive(false);
        if (roots.TryGetValue(curIndex, out var slot)) slot.SceneObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        for (var i = 1; i <= SlotCount; i++)
        {
            if (Transform.Find(i.ToString(CultureInfo.InvariantCulture)) is not { } slot) continue;
            slot.SceneObject.SetActive(false);
            roots[i] = slot;
        }
        originPos = Transform.LocalPosition;
        if (!isShow) SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!ranges.TryGetValue(curIndex, out var range)) return;
        Transform.Translate(Direction(orientation) * (speed * Time.Delta));
        var position = Transform.LocalPosition;
        var vertical = orientation is 3 or 4;
        if (orientation is >= 1 and <= 4)
        {
            var p = vertical ? position.Y : position.X;
            if (p >= range) SetAxis(ref position, vertical, 0f);
            if (p <= 0f) SetAxis(ref position, vertical, range);
            Transform.LocalPosition = position;
        }
        TellPosition(position.X);
    }

    void TellPosition(float x)
    {
        if (!ScriptCalls.IsAnswered) return;
        if (showNameModule != nameFuc)
        {
            showNameModule = nameFuc;
            showNameCall = nameFuc + "." + ShowNameFunction;
        }
        showNameArguments[0] = x;
        ScriptCalls.Call(showNameCall, showNameArguments);
    }

    static Vector3 Direction(int orientation) => orientation switch
    {
        1 => Vector3.UnitX,
        2 => -Vector3.UnitX,
        3 => Vector3.UnitY,
        4 => -Vector3.UnitY,
        _ => Vector3.Zero,
    };

    static void SetAxis(ref Vector3 position, bool vertical, float value)
    {
        if (vertical) position.Y = value;
        else position.X = value;
    }
}
