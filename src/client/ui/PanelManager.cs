using Corvane.Engine;

/// <summary>
/// The panel manager that the start commands register: the scripts take the parent of their panels from it, the
/// transform of the object tagged "GuiCamera".
/// </summary>
[ScriptVisible]
public class PanelManager : Manager
{
    Transform? parent;

    /// <summary>The "GuiCamera" object's transform, looked up again once the kept one is gone.</summary>
    [ScriptVisible]
    public Transform? Parent
    {
        get
        {
            if (!EngineObject.Exists(parent)) parent = SceneObject.FindWithTag("GuiCamera")?.Transform;
            return parent;
        }
    }
}
