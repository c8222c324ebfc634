using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Triangles to draw: vertex positions with optional colours, up to four texture coordinate sets, normals and tangents,
/// and one index list per submesh (each drawn with its own material). Every change bumps <see cref="Revision"/>, and
/// the device uploads again only then. Setting from a span reuses the arrays when the length stays, so a mesh rebuilt
/// every frame at the same size allocates nothing.
/// </summary>
[ScriptVisible]
public sealed class Mesh : EngineObject
{
    public const int TexCoordSets = 4;

    Vector3[] positions = [];
    Color[] colors = [];
    readonly Vector2[][] texCoords = [[], [], [], []];
    readonly Vector4[][] wideTexCoords = [[], [], [], []];
    Vector3[] normals = [];
    Vector4[] tangents = [];
    int[][] submeshes = [[]];
    int[] submeshLengths = [0];
    Bounds bounds;

    [ScriptVisible]
    public Mesh() => Name = "Mesh";

    public int Revision { get; private set; }

    /// <summary>Set by the graphics device that holds the buffers, so that they are freed with the mesh.</summary>
    public IDisposable? DeviceCopy { get; set; }

    [ScriptVisible]
    public int VertexCount => positions.Length;

    [ScriptVisible]
    public int SubMeshCount
    {
        get => submeshes.Length;
        set
        {
            value = Math.Max(value, 1);
            if (value == submeshes.Length) return;
            var old = submeshes.Length;
            Array.Resize(ref submeshes, value);
            Array.Resize(ref submeshLengths, value);
            for (var i = old; i < value; i++) submeshes[i] = [];
            Changed();
        }
    }

    /// <summary>The box around the positions in the mesh's own space, kept up to date by <see cref="SetPositions"/>.</summary>
    [ScriptVisible]
    public Bounds Bounds => bounds;

    public ReadOnlySpan<Vector3> Positions => positions;
    public ReadOnlySpan<Color> Colors => colors;
    public ReadOnlySpan<Vector3> Normals => normals;
    public ReadOnlySpan<Vector4> Tangents => tangents;

    public ReadOnlySpan<Vector2> TexCoords(int set) => texCoords[set];

    /// <summary>A set given with four components (as UI vertices carry them); empty when it was given with two.</summary>
    public ReadOnlySpan<Vector4> WideTexCoords(int set) => wideTexCoords[set];

    public ReadOnlySpan<int> Indices(int submesh) => submeshes[submesh].AsSpan(0, submeshLengths[submesh]);

    [ScriptVisible]
    public Vector3[] Vertices
    {
        get => positions.ToArray();
        set => SetPositions(value);
    }

    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        Take(ref positions, values);
        RecalculateBounds();
    }

    public void SetColors(ReadOnlySpan<Color> values) => Take(ref colors, values);

    public void SetTexCoords(int set, ReadOnlySpan<Vector2> values)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)set, (uint)TexCoordSets, nameof(set));
        Take(ref texCoords[set], values);
        wideTexCoords[set] = [];
    }

    /// <summary>Sets a texture coordinate set with four components; shaders read all four.</summary>
    public void SetWideTexCoords(int set, ReadOnlySpan<Vector4> values)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)set, (uint)TexCoordSets, nameof(set));
        Take(ref wideTexCoords[set], values);
        texCoords[set] = [];
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Take(ref normals, values);

    public void SetTangents(ReadOnlySpan<Vector4> values) => Take(ref tangents, values);

    /// <summary>Sets a submesh's triangle list; the submesh count grows to hold it.</summary>
    public void SetIndices(ReadOnlySpan<int> values, int submesh = 0)
    {
        if (submesh >= SubMeshCount) SubMeshCount = submesh + 1;
        ref var held = ref submeshes[submesh];
        // Index lists keep their capacity, so a list that shrinks and grows again does not allocate.
        if (held.Length < values.Length) held = new int[values.Length];
        values.CopyTo(held);
        submeshLengths[submesh] = values.Length;
        Changed();
    }

    [ScriptVisible]
    public void RecalculateBounds()
    {
        if (positions.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = positions[0], max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Empties the mesh, keeping one empty submesh.</summary>
    [ScriptVisible]
    public void Clear()
    {
        positions = [];
        colors = [];
        for (var i = 0; i < TexCoordSets; i++)
        {
            texCoords[i] = [];
            wideTexCoords[i] = [];
        }
        normals = [];
        tangents = [];
        submeshes = [[]];
        submeshLengths = [0];
        bounds = default;
        Changed();
    }

    protected override void OnAssetDestroyed()
    {
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    protected internal override EngineObject CopyAsset()
    {
        var copy = new Mesh { Name = Name };
        copy.SetPositions(positions);
        copy.SetColors(colors);
        for (var i = 0; i < TexCoordSets; i++)
        {
            if (wideTexCoords[i].Length > 0) copy.SetWideTexCoords(i, wideTexCoords[i]);
            else copy.SetTexCoords(i, texCoords[i]);
        }
        copy.SetNormals(normals);
        copy.SetTangents(tangents);
        for (var i = 0; i < submeshes.Length; i++) copy.SetIndices(Indices(i), i);
        return copy;
    }

    void Take<T>(ref T[] held, ReadOnlySpan<T> values)
    {
        if (held.Length != values.Length) held = values.ToArray();
        else values.CopyTo(held);
        Changed();
    }

    void Changed() => Revision++;
}
