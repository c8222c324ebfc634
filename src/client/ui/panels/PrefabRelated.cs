using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>Instantiates its list of templates as UI children, each reset to its parent's origin and put on the layer "UI".</summary>
[ScriptVisible]
public class PrefabRelated : View
{
    const string UiLayer = "UI";

    [ScriptVisible] public SceneObject?[] ArrPrefab = [];

    /// <summary>New instances of the templates, under this object.</summary>
    [ScriptVisible]
    public SceneObject[] GetPrefab() => GetPrefabWithParent(Transform);

    /// <summary>New instances of the templates, under <paramref name="parent"/>.</summary>
    [ScriptVisible]
    public SceneObject[] GetPrefabWithParent(Transform parent)
    {
        var made = new List<SceneObject>();
        foreach (var template in ArrPrefab)
        {
            if (template is null) continue;
            var instance = Instantiate(template);
            instance.Transform.SetParent(parent, keepWorld: false);
            instance.Transform.LocalPosition = Vector3.Zero;
            instance.Transform.LocalScale = Vector3.One;
            instance.Transform.LocalRotation = Quaternion.Identity;
            if (instance.Layer != LayerNames.ToLayer(UiLayer)) Util.SetObjLayer(instance.Transform, UiLayer);
            made.Add(instance);
        }
        return made.ToArray();
    }
}
