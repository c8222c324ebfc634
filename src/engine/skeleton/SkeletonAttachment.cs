using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Something a slot shows: a region (a sprite as a rectangle placed in the bone's space) or a mesh (triangles with
/// their own vertices in the bone's space and texture coordinates within the sprite). Both give their corners as
/// vertices in the bone's space, so that drawing them is the same.
/// </summary>
public sealed class SkeletonAttachment
{
    public SkeletonAttachment(string name, Sprite? sprite, Vector2[] vertices, Vector2[] uvs, int[] triangles)
    {
        Name = name;
        Sprite = sprite;
        Vertices = vertices;
        Uvs = uvs;
        Triangles = triangles;
    }

    public string Name { get; }

    public Sprite? Sprite { get; }

    /// <summary>In the bone's space, skeleton units.</summary>
    public Vector2[] Vertices { get; }

    /// <summary>Texture coordinates within the whole texture.</summary>
    public Vector2[] Uvs { get; }

    public int[] Triangles { get; }

    /// <summary>A sprite as a rectangle of a size, centred at an offset from the bone, turned by degrees.</summary>
    public static SkeletonAttachment Region(string name, Sprite? sprite, float x, float y, float rotation, float width, float height)
    {
        var turn = Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        var w = width / 2f;
        var h = height / 2f;
        Vector2[] corners = [new(-w, -h), new(-w, h), new(w, h), new(w, -h)];
        for (var i = 0; i < 4; i++) corners[i] = Vector2.Transform(corners[i], turn);
        var (min, max) = sprite?.UvRect ?? (Vector2.Zero, Vector2.One);
        Vector2[] uvs = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        return new SkeletonAttachment(name, sprite, corners, uvs, [0, 1, 2, 2, 3, 0]);
    }

    /// <summary>A mesh whose texture coordinates are fractions of the sprite's rectangle.</summary>
    public static SkeletonAttachment Mesh(string name, Sprite? sprite, Vector2[] vertices, Vector2[] spriteUvs, int[] triangles)
    {
        var (min, max) = sprite?.UvRect ?? (Vector2.Zero, Vector2.One);
        var uvs = spriteUvs.Select(uv => min + uv * (max - min)).ToArray();
        return new SkeletonAttachment(name, sprite, vertices, uvs, triangles);
    }
}
