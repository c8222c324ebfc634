using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The release panel: five buttons in the debug overlay that start the asset release sweep, and load or free every
/// battle role and effect through the scripts' cache module.
/// </summary>
public class Release : Behaviour
{
    static readonly (Rect Position, string Label, Action Press)[] buttons =
    [
        (new Rect(100, 100, 100, 100), "清理", Util.ClearMemory),
        (new Rect(210, 100, 100, 100), "创建所有角色", () => ScriptCalls.CallMethod("CacheTool", "LoadAllRole")),
        (new Rect(320, 100, 100, 100), "创建所有光效", () => ScriptCalls.CallMethod("CacheTool", "LoadAllEffect")),
        (new Rect(210, 210, 100, 100), "销毁所有角色", () => ScriptCalls.CallMethod("CacheTool", "ReleaseAllRole")),
        (new Rect(320, 210, 100, 100), "销毁所有光效", () => ScriptCalls.CallMethod("CacheTool", "ReleaseAllEffect")),
    ];

    protected override void OnDebugGui()
    {
        foreach (var (position, label, press) in buttons)
            if (DebugGui.Button(position, label)) press();
    }
}
