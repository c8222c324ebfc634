using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// Clicks, downs and ups, and long presses of the panel's controls.
public partial class LuaBehaviour
{
    /// <summary>The handles stored by the down and up binders, by control name: the first one under a name stays.</summary>
    readonly Dictionary<string, LuaFunction> buttons = new();

    /// <summary>The same as <see cref="AddClick_Old(SceneObject?, LuaFunction?, bool)"/>.</summary>
    [ScriptVisible]
    public void AddClick(SceneObject? go, LuaFunction? luafunc, bool flag = true) => AddClick_Old(go, luafunc, flag);

    [ScriptVisible]
    public void AddClick(SceneObject? go, LuaFunction? luafunc, LuaTable? table, bool flag = true) => AddClick_Old(go, luafunc, table, flag);

    /// <summary>Clicks of <paramref name="go"/> call luafunc(go), with the press scale animation when <paramref name="flag"/> holds.</summary>
    [ScriptVisible]
    public void AddClick_Old(SceneObject? go, LuaFunction? luafunc, bool flag = true) => BindClick(go, luafunc, null, flag);

    /// <summary>Clicks of <paramref name="go"/> call luafunc(go, table).</summary>
    [ScriptVisible]
    public void AddClick_Old(SceneObject? go, LuaFunction? luafunc, LuaTable? table, bool flag = true) => BindClick(go, luafunc, table, flag);

    void BindClick(SceneObject? go, LuaFunction? luafunc, LuaTable? table, bool flag)
    {
        if (go is null || luafunc is null) return;
        if (go.GetComponent<Button>() is not { } button)
        {
            ReportMissing(go, "Button");
            return;
        }
        button.OnClick.RemoveAllListeners();
        AddButtonNewbieGuide(go, button);
        GetScaleTool(go).AddClick(go, flag, luafunc, table);
    }

    /// <summary>The control's press scale component, added when missing, and enabled.</summary>
    public GroupScaleAnim GetScaleTool(SceneObject go)
    {
        var tool = go.GetComponent<GroupScaleAnim>() ?? go.AddComponent<GroupScaleAnim>();
        tool.Enabled = true;
        return tool;
    }

    [ScriptVisible]
    public void OnBtnDown(SceneObject? go, LuaFunction? luafunc) => BindPointer(go, luafunc, null, down: true);

    [ScriptVisible]
    public void OnBtnDown(SceneObject? go, LuaFunction? luafunc, LuaTable? table) => BindPointer(go, luafunc, table, down: true);

    [ScriptVisible]
    public void OnBtnUp(SceneObject? go, LuaFunction? luafunc) => BindPointer(go, luafunc, null, down: false);

    [ScriptVisible]
    public void OnBtnUp(SceneObject? go, LuaFunction? luafunc, LuaTable? table) => BindPointer(go, luafunc, table, down: false);

    void BindPointer(SceneObject? go, LuaFunction? luafunc, LuaTable? table, bool down)
    {
        if (go is null || luafunc is null) return;
        buttons.TryAdd(go.Name, luafunc);
        if (go.GetComponent<Button>() is null)
        {
            ReportMissing(go, "Button");
            return;
        }
        // A removed handle is released; its callback stays on the listener and then does nothing.
        var listener = EventTriggerListener.Get(go);
        if (down) listener.onDown = Callback;
        else listener.onUp = Callback;

        void Callback(SceneObject target)
        {
            if (!luafunc.IsLive()) return;
            if (table is null) luafunc.Call(target);
            else luafunc.Call(target, table);
        }
    }

    [ScriptVisible]
    public void RemoveBtnDown(SceneObject? go) => RemoveClick(go);

    [ScriptVisible]
    public void RemoveBtnUp(SceneObject? go) => RemoveClick(go);

    /// <summary>Releases the handle stored under the control's name.</summary>
    [ScriptVisible]
    public void RemoveClick(SceneObject? go)
    {
        if (go is null || !buttons.Remove(go.Name, out var handle)) return;
        handle.Dispose();
    }

    [ScriptVisible]
    public void ClearClick()
    {
        foreach (var handle in buttons.Values) handle.Dispose();
        buttons.Clear();
    }

    /// <summary>Press, hold and release of <paramref name="go"/> call the three handles with (go, table); needs all three.</summary>
    [ScriptVisible]
    public void AddPressClick(SceneObject? go, LuaFunction? luafunc1, LuaFunction? luafunc2, LuaFunction? luafunc3, LuaTable? table)
    {
        if (go is null || luafunc1 is null || luafunc2 is null || luafunc3 is null) return;
        var tool = go.GetComponent<ButtonPressTool>() ?? go.AddComponent<ButtonPressTool>();
        AddButtonPressToolNewbieGuide(go, tool);
        tool.AddPressClick(go, luafunc1, luafunc2, luafunc3, table);
    }
}
