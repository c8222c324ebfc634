namespace Corvane.Engine;

/// <summary>Something that can fill a scene with its objects: a scene file in the package or in a loaded bundle.</summary>
public interface ISceneSource
{
    string Name { get; }

    /// <summary>Builds the scene's objects; they are roots of the scene, which is the active scene meanwhile.</summary>
    void Populate(Scene scene);
}
