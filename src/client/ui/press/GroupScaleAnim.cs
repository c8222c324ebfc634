using System.Collections;
using System.Numerics;
using Corvane;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// Press feedback of a scripted button: shrinks the button and its group while held, overshoots and springs back on
/// release, and passes a click to a script handle at most once per <see cref="_luaInterval"/> of unscaled time. The
/// click is judged against an invisible hit area child that keeps the size the button had when registered, so a
/// shrunken button still takes the taps of its full rectangle and an overshooting one no more.
/// </summary>
[ScriptVisible]
public class GroupScaleAnim : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    const string HitAreaName = "Raycast";

    Transform? _mainGo;
    BackupData _mainData;
    readonly Dictionary<int, Transform> _goGroup = new();
    readonly Dictionary<int, BackupData> _goGroupScale = new();
    float _minScale = 0.9f;
    float _minScaleTime = 0.1f;
    float _maxScale = 1.1f;
    float _maxScaleTime = 0.1f;
    float _revertTime = 0.1f;
    FrameTask? shrinkTask;
    FrameTask? growTask;
    readonly ScaledFrameWait stepWait = new();
    LuaFunction? _luaFunction;
    LuaTable? _luaTable;
    readonly float _luaInterval = 0.5f;
    float _luaLstClickTime;
    bool _isScaleEnable = true;

    /// <summary>The camera that click positions are tested with, when the button's canvas draws through one.</summary>
    [ScriptVisible] public Camera? _uiCamera;

    [ScriptVisible] public RectTransform? _uiRaycast;

    /// <summary>The button, when the template names another object than this one.</summary>
    [ScriptVisible] public SceneObject? mainGo;

    /// <summary>Objects that scale with the button.</summary>
    [ScriptVisible] public SceneObject[]? groupGo;

    /// <summary>Registers the button and its click handle; false only without an object.</summary>
    [ScriptVisible]
    public bool AddClick(SceneObject? go, bool isScaleEnable, LuaFunction? luafunc, LuaTable? table)
    {
        if (go is null) return false;
        if (_mainGo is null || _mainGo.SceneObject.InstanceId != go.InstanceId) Register(go);
        _luaFunction = luafunc;
        _luaTable = table;
        _isScaleEnable = isScaleEnable;
        // A sound chosen at design time stays.
        if (GetComponent<ButtonSoundPlay>() is null) SceneObject.AddComponent<ButtonSoundPlay>().SetType(SoundName.ButtonIcon);
        return true;
    }

    /// <summary>Replaces the click handle and its table only.</summary>
    public void AddListener(LuaFunction? luafunc, LuaTable? table)
    {
        _luaFunction = luafunc;
        _luaTable = table;
    }

    /// <summary>Puts an object into the group, or records its scale again when it is there.</summary>
    [ScriptVisible]
    public void Add(SceneObject? go)
    {
        if (go is null) return;
        _goGroup[go.InstanceId] = go.Transform;
        _goGroupScale[go.InstanceId] = BackupData.Of(go.Transform);
    }

    [ScriptVisible]
    public void Remove(SceneObject? go)
    {
        if (go is null) return;
        _goGroup.Remove(go.InstanceId);
        _goGroupScale.Remove(go.InstanceId);
    }

    [ScriptVisible]
    public void SetTime(float toMin, float toMax, float toRevert)
    {
        _minScaleTime = toMin;
        _maxScaleTime = toMax;
        _revertTime = toRevert;
    }

    [ScriptVisible]
    public void SetScale(float min, float max)
    {
        _minScale = min;
        _maxScale = max;
    }

    [ScriptVisible]
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_isScaleEnable) return;
        StopScaling();
        shrinkTask = StartTask(Shrink());
    }

    [ScriptVisible]
    public void OnPointerUp(PointerEventData eventData)
    {
        if (!_isScaleEnable) return;
        StopScaling();
        growTask = StartTask(Grow());
    }

    [ScriptVisible]
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Dragging) return;
        if (_uiRaycast is { IsAlive: true } area && !RectTransformUtility.RectangleContainsScreenPoint(area, eventData.Position, PointerCamera.For(area, _uiCamera))) return;
        var now = Time.UnscaledElapsed;
        if (!(now - _luaLstClickTime > _luaInterval)) return;
        _luaLstClickTime = now;
        if (!_luaFunction.IsLive()) return;
        var main = _mainGo?.SceneObject;
        if (_luaTable is not null) _luaFunction!.Call(main, _luaTable);
        else _luaFunction!.Call(main);
    }

    protected override void OnCreate()
    {
        if (SceneObject.Find("Canvas/GuiCamera") is { } guiCamera) _uiCamera = guiCamera.GetComponent<Camera>();
    }

    protected override void OnStart()
    {
        if (_mainGo is not null) return;
        AddClick(mainGo is { IsAlive: true } ? mainGo : SceneObject, _isScaleEnable, _luaFunction, _luaTable);
        if (groupGo is null) return;
        foreach (var member in groupGo) Add(member);
    }

    protected override void OnEnable() => RestoreScales();

    protected override void OnDisable() => RestoreScales();

    void Register(SceneObject go)
    {
        _mainGo = go.Transform;
        _mainData = BackupData.Of(_mainGo);
        var area = new SceneObject(HitAreaName, typeof(RectTransform)) { Layer = go.Layer };
        var rect = (RectTransform)area.Transform;
        rect.SetParent(_mainGo, keepWorld: false);
        rect.LocalPosition = Vector3.Zero;
        rect.LocalScale = Vector3.One;
        rect.SetAsFirstSibling();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        area.AddComponent<Raycast4Response>();
        _uiRaycast = rect;
    }

    void StopScaling()
    {
        StopTask(shrinkTask);
        StopTask(growTask);
        shrinkTask = growTask = null;
    }

    IEnumerator Shrink()
    {
        yield return ScaleStep(_minScale, _minScaleTime);
        shrinkTask = null;
    }

    IEnumerator Grow()
    {
        yield return ScaleStep(_maxScale, _maxScaleTime);
        yield return ScaleStep(1f, _revertTime);
        growTask = null;
    }

    // Each step closes part of the distance from where the objects are now, which eases the motion out.
    IEnumerator ScaleStep(float factor, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            ScaleAll(factor, elapsed / duration);
            var delta = Time.Delta;
            elapsed += delta;
            stepWait.Seconds = delta;
            yield return stepWait;
        }
        ScaleAll(factor, 1f);
    }

    void ScaleAll(float factor, float t)
    {
        if (_mainGo is not { IsAlive: true } main) return;
        main.LocalScale = Vector3.Lerp(main.LocalScale, _mainData.LocalScale * factor, t);
        if (_uiRaycast is { IsAlive: true } area) area.LocalScale = _mainData.LocalScale / main.LocalScale;
        foreach (var (id, member) in _goGroup)
        {
            if (!member.IsAlive || member.Parent == main) continue;
            member.LocalScale = Vector3.Lerp(member.LocalScale, _goGroupScale[id].LocalScale * factor, t);
        }
    }

    void RestoreScales()
    {
        if (_mainGo is { IsAlive: true } main) main.LocalScale = _mainData.LocalScale;
        if (_uiRaycast is { IsAlive: true } area) area.LocalScale = Vector3.One;
        foreach (var (id, member) in _goGroup)
            if (member.IsAlive) member.LocalScale = _goGroupScale[id].LocalScale;
    }
}
