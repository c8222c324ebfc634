using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Triangles to draw: vertex positions with optional colours, up to four texture coordinate sets, normals and tangents,
/// and one index list per submesh (each drawn with its own material). Every change bumps <see cref="Revision"/>, and
/// the device uploads again only then. Setting from a span reuses the arrays when the length stays, so a mesh rebuilt
/// every frame at the same size allocates nothing; index lists keep their room (see <see cref="MeshIndices"/>), and
/// all of them set at once as runs of one list (<see cref="SetIndexRuns"/>) share one array, so a mesh whose
/// submeshes come and go (a canvas's batches) allocates nothing once its total has been reached. Vertices rewritten in place (<see cref="SetPositionsAt"/> and its
/// kin) and index lists replaced through <see cref="EditIndices"/> bump <see cref="EditRevision"/> instead, so that the
/// device uploads only the rewritten range and the index list.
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
    readonly MeshIndices indices = new();
    Bounds bounds;
    int editStart = int.MaxValue;
    int editEnd;
    bool indicesEdited;

    [ScriptVisible]
    public Mesh() => Name = "Mesh";

    public int Revision { get; private set; }

    /// <summary>Moves at each edit in place since the last full change; <see cref="TakeEdits"/> says what was edited.</summary>
    public int EditRevision { get; private set; }

    /// <summary>Set by the graphics device that holds the buffers, so that they are freed with the mesh.</summary>
    public IDisposable? DeviceCopy { get; set; }

    [ScriptVisible]
    public int VertexCount => positions.Length;

    [ScriptVisible]
    public int SubMeshCount
    {
        get => indices.Count;
        set
        {
            value = Math.Max(value, 1);
            if (value == indices.Count) return;
            indices.SetCount(value);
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

    public ReadOnlySpan<int> Indices(int submesh) => indices.Of(submesh);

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
        indices.Set(submesh, values);
        Changed();
    }

    /// <summary>Sets every submesh's triangle list at once: submesh i is the run <paramref name="runs"/>[i] of <paramref name="values"/>.</summary>
    public void SetIndexRuns(ReadOnlySpan<int> values, ReadOnlySpan<(int Start, int Count)> runs)
    {
        indices.SetRuns(values, runs);
        Changed();
    }

    /// <summary>Rewrites positions from <paramref name="start"/> on, keeping the vertex count; the bounds only grow.</summary>
    public void SetPositionsAt(int start, ReadOnlySpan<Vector3> values)
    {
        TakeAt(positions, start, values);
        foreach (var p in values) bounds = bounds.Encapsulate(p);
    }

    public void SetColorsAt(int start, ReadOnlySpan<Color> values) => TakeAt(colors, start, values);

    public void SetWideTexCoordsAt(int set, int start, ReadOnlySpan<Vector4> values) => TakeAt(wideTexCoords[set], start, values);

    public void SetNormalsAt(int start, ReadOnlySpan<Vector3> values) => TakeAt(normals, start, values);

    public void SetTangentsAt(int start, ReadOnlySpan<Vector4> values) => TakeAt(tangents, start, values);

    /// <summary>Replaces a submesh's triangle list as an edit: the vertices stay uploaded, the index list goes up again.</summary>
    public void EditIndices(ReadOnlySpan<int> values, int submesh)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)submesh, (uint)SubMeshCount, nameof(submesh));
        indices.Set(submesh, values);
        indicesEdited = true;
        EditRevision++;
    }

    /// <summary>Replaces every submesh's triangle list as runs of one list, as an edit; the submesh count must stay.</summary>
    public void EditIndexRuns(ReadOnlySpan<int> values, ReadOnlySpan<(int Start, int Count)> runs)
    {
        if (Math.Max(runs.Length, 1) != SubMeshCount)
            throw new ArgumentException($"an edit keeps the {SubMeshCount} submeshes; {runs.Length} runs came", nameof(runs));
        indices.SetRuns(values, runs);
        indicesEdited = true;
        EditRevision++;
    }

    /// <summary>The vertex range rewritten and whether the index lists changed since the last call or full change; clears them.</summary>
    public (int Start, int End, bool Indices) TakeEdits()
    {
        var edits = (Math.Min(editStart, editEnd), editEnd, indicesEdited);
        editStart = int.MaxValue;
        editEnd = 0;
        indicesEdited = false;
        return edits;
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
        indices.Clear();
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
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>
    /// Makes this mesh hold what <paramref name="source"/> holds now. Arrays of the same length are written over, so
    /// copying a mesh of an unchanged size again allocates nothing.
    /// </summary>
    public void CopyFrom(Mesh source)
    {
        if (source == this) return;
        SetPositions(source.positions);
        SetColors(source.colors);
        for (var i = 0; i < TexCoordSets; i++)
        {
            if (source.wideTexCoords[i].Length > 0) SetWideTexCoords(i, source.wideTexCoords[i]);
            else SetTexCoords(i, source.texCoords[i]);
        }
        SetNormals(source.normals);
        SetTangents(source.tangents);
        SubMeshCount = source.SubMeshCount;
        for (var i = 0; i < source.SubMeshCount; i++) SetIndices(source.Indices(i), i);
    }

    /// <summary>Gives a submesh's index list room for <paramref name="count"/> indices, so that lists up to that length take no new array.</summary>
    internal void ReserveIndices(int submesh, int count) => indices.Reserve(submesh, count);

    void Take<T>(ref T[] held, ReadOnlySpan<T> values)
    {
        if (held.Length != values.Length) held = values.ToArray();
        else values.CopyTo(held);
        Changed();
    }

    void TakeAt<T>(T[] held, int start, ReadOnlySpan<T> values)
    {
        if (values.Length == 0) return;
        // An edit never resizes: the arrays must already hold the range.
        values.CopyTo(held.AsSpan(start, values.Length));
        editStart = Math.Min(editStart, start);
        editEnd = Math.Max(editEnd, start + values.Length);
        EditRevision++;
    }

    void Changed() => Revision++;
}
