using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A model read from glTF 2.0: nodes, meshes with their materials and textures, skins and animation clips. It is a
/// template: <see cref="Instantiate"/> builds scene objects from it, which share its meshes, materials and clips.
/// </summary>
[ScriptVisible]
public sealed class Model : EngineObject
{
    internal Model(string name, ModelNode[] nodes, ModelMesh[] meshes, ModelSkin[] skins, Texture2D[] textures, AnimationClip[] clips)
    {
        Name = name;
        Nodes = nodes;
        Meshes = meshes;
        Skins = skins;
        Textures = textures;
        Clips = clips;
    }

    public IReadOnlyList<ModelNode> Nodes { get; }

    public IReadOnlyList<ModelMesh> Meshes { get; }

    public IReadOnlyList<ModelSkin> Skins { get; }

    public IReadOnlyList<Texture2D> Textures { get; }

    /// <summary>The model's animations, with paths relative to the object that <see cref="Instantiate"/> returns.</summary>
    [ScriptVisible]
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>Reads a .gltf or .glb file; a broken or missing file logs one error that names it, and gives none.</summary>
    [ScriptVisible]
    public static Model? Load(string path) => GltfReader.Load(path);

    /// <summary>Reads a .glb from memory, named for messages.</summary>
    public static Model? LoadBinary(ReadOnlyMemory<byte> glb, string name) => GltfReader.LoadBinary(glb, name);

    /// <summary>
    /// Builds the model's objects under one new root named after the model, with mesh renderers and skinned mesh
    /// renderers as the nodes need, and, when the model has clips, an <see cref="Animation"/> that holds them.
    /// </summary>
    [ScriptVisible]
    public SceneObject Instantiate(Transform? parent = null)
    {
        var root = new SceneObject(Name);
        if (parent is not null) root.Transform.SetParent(parent, false);
        var objects = new SceneObject[Nodes.Count];
        for (var i = 0; i < Nodes.Count; i++)
        {
            var node = Nodes[i];
            var item = new SceneObject(node.Name);
            objects[i] = item;
            var above = node.Parent >= 0 ? objects[node.Parent].Transform : root.Transform;
            item.Transform.SetParent(above, false);
            item.Transform.LocalPosition = node.Position;
            item.Transform.LocalRotation = node.Rotation;
            item.Transform.LocalScale = node.Scale;
        }
        for (var i = 0; i < Nodes.Count; i++)
            if (Nodes[i].Mesh >= 0) AddRenderer(objects[i], Nodes[i], objects);
        if (Clips.Count > 0)
        {
            var animation = root.AddComponent<Animation>();
            foreach (var clip in Clips) animation.AddClip(clip, clip.Name);
            animation.Clip = Clips[0];
        }
        return root;
    }

    void AddRenderer(SceneObject item, ModelNode node, SceneObject[] objects)
    {
        var mesh = Meshes[node.Mesh];
        if (node.Skin < 0 || mesh.Weights is null)
        {
            item.AddComponent<MeshFilter>().SharedMesh = mesh.Mesh;
            item.AddComponent<MeshRenderer>().SharedMaterials = mesh.Materials;
            return;
        }
        var skin = Skins[node.Skin];
        var renderer = item.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh.Mesh;
        renderer.SharedMaterials = mesh.Materials;
        renderer.Skin = SkinFor(node.Mesh, node.Skin);
        renderer.Bones = Array.ConvertAll(skin.Joints, joint => (Transform?)objects[joint].Transform);
        renderer.RootBone = skin.Joints.Length > 0 ? objects[skin.Joints[0]].Transform : null;
    }

    readonly Dictionary<(int, int), MeshSkin> boundSkins = new();

    MeshSkin SkinFor(int mesh, int skin)
    {
        if (boundSkins.TryGetValue((mesh, skin), out var known) && known.IsAlive) return known;
        var made = new MeshSkin(Meshes[mesh].Weights!, Skins[skin].InverseBindMatrices) { Name = Name + " skin" };
        boundSkins[(mesh, skin)] = made;
        return made;
    }

    protected override void OnAssetDestroyed()
    {
        foreach (var mesh in Meshes)
        {
            DestroyImmediate(mesh.Mesh);
            foreach (var material in mesh.Materials) DestroyImmediate(material);
        }
        foreach (var texture in Textures) DestroyImmediate(texture);
        foreach (var skin in boundSkins.Values) DestroyImmediate(skin);
    }

    internal static Matrix4x4 Mirror(Matrix4x4 m)
    {
        // Mirroring z on both sides: S * M * S with S = diag(1, 1, -1, 1).
        var s = Matrix4x4.CreateScale(1, 1, -1);
        return s * m * s;
    }
}
