using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// Value changes of the panel's toggles and scroll views.
public partial class LuaBehaviour
{
    /// <summary>Each change of the toggle calls luafunc(go, isOn, table), after the guide call when it has a step.</summary>
    [ScriptVisible]
    public void AddToggle(SceneObject? go, LuaFunction? luafunc, LuaTable? table)
    {
        if (go is null || luafunc is null) return;
        if (go.GetComponent<Toggle>() is not { } toggle)
        {
            ReportMissing(go, "Toggle");
            return;
        }
        toggle.OnValueChanged.RemoveAllListeners();
        AddToggleNewbieGuide(go, toggle);
        toggle.OnValueChanged.AddListener(isOn =>
        {
            if (luafunc.IsLive()) luafunc.Call(go, isOn, table);
        });
    }

    [ScriptVisible]
    public void ClearToggleClick(SceneObject? go)
    {
        if (go is null) return;
        if (go.GetComponent<Toggle>() is not { } toggle) ReportMissing(go, "Toggle");
        else toggle.OnValueChanged.RemoveAllListeners();
    }

    /// <summary>Each scroll of the view calls luafunc(go, table); the position is not passed.</summary>
    [ScriptVisible]
    public void AddDragOnValueChangeEvent(SceneObject? go, LuaFunction? luafunc, LuaTable? table)
    {
        if (go is null || luafunc is null) return;
        if (go.GetComponent<ScrollRect>() is not { } scroll)
        {
            ReportMissing(go, "ScrollRect");
            return;
        }
        scroll.OnValueChanged.RemoveAllListeners();
        scroll.OnValueChanged.AddListener((Vector2 _) =>
        {
            if (luafunc.IsLive()) luafunc.Call(go, table);
        });
    }
}
