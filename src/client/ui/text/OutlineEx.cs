using System.Numerics;
using Corvane.Engine;

/// <summary>
/// An outline drawn by the shader "Custom/UI/OutlineEx" rather than by copies of the mesh: each glyph's triangles are
/// pushed outwards by the width, their texture coordinates stretched to match, and the glyph's own atlas rectangle,
/// the outline colour and the width written into the spare vertex channels for the shader to read. Each glyph is
/// drawn twice, as outline and as glyph, all outlines before all glyphs. One material serves every outlined text, so
/// outlined texts still batch together.
/// </summary>
public class OutlineEx : MeshEffect
{
    const string ShaderName = "Custom/UI/OutlineEx";
    const AdditionalCanvasShaderChannels ShaderChannels = AdditionalCanvasShaderChannels.TexCoord1 | AdditionalCanvasShaderChannels.TexCoord2
        | AdditionalCanvasShaderChannels.TexCoord3 | AdditionalCanvasShaderChannels.Normal | AdditionalCanvasShaderChannels.Tangent;

    static Shader? shader;
    static Material? material;
    static readonly List<UiVertex> stream = new();
    static readonly List<UiVertex> layered = new();
    static readonly List<Component> siblings = new();

    public Color OutlineColor = Color.White;
    public int OutlineWidth;
    [NotSaved] public bool isSetOutline;
    [NotSaved] public bool isStart;

    /// <summary>The outline shader, looked up once.</summary>
    public static Shader? GetShader() => shader is { IsAlive: true } ? shader : shader = Shader.Find(ShaderName);

    /// <summary>The one material of every outline, made on first use.</summary>
    public static Material GetMaterial() => material is { IsAlive: true } ? material : material = new Material(ShaderName) { Name = "OutlineEx" };

    public void SetOutline(Color color, int width)
    {
        OutlineColor = color;
        OutlineWidth = width;
        isSetOutline = true;
        if (IsActiveAndEnabled && isStart) RefreshOutline();
    }

    /// <summary>Draws the graphic with the outline material and asks its canvas for the channels the shader reads.</summary>
    public void RefreshOutline()
    {
        if (Graphic is not { } graphic) return;
        GetShader();
        graphic.Material = GetMaterial();
        if (graphic.Canvas is not { } canvas)
        {
            Log.Error("Canvas == null, " + Name);
            return;
        }
        canvas.AdditionalShaderChannels |= ShaderChannels;
        graphic.SetVerticesDirty();
    }

    protected override void OnStart()
    {
        isStart = true;
        if (isSetOutline) RefreshOutline();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (isSetOutline && isStart) RefreshOutline();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Graphic is { } graphic) graphic.Material = null!;
    }

    public override void ModifyMesh(UiMeshBuilder mesh)
    {
        if (!IsActiveAndEnabled) return;
        mesh.GetTriangleStream(stream);
        var whole = stream.Count - stream.Count % 3;
        for (var i = 0; i < whole; i += 3) Widen(i);
        // Every copy of the text (the shadows' first, the text's own last) is drawn as all its outlines and then all
        // its glyphs, so that a wide outline never covers the neighbouring glyph of its own copy.
        var copies = CopiesBefore();
        if (whole % (copies * 3) != 0) copies = 1;
        var copy = whole / copies;
        layered.Clear();
        for (var first = 0; first < whole; first += copy)
            for (var layer = 0; layer < 2; layer++)
                for (var i = first; i < first + copy; i++)
                {
                    var v = stream[i];
                    v.Uv0.Z = layer;
                    layered.Add(v);
                }
        mesh.Clear();
        mesh.AddTriangleStream(layered);
    }

    /// <summary>How many copies of the text the mesh holds when it gets here: one, and those of the shadows before this.</summary>
    int CopiesBefore()
    {
        var copies = 1;
        siblings.Clear();
        SceneObject.GetComponents(siblings);
        foreach (var component in siblings)
        {
            if (component == this) break;
            if (component is Shadow { IsActiveAndEnabled: true } shadow) copies += shadow is Outline ? 4 : 1;
        }
        return copies;
    }

    /// <summary>Pushes one triangle's corners away from its centre by the width, carrying the outline to the shader.</summary>
    void Widen(int first)
    {
        var v1 = stream[first];
        var v2 = stream[first + 1];
        var v3 = stream[first + 2];
        Vector2 p1 = Xy(v1.Position), p2 = Xy(v2.Position), p3 = Xy(v3.Position);
        Vector2 t1 = Xy(v1.Uv0), t2 = Xy(v2.Uv0), t3 = Xy(v3.Uv0);
        var min = Vector2.Min(p1, Vector2.Min(p2, p3));
        var max = Vector2.Max(p1, Vector2.Max(p2, p3));
        var center = (min + max) / 2f;
        // The edge that runs most nearly along x gives the texture's rate along x, the other its rate along y.
        var d1 = Normalized(p2 - p1);
        var d2 = Normalized(p3 - p2);
        Vector2 edgeX, edgeY, uvX, uvY;
        if (MathF.Abs(d1.X) <= MathF.Abs(d2.X))
        {
            (edgeX, edgeY, uvX, uvY) = (p3 - p2, p2 - p1, t3 - t2, t2 - t1);
        }
        else
        {
            (edgeX, edgeY, uvX, uvY) = (p2 - p1, p3 - p2, t2 - t1, t3 - t2);
        }
        var uvMin = Vector2.Min(t1, Vector2.Min(t2, t3));
        var uvMax = Vector2.Max(t1, Vector2.Max(t2, t3));
        var rateX = edgeX.Length() > 0f ? uvX / edgeX.Length() * (edgeX.X > 0f ? 1f : -1f) : Vector2.Zero;
        var rateY = edgeY.Length() > 0f ? uvY / edgeY.Length() * (edgeY.Y > 0f ? 1f : -1f) : Vector2.Zero;
        stream[first] = Widened(v1, center, rateX, rateY, uvMin, uvMax);
        stream[first + 1] = Widened(v2, center, rateX, rateY, uvMin, uvMax);
        stream[first + 2] = Widened(v3, center, rateX, rateY, uvMin, uvMax);
    }

    UiVertex Widened(UiVertex v, Vector2 center, Vector2 rateX, Vector2 rateY, Vector2 uvMin, Vector2 uvMax)
    {
        float width = OutlineWidth;
        var offX = v.Position.X > center.X ? width : -width;
        var offY = v.Position.Y > center.Y ? width : -width;
        v.Position += new Vector3(offX, offY, 0f);
        var uv = Xy(v.Uv0) + rateX * offX + rateY * offY;
        v.Uv0 = new Vector4(uv, v.Uv0.Z, v.Uv0.W);
        v.Uv1 = new Vector4(uvMin, 0f, 0f);
        v.Uv2 = new Vector4(uvMax, 0f, 0f);
        v.Uv3 = new Vector4(OutlineColor.R, OutlineColor.G, 0f, 0f);
        v.Tangent = new Vector4(0f, 0f, OutlineColor.B, OutlineColor.A);
        v.Normal = new Vector3(0f, 0f, width);
        return v;
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    static Vector2 Xy(Vector4 v) => new(v.X, v.Y);

    static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;
}
