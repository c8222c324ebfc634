using Corvane.Engine;

namespace Corvane;

// Scene objects by path, for the scripts.
public partial class Util
{
    /// <summary>The descendant at the "/"-separated path below the object, or null.</summary>
    [ScriptVisible]
    public static SceneObject? Child(SceneObject go, string subnode) => Child(go.Transform, subnode);

    [ScriptVisible]
    public static SceneObject? Child(Transform go, string subnode) => go.Find(subnode)?.SceneObject;

    /// <summary>The object at the path below the object's parent, or null (also for an object without a parent).</summary>
    [ScriptVisible]
    public static SceneObject? Peer(SceneObject go, string subnode) => Peer(go.Transform, subnode);

    [ScriptVisible]
    public static SceneObject? Peer(Transform go, string subnode) => go.Parent?.Find(subnode)?.SceneObject;

    /// <summary>Destroys every direct child's object, the last first; nothing without an object.</summary>
    [ScriptVisible]
    public static void ClearChild(Transform? go)
    {
        if (go is null) return;
        for (var i = go.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(go.GetChild(i).SceneObject);
    }
}
