/*
 * Finds where a ray in the object's space first meets a mesh, for the base class's Raycast, which
 * supplies the ray and takes the result back to the world. HitLocal goes through the triangles of
 * all submeshes and keeps the smallest distance that Triangle reports. Distances count in lengths
 * of the ray vector as given, so it must not be normalised here.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// The triangles of a mesh as a shape that rays hit from either side: its own <c>SharedMesh</c>, else the mesh of
/// the object's mesh filter.
/// </summary>
[ScriptVisible]
public sealed class MeshCollider : Collider
{
    [Saved] Mesh? sharedMesh;

    [ScriptVisible]
    public Mesh? SharedMesh { get => sharedMesh; set => sharedMesh = value; }

    /// <summary>
    /// A destroyed mesh counts as unset and the filter's mesh takes over; with neither, the ray
    /// misses.
    /// </summary>
    Mesh? Shape => sharedMesh is { IsAlive: true } ? sharedMesh : GetComponent<MeshFilter>()?.SharedMesh;

    private protected override bool HitLocal(Vector3 origin, Vector3 ray, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        if (Shape is not { } mesh) return false;
        var positions = mesh.Positions;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var indices = mesh.Indices(s);
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                Vector3 p0 = positions[indices[i]], p1 = positions[indices[i + 1]], p2 = positions[indices[i + 2]];
                if (Triangle(origin, ray, p0, p1, p2, out var t) && t < distance)
                {
                    distance = t;
                    normal = Vector3.Cross(p1 - p0, p2 - p0);
                    // Winding decides where the cross product points, so it is turned against the
                    // ray; the base class normalises it.
                    if (Vector3.Dot(normal, ray) > 0) normal = -normal;
                }
            }
        }
        return !float.IsPositiveInfinity(distance);
    }

    // Möller and Trumbore's test, from both sides.
    static bool Triangle(Vector3 origin, Vector3 ray, Vector3 p0, Vector3 p1, Vector3 p2, out float distance)
    {
        distance = 0f;
        var e1 = p1 - p0;
        var e2 = p2 - p0;
        var p = Vector3.Cross(ray, e2);
        var determinant = Vector3.Dot(e1, p);
        // Near zero, the ray runs parallel to the triangle's plane or the triangle has no area,
        // and the division would be meaningless.
        if (MathF.Abs(determinant) < 1e-12f) return false;
        var inverse = 1f / determinant;
        var s = origin - p0;
        var u = Vector3.Dot(s, p) * inverse;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(ray, q) * inverse;
        // u and v weigh p1 and p2: 0.7 and 0.5 are each in range, but their sum of 1.2 lies beyond
        // the edge between them.
        if (v < 0 || u + v > 1) return false;
        distance = Vector3.Dot(e2, q) * inverse;
        // A negative distance means the triangle's plane is met behind the origin.
        return distance >= 0;
    }
}
