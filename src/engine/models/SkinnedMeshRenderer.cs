using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws a mesh bent by bones. The skinning runs on the CPU, into a mesh of the renderer's own, and only when a bone or
/// the renderer moved since the last draw: the device then takes it as any other mesh, the bounds are those of the pose
/// that is drawn, and the shaders need no bone attributes.
/// </summary>
[ScriptVisible]
public sealed class SkinnedMeshRenderer : Renderer
{
    [Saved] Mesh? sharedMesh;
    [Saved] MeshSkin? skin;
    [Saved] Transform?[] bones = [];
    [Saved] Transform? rootBone;
    Mesh? posed;
    Vector3[] positions = [], normals = [];
    Matrix4x4[] palette = [];
    int[] seenVersions = [];
    Mesh? builtFrom;
    int builtRevision = -1;

    /// <summary>The mesh in its bind pose.</summary>
    [ScriptVisible]
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set => sharedMesh = value;
    }

    [ScriptVisible]
    public MeshSkin? Skin
    {
        get => skin;
        set => skin = value;
    }

    /// <summary>The transforms that move the mesh, in the order of the skin's bind poses.</summary>
    [ScriptVisible]
    public Transform?[] Bones
    {
        get => (Transform?[])bones.Clone();
        set => bones = (Transform?[])value.Clone();
    }

    /// <summary>The top of the skeleton, for those who walk it; skinning does not need it.</summary>
    [ScriptVisible]
    public Transform? RootBone
    {
        get => rootBone;
        set => rootBone = value;
    }

    /// <summary>The mesh as last posed, in the renderer's space; none before the first pose.</summary>
    public Mesh? PosedMesh => posed;

    public override Bounds Bounds => Pose() is { } mesh
        ? mesh.Bounds.Transformed(Transform.LocalToWorld)
        : new Bounds(Transform.Position, Vector3.Zero);

    public override void Submit(DrawList list)
    {
        if (Pose() is not { } mesh) return;
        var count = Math.Min(mesh.SubMeshCount, MaterialCount);
        for (var i = 0; i < count; i++)
            if (MaterialAt(i) is { } material && material.IsAlive) list.Submit(Command(mesh, i, material));
    }

    /// <summary>Poses the mesh now, even when nothing moved.</summary>
    [ScriptVisible]
    public void ForcePose()
    {
        builtRevision = -1;
        Pose();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyImmediate(posed);
    }

    Mesh? Pose()
    {
        if (sharedMesh is null || !sharedMesh.IsAlive || sharedMesh.VertexCount == 0) return null;
        if (skin is null || !skin.IsAlive || skin.Weights.Length != sharedMesh.VertexCount) return sharedMesh;
        var fresh = PrepareCopy();
        if (!fresh && !Moved()) return posed;
        var toLocal = Transform.WorldToLocal;
        var bindPoses = skin.BindPoses;
        for (var i = 0; i < palette.Length; i++)
        {
            var bone = i < bones.Length ? bones[i] : null;
            palette[i] = bone is null || !bone.IsAlive ? Matrix4x4.Identity : bindPoses[i] * bone.LocalToWorld * toLocal;
        }
        Skinning.Apply(sharedMesh.Positions, sharedMesh.Normals, skin.Weights, palette, positions, normals);
        posed!.SetPositions(positions);
        if (normals.Length > 0) posed.SetNormals(normals);
        return posed;
    }

    /// <summary>Makes the posed copy when the shared mesh changed; true when it did.</summary>
    bool PrepareCopy()
    {
        if (posed is not null && builtFrom == sharedMesh && builtRevision == sharedMesh!.Revision) return false;
        posed ??= new Mesh { Name = sharedMesh!.Name + " (posed)" };
        var source = sharedMesh!;
        posed.Clear();
        posed.SetPositions(source.Positions);
        posed.SetColors(source.Colors);
        for (var set = 0; set < Mesh.TexCoordSets; set++) posed.SetTexCoords(set, source.TexCoords(set));
        posed.SetNormals(source.Normals);
        for (var i = 0; i < source.SubMeshCount; i++) posed.SetIndices(source.Indices(i), i);
        positions = new Vector3[source.VertexCount];
        normals = new Vector3[source.Normals.Length];
        palette = new Matrix4x4[skin!.BindPoses.Length];
        seenVersions = new int[bones.Length + 1];
        builtFrom = source;
        builtRevision = source.Revision;
        return true;
    }

    /// <summary>Whether a bone or the renderer moved since the last pose; remembers the versions seen now.</summary>
    bool Moved()
    {
        var moved = false;
        for (var i = 0; i <= bones.Length && i < seenVersions.Length; i++)
        {
            var transform = i < bones.Length ? bones[i] : Transform;
            var version = transform is null || !transform.IsAlive ? -1 : transform.Version;
            if (seenVersions[i] == version) continue;
            seenVersions[i] = version;
            moved = true;
        }
        return moved;
    }
}
