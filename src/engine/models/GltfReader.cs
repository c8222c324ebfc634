/*
 * Converts a parsed glTF document into engine data in a fixed order: Load and LoadBinary parse and
 * turn failures into null, and Convert builds nodes, meshes, skins and clips. Nodes has to run
 * first, because it reorders the nodes and leaves the mapping in a per-thread field that Skin and
 * Clip read through OurIndex. Mesh fills a shared texture cache while it makes materials, so the
 * textures are gathered only after the meshes. Meshes and skins stay in logical order, since nodes
 * refer to them by logical index.
 */
using System.Numerics;
using SharpGLTF.Schema2;
using SkiaSharp;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Corvane.Engine;

/// <summary>
/// Turns glTF 2.0 into a <see cref="Model"/>. glTF is right-handed and ours is left-handed: z is mirrored in every
/// position, rotation, matrix and key, which also turns glTF's counter-clockwise front faces into our clockwise ones.
/// Texture rows of glTF start at the top, ours at the bottom, so v becomes 1 - v.
/// </summary>
internal static class GltfReader
{
    public static Model? Load(string path)
    {
        // The try spans parsing and conversion, so a file that parses but fails while its meshes
        // or clips are built is also logged and gives null.
        try
        {
            var root = ModelRoot.Load(path, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix });
            return Convert(root, Path.GetFileNameWithoutExtension(path));
        }
        catch (Exception failure)
        {
            Log.Error($"The model \"{path}\" cannot be read: {failure.Message}");
            return null;
        }
    }

    public static Model? LoadBinary(ReadOnlyMemory<byte> glb, string name)
    {
        try
        {
            return Convert(ParseBinary(glb), name);
        }
        catch (Exception failure)
        {
            Log.Error($"The model \"{name}\" cannot be read: {failure.Message}");
            return null;
        }
    }

    /// <summary>Reads a .glb's structure and buffers, without making engine objects; throws when it is not one.</summary>
    public static ModelRoot ParseBinary(ReadOnlyMemory<byte> glb) =>
        ModelRoot.ParseGLB(new ArraySegment<byte>(glb.ToArray()), new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix });

    public static Model Convert(ModelRoot root, string name)
    {
        // Keyed by the texture's logical index and shared by all meshes, so a texture used by
        // several materials is decoded once and listed once in the model, which destroys what it
        // lists.
        var textures = new Dictionary<int, Texture2D>();
        var nodes = Nodes(root);
        // ToArray forces the conversion here; left lazy, the texture cache would still be empty
        // when its values are copied below.
        var meshes = root.LogicalMeshes.Select(mesh => Mesh(mesh, textures, name)).ToArray();
        var skins = root.LogicalSkins.Select(Skin).ToArray();
        var clips = root.LogicalAnimations.Select((animation, i) => Clip(animation, i, nodes, root)).ToArray();
        return new Model(name, nodes, meshes, skins, textures.Values.ToArray(), clips);
    }

    /// <summary>
    /// Returns the nodes parents first and, as a side effect, sets nodeOrder for the later steps.
    /// Model.Instantiate relies on the order: it looks up a node's parent object while creating the
    /// node.
    /// </summary>
    static ModelNode[] Nodes(ModelRoot root)
    {
        var logical = root.LogicalNodes;
        var nodes = new ModelNode[logical.Count];
        // Parents come before children, as the instantiation needs; logical order does not promise that.
        var order = new List<GltfNode>();
        // Depth first, adding a node before its children. If logical node 2 is the top and 0 and 1
        // are its children in that order, the result is 2, 0, 1.
        void Visit(GltfNode node)
        {
            order.Add(node);
            foreach (var child in node.VisualChildren) Visit(child);
        }
        foreach (var top in logical.Where(node => node.VisualParent is null)) Visit(top);
        var index = new Dictionary<GltfNode, int>();
        for (var i = 0; i < order.Count; i++) index[order[i]] = i;
        for (var i = 0; i < order.Count; i++)
        {
            var node = order[i];
            // Position and rotation are mirrored but scale is not: mirroring z on both sides of a
            // scale along the axes leaves it unchanged.
            var local = node.LocalTransform;
            var parent = node.VisualParent is { } above ? index[above] : -1;
            nodes[i] = new ModelNode(
                string.IsNullOrEmpty(node.Name) ? $"node{node.LogicalIndex}" : node.Name,
                parent,
                FlipPosition(local.Translation),
                FlipRotation(local.Rotation),
                local.Scale,
                node.Mesh?.LogicalIndex ?? -1,
                node.Skin?.LogicalIndex ?? -1);
        }
        // Holds logical indices by our position. With the order 2, 0, 1, logical node 0 is found
        // at position 1.
        nodeOrder = order.Select(node => node.LogicalIndex).ToArray();
        return nodes;
    }

    // The position in our node list of each logical node, for skins and clips; set by Nodes for the model being read.
    [ThreadStatic] static int[]? nodeOrder;

    /// <summary>
    /// Valid only after Nodes has run on the same thread for the same document. The search is
    /// linear, and an index that is not listed gives -1.
    /// </summary>
    static int OurIndex(int logical) => Array.IndexOf(nodeOrder!, logical);

    /// <summary>
    /// Merges a mesh's primitives into one vertex buffer with one submesh and one material each.
    /// Every accepted primitive adds exactly one entry per vertex to each of the vertex lists, with
    /// a filler where an attribute is missing, so that one index addresses them all.
    /// </summary>
    static ModelMesh Mesh(SharpGLTF.Schema2.Mesh source, Dictionary<int, Texture2D> textures, string modelName)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var weights = new List<BoneWeight>();
        var submeshes = new List<int[]>();
        var materials = new List<Material>();
        var skinned = false;
        foreach (var primitive in source.Primitives)
        {
            // Skipped before anything is added, so submeshes and materials stay paired by
            // position.
            if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES) continue;
            // Primitives number their vertices from zero, so their indices are shifted by what is
            // already stored: after a first primitive of 24 vertices, index 5 of the second
            // becomes 29.
            var start = positions.Count;
            var position = primitive.GetVertexAccessor("POSITION")?.AsVector3Array();
            if (position is null) continue;
            var count = position.Count;
            foreach (var p in position) positions.Add(FlipPosition(p));
            var normal = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
            for (var i = 0; i < count; i++) normals.Add(normal is null ? Vector3.Zero : FlipPosition(normal[i]));
            var uv = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
            for (var i = 0; i < count; i++) uvs.Add(uv is null ? Vector2.Zero : new Vector2(uv[i].X, 1f - uv[i].Y));
            var color = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray(1f);
            for (var i = 0; i < count; i++) colors.Add(color is null ? Color.White : new Color(color[i].X, color[i].Y, color[i].Z, color[i].W));
            var joints = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
            var jointWeights = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
            // One skinned primitive makes the whole mesh skinned; vertices of the others then
            // carry default weights.
            skinned |= joints is not null && jointWeights is not null;
            for (var i = 0; i < count; i++)
                weights.Add(joints is null || jointWeights is null ? default : Weight(joints[i], jointWeights[i]));
            var indices = primitive.GetTriangleIndices().SelectMany(t => new[] { t.A + start, t.B + start, t.C + start }).ToArray();
            submeshes.Add(indices);
            materials.Add(Material(primitive.Material, textures, modelName));
        }
        var mesh = new Mesh { Name = string.IsNullOrEmpty(source.Name) ? $"{modelName} mesh {source.LogicalIndex}" : source.Name };
        mesh.SetPositions(positions.ToArray());
        // Zero normals are only filler, so a mesh whose primitives all lack them gets no normals
        // set. White vertex colours are left out below in the same way.
        if (normals.Any(n => n != Vector3.Zero)) mesh.SetNormals(normals.ToArray());
        mesh.SetTexCoords(0, uvs.ToArray());
        if (colors.Any(c => c != Color.White)) mesh.SetColors(colors.ToArray());
        for (var i = 0; i < submeshes.Count; i++) mesh.SetIndices(submeshes[i], i);
        // Null weights make Model.AddRenderer choose a plain mesh renderer, even on a node that
        // names a skin.
        return new ModelMesh(mesh, materials.ToArray(), skinned ? weights.ToArray() : null);
    }

    /// <summary>
    /// Scales the four weights to sum to 1, so (2, 1, 1, 0) becomes (0.5, 0.25, 0.25, 0). An
    /// all-zero set is kept as it is, which avoids dividing by zero. The joint numbers index the
    /// skin's joint list, not the nodes.
    /// </summary>
    static BoneWeight Weight(Vector4 joints, Vector4 weights)
    {
        var total = weights.X + weights.Y + weights.Z + weights.W;
        if (total > 0f) weights /= total;
        return new BoneWeight((int)joints.X, (int)joints.Y, (int)joints.Z, (int)joints.W, weights.X, weights.Y, weights.Z, weights.W);
    }

    /// <summary>
    /// Makes a new material on each call, so primitives that share a glTF material do not share
    /// ours; only textures are shared. Without a source or a base colour channel, the shader's
    /// defaults stay.
    /// </summary>
    static Material Material(GltfMaterial? source, Dictionary<int, Texture2D> textures, string modelName)
    {
        var material = new Material("Corvane/Lit") { Name = source?.Name ?? $"{modelName} material" };
        if (source?.FindChannel("BaseColor") is not { } channel) return material;
        var factor = channel.Color;
        material.Color = new Color(factor.X, factor.Y, factor.Z, factor.W);
        if (channel.Texture is { } texture && Picture(texture, textures) is { } picture) material.MainTexture = picture;
        return material;
    }

    /// <summary>
    /// Gives null when the image is missing or cannot be decoded, and the material then keeps its
    /// colour without a texture. Only successes are cached.
    /// </summary>
    static Texture2D? Picture(SharpGLTF.Schema2.Texture texture, Dictionary<int, Texture2D> textures)
    {
        if (textures.TryGetValue(texture.LogicalIndex, out var known)) return known;
        var image = texture.PrimaryImage?.Content;
        if (image is null || !image.Value.IsValid) return null;
        using var bitmap = SKBitmap.Decode(image.Value.Content.ToArray());
        if (bitmap is null) return null;
        // Decoding may yield another channel order, so the pixels are copied to RGBA before their
        // raw bytes are handed over.
        using var rgba = bitmap.Copy(SKColorType.Rgba8888);
        var made = new Texture2D(rgba.Width, rgba.Height, rgba.Bytes) { Name = texture.PrimaryImage!.Name ?? "texture", Wrap = TextureWrap.Repeat };
        textures[texture.LogicalIndex] = made;
        return made;
    }

    /// <summary>
    /// Keeps the joints in glTF order, because the vertex weights refer to them by position; only
    /// the node each one names is translated to our index. The bind matrices are mirrored to match
    /// the mirrored vertices and nodes.
    /// </summary>
    static ModelSkin Skin(SharpGLTF.Schema2.Skin skin)
    {
        var joints = new int[skin.JointsCount];
        var inverse = new Matrix4x4[skin.JointsCount];
        for (var i = 0; i < skin.JointsCount; i++)
        {
            var (joint, matrix) = skin.GetJoint(i);
            joints[i] = OurIndex(joint.LogicalIndex);
            inverse[i] = Model.Mirror(matrix);
        }
        return new ModelSkin(joints, inverse);
    }

    /// <summary>
    /// Channels that target no node, or a property other than translation, scale or rotation, add
    /// no curves. The index serves only to name an unnamed clip.
    /// </summary>
    static AnimationClip Clip(SharpGLTF.Schema2.Animation animation, int index, ModelNode[] nodes, ModelRoot root)
    {
        var clip = new AnimationClip { Name = string.IsNullOrEmpty(animation.Name) ? $"animation{index}" : animation.Name, WrapMode = WrapMode.Loop };
        foreach (var channel in animation.Channels)
        {
            if (channel.TargetNode is not { } target) continue;
            var path = NodePath(nodes, OurIndex(target.LogicalIndex));
            switch (channel.TargetNodePath)
            {
                case PropertyPath.translation when channel.GetTranslationSampler() is { } sampler:
                    Curves(clip, path, "localPosition", sampler.InterpolationMode, Keys(sampler, v => FlipPosition(v)), 3);
                    break;
                case PropertyPath.scale when channel.GetScaleSampler() is { } sampler:
                    Curves(clip, path, "localScale", sampler.InterpolationMode, Keys(sampler, v => v), 3);
                    break;
                case PropertyPath.rotation when channel.GetRotationSampler() is { } sampler:
                    Curves(clip, path, "localRotation", sampler.InterpolationMode, RotationKeys(sampler), 4);
                    break;
            }
        }
        return clip;
    }

    /// <summary>
    /// The conversion is applied to tangents as well as values, which is right because mirroring is
    /// linear. Keys that are not cubic get zero tangents, which Curves ignores in favour of its
    /// own.
    /// </summary>
    static List<(float Time, Vector4 Value, Vector4 In, Vector4 Out)> Keys(IAnimationSampler<Vector3> sampler, Func<Vector3, Vector3> convert)
    {
        if (sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE)
            return sampler.GetCubicKeys().Select(k => (k.Key, V(convert(k.Value.Value)), V(convert(k.Value.TangentIn)), V(convert(k.Value.TangentOut)))).ToList();
        return sampler.GetLinearKeys().Select(k => (k.Key, V(convert(k.Value)), Vector4.Zero, Vector4.Zero)).ToList();
    }

    static List<(float Time, Vector4 Value, Vector4 In, Vector4 Out)> RotationKeys(IAnimationSampler<Quaternion> sampler)
    {
        if (sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE)
            return sampler.GetCubicKeys().Select(k => (k.Key, Q(FlipRotation(k.Value.Value)), Q(FlipRotation(k.Value.TangentIn)), Q(FlipRotation(k.Value.TangentOut)))).ToList();
        // Made into a list because the loop rewrites entries in place. Each key is compared with
        // its already corrected predecessor, so a sign change carries on: w values of 0.9, -0.9,
        // -0.8 about one axis end up as 0.9, 0.9, 0.8. A quaternion and its negation are the same
        // rotation.
        var keys = sampler.GetLinearKeys().Select(k => (k.Key, Value: FlipRotation(k.Value))).ToList();
        // Neighbouring keys on the same hemisphere, so that blending components takes the short way round.
        for (var i = 1; i < keys.Count; i++)
            if (Quaternion.Dot(keys[i - 1].Value, keys[i].Value) < 0f) keys[i] = (keys[i].Key, Quaternion.Negate(keys[i].Value));
        return keys.Select(k => (k.Key, Q(k.Value), Vector4.Zero, Vector4.Zero)).ToList();
    }

    /// <summary>
    /// Splits vector keys into one scalar curve per component, such as localPosition.x, .y and .z.
    /// The count is 3 for positions and scales, whose fourth component is padding, and 4 for
    /// rotations.
    /// </summary>
    static void Curves(AnimationClip clip, string path, string property, AnimationInterpolationMode mode,
        List<(float Time, Vector4 Value, Vector4 In, Vector4 Out)> keys, int components)
    {
        string[] suffixes = [".x", ".y", ".z", ".w"];
        for (var c = 0; c < components; c++)
        {
            Keyframe[] made;
            if (mode == AnimationInterpolationMode.CUBICSPLINE)
                made = keys.Select(k => new Keyframe(k.Time, k.Value[c], k.In[c], k.Out[c])).ToArray();
            else
            {
                // Linear and step keys both start here; step keys then have their slopes replaced
                // by infinite tangents while times and values stay.
                made = AnimationCurve.WithLinearTangents(keys.Select(k => (k.Time, k.Value[c])).ToArray());
                if (mode == AnimationInterpolationMode.STEP)
                    made = made.Select(k => k with { InTangent = float.PositiveInfinity, OutTangent = float.PositiveInfinity }).ToArray();
            }
            clip.SetCurve(path, CurveBinding.TransformType, property + suffixes[c], new AnimationCurve(made));
        }
    }

    /// <summary>
    /// Climbs from the node to its top ancestor and reverses the names, giving for example
    /// "Body/Arm/Hand". The object that Instantiate creates above the nodes is not part of the
    /// path.
    /// </summary>
    static string NodePath(ModelNode[] nodes, int index)
    {
        var names = new List<string>();
        for (var at = index; at >= 0; at = nodes[at].Parent) names.Add(nodes[at].Name);
        names.Reverse();
        return string.Join('/', names);
    }

    static Vector4 V(Vector3 v) => new(v, 0f);

    static Vector4 Q(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Also serves normals and translation tangents, since negating z mirrors directions just as it
    /// does points.
    /// </summary>
    static Vector3 FlipPosition(Vector3 v) => new(v.X, v.Y, -v.Z);

    // Mirroring z keeps a rotation about z and turns those about x and y the other way.
    static Quaternion FlipRotation(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);
}
