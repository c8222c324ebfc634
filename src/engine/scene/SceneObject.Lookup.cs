namespace Corvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// An active object by name, or by a path of names from a root ("Canvas/GuiCamera"); a leading "/" asks for a root.
    /// </summary>
    [ScriptVisible]
    public static SceneObject? Find(string nameOrPath)
    {
        var engine = Engine.Current;
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            foreach (var scene in engine.Scenes.Loaded)
                foreach (var root in scene.Roots)
                    if (root.activeInHierarchy && root.Name == parts[0]
                        && (parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1])) is { } hit
                        && hit.SceneObject.activeInHierarchy)
                        return hit.SceneObject;
            return null;
        }
        foreach (var candidate in engine.Objects.All)
            if (candidate.activeInHierarchy && candidate.Name == nameOrPath) return candidate;
        return null;
    }

    [ScriptVisible]
    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var candidate in Engine.Current.Objects.All)
            if (candidate.activeInHierarchy && candidate.Tag == tag) return candidate;
        return null;
    }

    [ScriptVisible]
    public static SceneObject[] FindAllWithTag(string tag) =>
        Engine.Current.Objects.All.Where(candidate => candidate.activeInHierarchy && candidate.Tag == tag).ToArray();

    /// <summary>Every live component of the type on an active object (or on any object, when asked).</summary>
    public static T[] FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var candidate in Engine.Current.Objects.All)
            if (includeInactive || candidate.activeInHierarchy) candidate.GetComponents(found);
        return found.ToArray();
    }
}
