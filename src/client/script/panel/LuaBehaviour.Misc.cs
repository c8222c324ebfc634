using Corvane.Engine;

namespace Corvane;

// Settings, colliders and destroyed checks for the panel's scripts.
public partial class LuaBehaviour
{
    [ScriptVisible]
    public void Save(string key, string value) => Settings.SetString(key, value);

    [ScriptVisible]
    public string Load(string key, string defaultValue) => Settings.GetString(key, defaultValue);

    /// <summary>Adds a box collider for the exact name "BoxCollider"; any other name adds nothing and answers none.</summary>
    [ScriptVisible]
    public Component? AddComp(SceneObject go, string compName) => compName == "BoxCollider" ? go.AddComponent<BoxCollider>() : null;

    [ScriptVisible]
    public bool IsDestroy(SceneObject? go) => !Exists(go);

    [ScriptVisible]
    public bool IsDestroy(Component? comp) => !Exists(comp);
}
