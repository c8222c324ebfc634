namespace Corvane.Engine;

/// <summary>
/// A text drawn from a font's glyph atlas, laid out by <see cref="TextGenerator"/>. Its glyphs are rastered at the
/// font size times the canvas scale factor, so the text stays sharp at every window size; a change of scale or of
/// the atlas builds the mesh again. As a layout element it asks for its preferred width and height.
/// </summary>
[ScriptVisible]
public class Text : Graphic, ILayoutElement
{
    static readonly List<Text> active = new();
    [Saved] string text = "";
    [Saved] Font? font;
    [Saved] int fontSize = 14;
    [Saved] FontStyle fontStyle;
    [Saved] float lineSpacing = 1f;
    [Saved] bool supportRichText = true;
    [Saved] TextAnchor alignment = TextAnchor.UpperLeft;
    [Saved] HorizontalWrapMode horizontalOverflow;
    [Saved] VerticalWrapMode verticalOverflow;
    [Saved] bool resizeTextForBestFit;
    [Saved] int resizeTextMinSize = 10;
    [Saved] int resizeTextMaxSize = 40;
    readonly TextGenerator generator = new();
    readonly TextGenerator measurer = new();
    float rasterScale;

    static Text()
    {
        GlyphAtlas.Rebuilt += atlas =>
        {
            foreach (var t in active)
                if (t.Font.Bitmap is null && t.Font.Atlas == atlas) t.SetVerticesDirty();
        };
    }

    [ScriptVisible]
    public virtual string Value
    {
        get => text;
        set
        {
            var clean = value ?? "";
            if (clean == text) return;
            text = clean;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    [ScriptVisible]
    public Font Font
    {
        get => font is { IsAlive: true } f ? f : Font.Default;
        set => Set(ref font, value);
    }

    [ScriptVisible]
    public int FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, Math.Clamp(value, 0, 1000));
    }

    [ScriptVisible]
    public FontStyle FontStyle
    {
        get => fontStyle;
        set => Set(ref fontStyle, value);
    }

    [ScriptVisible]
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    [ScriptVisible]
    public bool SupportRichText
    {
        get => supportRichText;
        set => Set(ref supportRichText, value);
    }

    [ScriptVisible]
    public TextAnchor Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    [ScriptVisible]
    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Set(ref horizontalOverflow, value);
    }

    [ScriptVisible]
    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set => Set(ref verticalOverflow, value);
    }

    [ScriptVisible]
    public bool ResizeTextForBestFit
    {
        get => resizeTextForBestFit;
        set => Set(ref resizeTextForBestFit, value);
    }

    [ScriptVisible]
    public int ResizeTextMinSize
    {
        get => resizeTextMinSize;
        set => Set(ref resizeTextMinSize, value);
    }

    [ScriptVisible]
    public int ResizeTextMaxSize
    {
        get => resizeTextMaxSize;
        set => Set(ref resizeTextMaxSize, value);
    }

    /// <summary>The glyph atlas, or a bitmap font's sheet.</summary>
    public override Texture2D MainTexture => Font.Bitmap?.Sheet ?? Font.Atlas.Texture;

    /// <summary>The layout of the last mesh build: lines, characters, the size best fit chose.</summary>
    public TextGenerator CachedGenerator => generator;

    public virtual float MinWidth => 0;
    public virtual float PreferredWidth => measurer.GetPreferredWidth(text, Settings(rasterless: true));
    public virtual float FlexibleWidth => -1;
    public virtual float MinHeight => 0;
    public virtual float PreferredHeight => measurer.GetPreferredHeight(text, Settings(rasterless: true));
    public virtual float FlexibleHeight => -1;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>The settings the text is laid out with in its rectangle now.</summary>
    public TextSettings Settings(bool rasterless = false)
    {
        var rect = RectTransform;
        return new TextSettings(Font, fontSize, fontStyle, Color, supportRichText, lineSpacing, alignment, horizontalOverflow,
            verticalOverflow, resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, rect.Rect.Size, rect.Pivot,
            rasterless ? 1f : CanvasScale);
    }

    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        rasterScale = CanvasScale;
        var rect = RectTransform.Rect;
        if (rect.Width < 0 || rect.Height < 0) return;
        generator.Populate(text, Settings(), builder);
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

    /// <summary>Builds again every text whose canvas scale changed since its last build; run when a canvas scale changes.</summary>
    internal static void ScaleChanged(Canvas root)
    {
        foreach (var t in active)
            if (t.rasterScale != t.CanvasScale && t.Canvas?.RootCanvas == root) t.SetVerticesDirty();
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }
}
