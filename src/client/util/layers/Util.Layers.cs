using Corvane.Engine;

namespace Corvane;

// Layers by name.
public partial class Util
{
    /// <summary>Puts the object and every descendant, depth first, on the named layer; nothing without an object or for an unknown name.</summary>
    [ScriptVisible]
    public static void SetObjLayer(Transform? transform, string layerName)
    {
        var layer = LayerNames.ToLayer(layerName);
        if (transform is null || layer < 0) return;
        SetLayer(transform, layer);
    }

    static void SetLayer(Transform transform, int layer)
    {
        transform.SceneObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++) SetLayer(transform.GetChild(i), layer);
    }
}
