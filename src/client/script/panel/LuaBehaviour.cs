using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Joins a screen panel's object to its panel module, the script table named like the object: the module hears of
/// the panel's creation and destruction, and uses this component as its toolbox to bind the controls under the panel
/// to script handles and to set their texts, images, grey-out, skeletons and moves. The handles that the down and up
/// binders store are the component's own and are released with it; every other handle stays with the control
/// component that calls it.
/// </summary>
[ScriptVisible]
public partial class LuaBehaviour : View
{
    [ScriptVisible] public string abName = "";
    [ScriptVisible] public string? textureABName;

    /// <summary>An object the scripts hand over to die with the panel.</summary>
    [ScriptVisible] public EngineObject? assetObj;

    LuaFunction? mOnEnableFuncHandle;
    LuaFunction? mOnDisableFuncHandle;

    [ScriptVisible]
    public LuaBehaviour() { }

    /// <summary>Keeps the handle called whenever the panel becomes enabled; none keeps the earlier one.</summary>
    [ScriptVisible]
    public void AddOnEnableHandle(LuaFunction? luafunc)
    {
        if (luafunc is not null) mOnEnableFuncHandle = luafunc;
    }

    [ScriptVisible]
    public void AddOnDisableHandle(LuaFunction? luafunc)
    {
        if (luafunc is not null) mOnDisableFuncHandle = luafunc;
    }

    /// <summary>For a control whose click a template wires to the panel.</summary>
    public void OnClick() => ScriptCalls.CallMethod(Name, "OnClick");

    public void OnClickEvent(SceneObject go) => ScriptCalls.CallMethod(Name, "OnClick", go);

    protected override void OnCreate() => ScriptCalls.CallMethod(Name, "Awake", SceneObject);

    protected override void OnEnable() => CallIfLive(mOnEnableFuncHandle);

    protected override void OnDisable() => CallIfLive(mOnDisableFuncHandle);

    protected override void OnDestroy()
    {
        // Dropped, not released: the scripts may have handed the same handles to other components.
        mOnEnableFuncHandle = null;
        mOnDisableFuncHandle = null;
        ClearClick();
        try
        {
            ScriptCalls.CallMethod(Name, "OnDestroy", SceneObject);
        }
        finally
        {
            // A failing module must not keep the panel's object alive.
            if (assetObj is not null) DestroyImmediate(assetObj);
        }
    }

    static void CallIfLive(LuaFunction? handle)
    {
        if (handle.IsLive()) handle!.Call();
    }

    /// <summary>The one error line for a control that lacks the component a call needs; skeleton kinds take the shorter joint.</summary>
    void ReportMissing(SceneObject control, string componentName, bool skeleton = false) =>
        Log.Error(Name + (skeleton ? "预设的" : "的预设的") + control.Name + "对象并没有" + componentName + "组件");
}
