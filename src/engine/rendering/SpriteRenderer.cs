using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// Draws a sprite as a quad of its size in world units (pixels over pixels per unit) around its pivot, tinted by a
/// colour and mirrored on either axis. The quad is rebuilt only when the sprite, colour or flips change.
/// </summary>
[ScriptVisible]
public sealed class SpriteRenderer : Renderer
{
    static Material? defaultMaterial;

    [Saved] Sprite? sprite;
    [Saved] Color color = Color.White;
    [Saved] bool flipX;
    [Saved] bool flipY;
    Mesh? quad;
    Sprite? builtSprite;
    Color builtColor;
    bool builtFlipX, builtFlipY;

    [ScriptVisible]
    public Sprite? Sprite { get => sprite; set => sprite = value; }

    [ScriptVisible]
    public Color Color { get => color; set => color = value; }

    [ScriptVisible]
    public bool FlipX { get => flipX; set => flipX = value; }

    [ScriptVisible]
    public bool FlipY { get => flipY; set => flipY = value; }

    /// <summary>The material of sprite renderers that have none: the built-in sprite shader.</summary>
    public static Material DefaultMaterial
    {
        get
        {
            if (defaultMaterial is null || !defaultMaterial.IsAlive) defaultMaterial = new Material("Corvane/Sprite") { Name = "Default Sprite" };
            return defaultMaterial;
        }
    }

    public override Bounds Bounds => sprite is null ? new Bounds(Transform.Position, Vector3.Zero) : Quad().Bounds.Transformed(Transform.LocalToWorld);

    public override void Submit(DrawList list)
    {
        if (sprite is null || !sprite.IsAlive || !sprite.Texture.IsAlive) return;
        var command = Command(Quad(), 0, SharedMaterial ?? DefaultMaterial);
        command.MainTexture = sprite.Texture;
        list.Submit(command);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyImmediate(quad);
    }

    Mesh Quad()
    {
        quad ??= new Mesh { Name = "Sprite" };
        if (builtSprite == sprite && builtColor == color && builtFlipX == flipX && builtFlipY == flipY && quad.VertexCount == 4)
            return quad;
        builtSprite = sprite;
        builtColor = color;
        builtFlipX = flipX;
        builtFlipY = flipY;
        Build(quad, sprite!, color, flipX, flipY);
        return quad;
    }

    static void Build(Mesh mesh, Sprite sprite, Color color, bool flipX, bool flipY)
    {
        var size = sprite.Rect.Size / sprite.PixelsPerUnit;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var mirror = new Vector2(flipX ? -1f : 1f, flipY ? -1f : 1f);
        min *= mirror;
        max *= mirror;
        var (uvMin, uvMax) = sprite.UvRect;
        Span<Vector3> positions =
        [
            new(min.X, min.Y, 0), new(min.X, max.Y, 0), new(max.X, max.Y, 0), new(max.X, min.Y, 0),
        ];
        Span<Vector2> uvs = [uvMin, new(uvMin.X, uvMax.Y), uvMax, new(uvMax.X, uvMin.Y)];
        Span<Color> colors = [color, color, color, color];
        // Clockwise as the camera sees an unmirrored quad: lower left, upper left, upper right, lower right.
        ReadOnlySpan<int> indices = [0, 1, 2, 2, 3, 0];
        mesh.SetPositions(positions);
        mesh.SetTexCoords(0, uvs);
        mesh.SetColors(colors);
        mesh.SetIndices(indices);
    }
}
