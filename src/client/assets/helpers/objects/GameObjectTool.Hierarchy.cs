using System.Numerics;
using Corvane;
using Corvane.Engine;

public static partial class GameObjectTool
{
    /// <summary>Where a fight model's holder waits, out of every camera's sight.</summary>
    static readonly Vector3 FightModelPark = new(1000, 1000, 1000);

    /// <summary>Parents the object under another, keeping where it is in the world.</summary>
    [ScriptVisible]
    public static void SetParent(SceneObject obj, SceneObject parent) => obj.Transform.SetParent(parent.Transform, keepWorld: true);

    /// <summary>Turns the object by Euler angles in degrees about its own axes.</summary>
    [ScriptVisible]
    public static void Rotate(SceneObject obj, float x, float y, float z) => obj.Transform.Rotate(new Vector3(x, y, z));

    /// <summary>Moves the object along its own axes, never below the ground (world y 0).</summary>
    [ScriptVisible]
    public static void Translate(SceneObject obj, float x, float y, float z)
    {
        var transform = obj.Transform;
        transform.Translate(new Vector3(x, y, z));
        if (transform.Position.Y < 0) transform.Position = transform.Position with { Y = 0 };
    }

    /// <summary>Puts the object on the named layer; an unknown name is logged and changes nothing.</summary>
    [ScriptVisible]
    public static void ChangeLayer(SceneObject obj, string layerName)
    {
        if (Layer(layerName) is { } layer) obj.Layer = layer;
    }

    /// <summary>The same for the object and every descendant, active or not, parents before children.</summary>
    [ScriptVisible]
    public static void ChangeTotalLayer(SceneObject obj, string layerName)
    {
        if (Layer(layerName) is not null) Util.SetObjLayer(obj.Transform, layerName);
    }

    /// <summary>The child at the index, or none past the last.</summary>
    [ScriptVisible]
    public static SceneObject? GetChild(SceneObject obj, int index) =>
        index >= 0 && index < obj.Transform.ChildCount ? obj.Transform.GetChild(index).SceneObject : null;

    /// <summary>The descendant at the slash-separated path, or none.</summary>
    [ScriptVisible]
    public static SceneObject? FindChild(SceneObject obj, string path) => obj.Transform.Find(path)?.SceneObject;

    [ScriptVisible]
    public static SceneObject? Find(SceneObject obj, string path) => FindChild(obj, path);

    /// <summary>The first direct child whose name contains <paramref name="name"/>.</summary>
    [ScriptVisible]
    public static SceneObject? ExistChild(SceneObject obj, string name)
    {
        for (var i = 0; i < obj.Transform.ChildCount; i++)
            if (obj.Transform.GetChild(i).Name.Contains(name, StringComparison.Ordinal)) return obj.Transform.GetChild(i).SceneObject;
        return null;
    }

    /// <summary>
    /// Hangs a fight model under a new holder of its name, parked far away, kept across scene loads and on the
    /// layer "Role" with everything under it. The model itself is not copied.
    /// </summary>
    [ScriptVisible]
    public static SceneObject InstantiateFightModel(SceneObject model)
    {
        model.SetActive(true);
        var holder = new SceneObject(model.Name);
        model.Transform.SetParent(holder.Transform, keepWorld: true);
        holder.Transform.Position = FightModelPark;
        Engine.Current.Scenes.KeepAcrossLoads(holder);
        Util.SetObjLayer(holder.Transform, "Role");
        return holder;
    }

    /// <summary>
    /// Whether an effect of exactly that name hangs on a battle role: directly under its holder, or under the
    /// model's "root/Blood" or "root/Bip01/qua" (the model is named like its holder).
    /// </summary>
    [ScriptVisible]
    public static bool CheckExistEffectInFightRole(SceneObject? obj, string effectName)
    {
        if (obj is null) return false;
        return HasChildNamed(obj.Transform, effectName)
            || HasChildNamed(obj.Transform.Find(obj.Name + "/root/Blood"), effectName)
            || HasChildNamed(obj.Transform.Find(obj.Name + "/root/Bip01/qua"), effectName);
    }

    static bool HasChildNamed(Transform? parent, string name)
    {
        if (parent is null) return false;
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).Name == name) return true;
        return false;
    }

    static int? Layer(string layerName)
    {
        var layer = LayerNames.ToLayer(layerName);
        if (layer >= 0) return layer;
        Log.Error("No layer named " + layerName);
        return null;
    }
}
