namespace Corvane.Engine;

/// <summary>A mesh of a model with one material per submesh, and its bone weights when a skin can move it.</summary>
public sealed record ModelMesh(Mesh Mesh, Material[] Materials, BoneWeight[]? Weights);
