using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// Drag relays for scripts.
public partial class Util
{
    /// <summary>Gives the object a drag relay (one per object) and points it at the handle, replacing the last one.</summary>
    [ScriptVisible]
    public static void AddDragEvent(SceneObject target, LuaFunction? handle) => UIEventDrag.Get(target, []).onDrag = handle;
}
