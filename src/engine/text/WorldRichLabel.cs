using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A rich text in the world, drawn by cameras like any renderer: the same layout, font asset and inline sprites as
/// <see cref="RichLabel"/>, one point of font size to one unit of the object's space, laid out in a box of
/// <see cref="Size"/> around the object's origin by <see cref="Pivot"/>. The mesh is built again only after a change.
/// </summary>
[ScriptVisible]
public sealed class WorldRichLabel : Renderer
{
    static readonly List<WorldRichLabel> active = new();
    static Material? plainMaterial;
    [Saved] string text = "";
    [Saved] TextFontAsset? fontAsset;
    [Saved] TextSpriteAsset? spriteAsset;
    [Saved] int fontSize = 10;
    [Saved] Color color = Color.White;
    [Saved] TextAnchor alignment = TextAnchor.MiddleCenter;
    [Saved] Vector2 size = new(20, 5);
    [Saved] Vector2 pivot = new(0.5f, 0.5f);
    [Saved] bool wrap = true;
    readonly TextGenerator generator = new();
    readonly UiMeshBuilder built = new();
    Vector3[] positions = [];
    Color[] colors = [];
    Vector4[] uvs = [];
    Mesh? mesh;
    bool dirty = true;

    static WorldRichLabel()
    {
        GlyphAtlas.Rebuilt += atlas =>
        {
            foreach (var label in active)
                if (label.Font.Atlas == atlas) label.dirty = true;
        };
    }

    [ScriptVisible]
    public string Text { get => text; set => Set(ref text, value ?? ""); }

    /// <summary>The font asset shown; none draws with the default font.</summary>
    [ScriptVisible]
    public TextFontAsset? FontAsset
    {
        get => fontAsset is { IsAlive: true } asset ? asset : null;
        set => Set(ref fontAsset, value);
    }

    [ScriptVisible]
    public TextSpriteAsset? SpriteAsset
    {
        get => spriteAsset is { IsAlive: true } asset ? asset : null;
        set => Set(ref spriteAsset, value);
    }

    [ScriptVisible]
    public int FontSize { get => fontSize; set => Set(ref fontSize, Math.Clamp(value, 0, 1000)); }

    [ScriptVisible]
    public Color Color { get => color; set => Set(ref color, value); }

    [ScriptVisible]
    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }

    /// <summary>The box the text is laid out in, in units of the object's space.</summary>
    [ScriptVisible]
    public Vector2 Size { get => size; set => Set(ref size, value); }

    /// <summary>Where the object's origin lies in the box, as a fraction of it.</summary>
    [ScriptVisible]
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Whether lines wrap at the box's width.</summary>
    [ScriptVisible]
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    public Font Font => FontAsset?.Font ?? Font.Default;

    public override Bounds Bounds => mesh is { VertexCount: > 0 } ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, Vector3.Zero);

    public override void Submit(DrawList list)
    {
        if (dirty) Rebuild();
        if (mesh is not { VertexCount: > 0 }) return;
        var material = SharedMaterial is { IsAlive: true } own ? own : SpriteAsset?.Material ?? PlainMaterial;
        var command = Command(mesh, 0, material);
        command.MainTexture = Font.Atlas.Texture;
        list.Submit(command);
    }

    protected override void OnEnable()
    {
        active.Add(this);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        active.Remove(this);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyImmediate(mesh);
    }

    static Material PlainMaterial => plainMaterial is { IsAlive: true } m ? m : plainMaterial = new Material(TextSpriteAsset.ShaderName) { Name = "World Rich Text" };

    void Rebuild()
    {
        dirty = false;
        var sprites = SpriteAsset;
        var settings = new TextSettings(Font, fontSize, FontStyle.Normal, color, true, 1f, alignment,
            wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, false, 1, fontSize, size, pivot, 1f, sprites);
        generator.Populate(InlineSprites.Replace(text, sprites), settings, built);
        var count = built.VertexCount;
        if (positions.Length != count)
        {
            positions = new Vector3[count];
            colors = new Color[count];
            uvs = new Vector4[count];
        }
        var vertices = built.Vertices;
        for (var i = 0; i < count; i++)
        {
            positions[i] = vertices[i].Position;
            colors[i] = vertices[i].Color;
            uvs[i] = vertices[i].Uv0;
        }
        mesh ??= new Mesh { Name = "World Rich Text" };
        mesh.Clear();
        mesh.SetPositions(positions);
        mesh.SetColors(colors);
        mesh.SetWideTexCoords(0, uvs);
        mesh.SetIndices(built.Indices);
        mesh.RecalculateBounds();
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        dirty = true;
    }
}
