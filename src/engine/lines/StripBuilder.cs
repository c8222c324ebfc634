using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Builds a strip that faces a camera from a run of centre points, two vertices per point, into one mesh whose
/// arrays grow only when a longer strip comes. Shared by the line and trail renderers.
/// </summary>
internal sealed class StripBuilder(string name) : IDisposable
{
    Mesh? mesh;
    Vector3[] positions = [];
    Color[] colors = [];
    Vector2[] uvs = [];
    int[] indices = [];
    int count;
    Vector3 origin;
    Camera? camera;

    /// <summary>Starts a strip of at most <paramref name="points"/> points, seen by <paramref name="viewer"/> (none: looking along z).</summary>
    public void Begin(int points, Camera? viewer)
    {
        if (positions.Length < points * 2)
        {
            var room = Math.Max(points, positions.Length) * 2;
            positions = new Vector3[room];
            colors = new Color[room];
            uvs = new Vector2[room];
            indices = new int[room * 3];
        }
        count = 0;
        camera = viewer;
        origin = default;
    }

    /// <summary>Adds the next point: its centre, the way the strip runs there, its width, colour and texture coordinate along.</summary>
    public void Add(Vector3 center, Vector3 along, float width, Color color, float u)
    {
        if (count == 0) origin = center;
        var toCamera = camera is null ? -Vector3.UnitZ
            : camera.Orthographic ? -camera.Transform.Forward
            : camera.Transform.Position - center;
        var side = Vector3.Cross(along, toCamera);
        if (!(side.LengthSquared() > 1e-12f))
            side = camera?.Transform.Up ?? Vector3.UnitY;
        side = Vector3.Normalize(side) * (width / 2f);
        var v = count * 2;
        positions[v] = center - side - origin;
        positions[v + 1] = center + side - origin;
        colors[v] = colors[v + 1] = color;
        uvs[v] = new Vector2(u, 0f);
        uvs[v + 1] = new Vector2(u, 1f);
        if (count > 0)
        {
            var k = (count - 1) * 6;
            indices[k] = v - 2;
            indices[k + 1] = v - 1;
            indices[k + 2] = v + 1;
            indices[k + 3] = v + 1;
            indices[k + 4] = v;
            indices[k + 5] = v - 2;
        }
        count++;
    }

    /// <summary>Puts the points into the mesh and answers the draw, with the renderer's sorting keys.</summary>
    public DrawCommand Finish(Material material, Renderer renderer)
    {
        mesh ??= new Mesh { Name = name };
        // Whole arrays, so that the mesh keeps its own and a strip of another length copies instead of allocating;
        // the vertices past this strip sit at its first point, out of the index list.
        positions.AsSpan(count * 2).Clear();
        // The index list lengthens as a trail does, one point at a time; room for the whole strip spares the mesh
        // a new array at each step.
        mesh.ReserveIndices(0, indices.Length);
        mesh.SetPositions(positions);
        mesh.SetColors(colors);
        mesh.SetTexCoords(0, uvs);
        mesh.SetIndices(indices.AsSpan(0, Math.Max(count - 1, 0) * 6));
        return new DrawCommand(mesh, 0, material, Matrix4x4.CreateTranslation(origin))
        {
            SortingLayer = renderer.SortingLayerValue,
            SortingOrder = renderer.SortingOrder,
            Properties = renderer.PropertiesForDraw,
        };
    }

    public void Dispose() => EngineObject.DestroyImmediate(mesh);
}
