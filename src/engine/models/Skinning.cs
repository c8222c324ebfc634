/*
 * Deforms bind-pose positions and normals on the CPU into spans the caller supplies. Apply gets
 * one matrix per vertex from Blend, which reads the palette through Pick. No state is kept between
 * calls.
 */
using System.Numerics;

namespace Corvane.Engine;

/// <summary>Linear blend skinning: each vertex is the weighted sum of its bones' matrices applied to it.</summary>
internal static class Skinning
{
    public static void Apply(ReadOnlySpan<Vector3> bindPositions, ReadOnlySpan<Vector3> bindNormals, ReadOnlySpan<BoneWeight> weights,
        ReadOnlySpan<Matrix4x4> palette, Span<Vector3> positions, Span<Vector3> normals)
    {
        // Normals are left unwritten unless both spans match the vertex count.
        var withNormals = bindNormals.Length == positions.Length && normals.Length == positions.Length;
        for (var v = 0; v < positions.Length; v++)
        {
            var w = weights[v];
            var matrix = Blend(palette, w);
            positions[v] = Vector3.Transform(bindPositions[v], matrix);
            if (withNormals)
            {
                var n = Vector3.TransformNormal(bindNormals[v], matrix);
                var length = n.Length();
                // Blending can shrink a normal, so it is rescaled; near zero length the bind
                // normal stands in, avoiding a division by zero.
                normals[v] = length > 1e-12f ? n / length : bindNormals[v];
            }
        }
    }

    static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> palette, in BoneWeight w)
    {
        // A vertex that no bone holds stays where it was bound.
        if (w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3 <= 0f) return Matrix4x4.Identity;
        // Weights are used as given: with identity matrices, a sum of 0.5 halves the position.
        var m = Pick(palette, w.Bone0) * w.Weight0;
        if (w.Weight1 > 0) m += Pick(palette, w.Bone1) * w.Weight1;
        if (w.Weight2 > 0) m += Pick(palette, w.Bone2) * w.Weight2;
        if (w.Weight3 > 0) m += Pick(palette, w.Bone3) * w.Weight3;
        return m;
    }

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative and too large indices.
    /// </summary>
    static Matrix4x4 Pick(ReadOnlySpan<Matrix4x4> palette, int index) =>
        (uint)index < (uint)palette.Length ? palette[index] : Matrix4x4.Identity;
}
