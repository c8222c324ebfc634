using Corvane.Engine;

/// <summary>Placed in a scene on an object that must outlive scene changes; nothing adds it in code.</summary>
public class KeepOnSceneLoad : Behaviour
{
    protected override void OnCreate() => Engine.Current.Scenes.KeepAcrossLoads(SceneObject);
}
