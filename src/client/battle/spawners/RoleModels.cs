using Corvane.Engine;

/// <summary>
/// Builds a role holder for a model's asset name: the template's instance wrapped in a holder under the model root,
/// with the role's grow-in, motion and clock-stepped clip player; a bare skeleton in debug mode; an unnamed empty
/// object when the battle cache holds no live template of that name.
/// </summary>
static class RoleModels
{
    public static SceneObject Build(string name, Transform? modelRoot)
    {
        if (FightGameObjectManager.DebugModel) return Skeleton(name);
        var cache = FightCacheManager.GetInstance();
        if (cache is null || !cache.HasModelAsset(name)) return new SceneObject("");
        var instance = EngineObject.Instantiate(cache.GetModelAsset(name)!);
        if (instance.GetComponent<Animation>() is { } animation) animation.PlayAutomatically = false;
        instance.Name = name;
        instance.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        instance.AddComponent<ScaleTool>();
        instance.AddComponent<RoleBehaviour>();
        instance.AddComponent<PauseAnimation>();
        if (instance.Transform.Find("root/shadow") is { } shadow) EngineObject.DestroyImmediate(shadow.SceneObject);
        var scenes = Engine.Current.Scenes;
        scenes.KeepAcrossLoads(instance);
        instance.SetActive(true);
        var holder = new SceneObject(name);
        instance.Transform.SetParent(holder.Transform, keepWorld: false);
        scenes.KeepAcrossLoads(holder);
        holder.Transform.SetParent(modelRoot, keepWorld: false);
        holder.SetActive(false);
        return holder;
    }

    static SceneObject Skeleton(string name)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<ScaleTool>();
        var role = Child(holder, name);
        role.AddComponent<RoleBehaviour>();
        var root = Child(role, "root");
        Child(Child(root, "Bip01"), "qua");
        Child(root, "Blood");
        return holder;
    }

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }
}
