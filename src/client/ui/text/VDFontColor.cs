using System.Collections;
using System.Numerics;
using Corvane.Engine;
using UiEffect;

/// <summary>
/// Gives a UI text one of the numbered looks of <see cref="VDFontStyles"/>: its colour, a top-to-bottom gradient, an
/// outline and a drop shadow, through the three effects it keeps on the object. It also scales the font size by the
/// language's size factor once, when it is created. Each style starts from every effect off, so a style shows exactly
/// its row; the gradient's left and right colours are the one thing a style never resets.
/// </summary>
[ScriptVisible]
public class VDFontColor : Behaviour
{
    static readonly Vector2 ShadowDistance = new(1f, -1f);

    [ScriptVisible] public VDFontColorType type;
    [ScriptVisible] public bool m_OpenSetSize = true;
    [NotSaved] public bool m_IsInit;
    [NotSaved] public Text? m_Text;
    [NotSaved] public Shadow? m_Shadow;
    [NotSaved] public OutlineEx? m_OutlineEx;
    [NotSaved] public GradientColor? m_GradientColor;

    protected override void OnCreate()
    {
        if (m_IsInit) return;
        Init();
        InitTextSize();
    }

    protected override void OnEnable() => SetType(type);

    [ScriptVisible]
    public void SetTypeOnLua(int style) => SetType((VDFontColorType)style);

    [ScriptVisible]
    public void SetType(VDFontColorType style)
    {
        if (!m_IsInit) Init();
        type = style;
        Switch(m_Text, false);
        Switch(m_Shadow, false);
        Switch(m_GradientColor, false);
        Switch(m_OutlineEx, false);
        if ((int)style is >= 0 and < VDFontStyles.Count) Apply(VDFontStyles.Rows[(int)style]);
        Switch(m_Text, true);
        m_Text?.SetAllDirty();
    }

    /// <summary>Initialises as the creation step would, then applies the style once the frame has been drawn.</summary>
    [ScriptVisible]
    public IEnumerator SetTypeOnEditor(VDFontColorType style)
    {
        if (!m_IsInit)
        {
            Init();
            InitTextSize();
        }
        yield return Wait.EndOfFrame;
        SetType(style);
    }

    /// <summary>Scales the current font size by the language's factor; every call scales again.</summary>
    [ScriptVisible]
    public void InitTextSize()
    {
        if (!m_OpenSetSize || m_Text is not { IsAlive: true } text) return;
        var factor = RVLanguageSetting.GetLanguageSize();
        if (factor <= 0f) return;
        var size = (int)Math.Round((double)(factor * text.FontSize), MidpointRounding.ToEven);
        if (size >= 1 && size != text.FontSize) text.FontSize = size;
    }

    [ScriptVisible]
    public void SetTextColor(float r, float g, float b) => SetTextColor(new Channels(r, g, b).ToColor());

    [ScriptVisible]
    public void SetTextColor(Color color)
    {
        if (m_Text is not { IsAlive: true } text) return;
        text.Color = color;
        text.Enabled = true;
        text.SetAllDirty();
    }

    [ScriptVisible]
    public void SetOutlineEx(float r, float g, float b, int width) => SetOutlineEx(new Channels(r, g, b).ToColor(), width);

    [ScriptVisible]
    public void SetOutlineEx(Color color, int width)
    {
        if (m_OutlineEx is not { IsAlive: true } outline) return;
        outline.SetOutline(color, width);
        outline.Enabled = true;
    }

    [ScriptVisible]
    public void SetOutlineInsideColor(float r, float g, float b, float dis) => SetOutlineEx(r, g, b, (int)dis);

    [ScriptVisible]
    public void SetOutlineInsideColor(Color color, float dis) => SetOutlineEx(color, (int)dis);

    /// <summary>Kept for the scripts that call it; an outline has one colour only.</summary>
    [ScriptVisible]
    public void SetOutlineOutsideColor(float r, float g, float b, float dis) { }

    /// <summary>Kept for the scripts that call it; an outline has one colour only.</summary>
    [ScriptVisible]
    public void SetOutlineOutsideColor(Color color, float dis) { }

    [ScriptVisible]
    public void SetShadowColor(float r, float g, float b, float a) => SetShadowColor(new Channels(r, g, b, a).ToColor(), ShadowDistance);

    [ScriptVisible]
    public void SetShadowColor(Color color, Vector2 distance)
    {
        if (m_Shadow is not { IsAlive: true } shadow) return;
        shadow.EffectColor = color;
        shadow.EffectDistance = distance;
        shadow.Enabled = true;
    }

    [ScriptVisible]
    public void SetTBGradientColor(float rt, float gt, float bt, float rb, float gb, float bb) =>
        SetTBGradientColor(new Channels(rt, gt, bt).ToColor(), new Channels(rb, gb, bb).ToColor());

    [ScriptVisible]
    public void SetTBGradientColor(Color top, Color bottom)
    {
        if (m_GradientColor is not { IsAlive: true } gradient) return;
        gradient.colorTop = top;
        gradient.colorBottom = bottom;
        gradient.Enabled = true;
        gradient.Refresh();
    }

    [ScriptVisible]
    public void SetLRGradientColor(float rl, float gl, float bl, float rr, float gr, float br) =>
        SetLRGradientColor(new Channels(rl, gl, bl).ToColor(), new Channels(rr, gr, br).ToColor());

    [ScriptVisible]
    public void SetLRGradientColor(Color left, Color right)
    {
        if (m_GradientColor is not { IsAlive: true } gradient) return;
        gradient.colorLeft = left;
        gradient.colorRight = right;
        gradient.Enabled = true;
        gradient.Refresh();
    }

    void Apply(in VDFontStyle style)
    {
        if (style.Text is { } text) SetTextColor(text.ToColor());
        if (style.GradientTop is { } top && style.GradientBottom is { } bottom) SetTBGradientColor(top.ToColor(), bottom.ToColor());
        if (style.Outline is { } outline) SetOutlineEx(outline.ToColor(), style.OutlineWidth);
        if (style.Shadow is { } shadow) SetShadowColor(shadow.ToColor(), ShadowDistance);
    }

    /// <summary>Finds the text and settles on one effect of each kind, destroying the spares and adding what is missing.</summary>
    void Init()
    {
        m_IsInit = true;
        m_Text = GetComponent<Text>();
        var shadows = SceneObject.GetComponents<Shadow>();
        m_Shadow = shadows.Length > 0 ? shadows[0] : null;
        for (var i = 1; i < shadows.Length; i++) DestroyImmediate(shadows[i]);
        foreach (var outline in SceneObject.GetComponents<Outline>()) DestroyImmediate(outline);
        // The second outline of a template is the one kept: a lone one is replaced by a fresh one below.
        var outlines = SceneObject.GetComponents<OutlineEx>();
        m_OutlineEx = outlines.Length > 1 ? outlines[1] : null;
        for (var i = 0; i < outlines.Length; i++)
            if (i != 1) DestroyImmediate(outlines[i]);
        var gradients = SceneObject.GetComponents<GradientColor>();
        m_GradientColor = gradients.Length > 0 ? gradients[0] : null;
        for (var i = 1; i < gradients.Length; i++) DestroyImmediate(gradients[i]);
        if (m_GradientColor is not { IsAlive: true }) m_GradientColor = SceneObject.AddComponent<GradientColor>();
        if (m_Shadow is not { IsAlive: true }) m_Shadow = SceneObject.AddComponent<Shadow>();
        if (m_OutlineEx is not { IsAlive: true }) m_OutlineEx = SceneObject.AddComponent<OutlineEx>();
        Switch(m_Text, false);
        Switch(m_GradientColor, false);
        Switch(m_Shadow, false);
        m_GradientColor.colorTop = m_GradientColor.colorBottom = m_GradientColor.colorLeft = m_GradientColor.colorRight = Color.White;
    }

    static void Switch(Behaviour? effect, bool on)
    {
        if (effect is { IsAlive: true }) effect.Enabled = on;
    }
}
