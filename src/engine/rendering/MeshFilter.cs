namespace Corvane.Engine;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
[ScriptVisible]
public sealed class MeshFilter : Component
{
    [Saved] Mesh? sharedMesh;
    bool ownsMesh;

    /// <summary>The mesh asset, perhaps shared with other objects.</summary>
    [ScriptVisible]
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            ownsMesh = false;
        }
    }

    /// <summary>This object's own copy of the mesh, made on first use, that can be changed without touching others.</summary>
    [ScriptVisible]
    public Mesh? Mesh
    {
        get
        {
            if (!ownsMesh && sharedMesh is not null)
            {
                sharedMesh = Instantiate(sharedMesh);
                ownsMesh = true;
            }
            return sharedMesh;
        }
        set => SharedMesh = value;
    }
}
