/*
 * Checks the component that gives a text a numbered style: its colour plus an outline, a gradient
 * and a shadow that are switched on or off together. Creation sets up one effect of each kind and
 * scales the font size by a factor asked from the script function TranslateTool.GetLanguageSize.
 * Later SetType calls rewrite those same effects, and separate setters change single parts. The
 * tests therefore depend on order: the script state has to exist before the component is added,
 * and an inactive object delays the creation step.
 */
using System.Numerics;
using Corvane.Engine;
using UiEffect;

namespace Corvane.Client.Tests;

public class VDFontColorTests
{
    static readonly Color Dark = new(28 / 255f, 25 / 255f, 25 / 255f);

    [Fact]
    public void A_style_shows_exactly_its_row_and_a_number_outside_the_table_turns_every_effect_off()
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform);
        // Starting from red shows that style 8 writes white itself.
        text.Color = Color.Red;
        var font = text.SceneObject.AddComponent<VDFontColor>();

        font.SetType(VDFontColorType._8);
        Assert.Equal(Color.White, text.Color);
        Assert.True(font.m_OutlineEx!.Enabled);
        Assert.Equal((Dark, 1), (font.m_OutlineEx.OutlineColor, font.m_OutlineEx.OutlineWidth));
        Assert.False(font.m_GradientColor!.Enabled);
        Assert.False(font.m_Shadow!.Enabled);

        // 68 leaves the text's colour as it is and adds a gradient and a wide outline.
        text.Color = Color.Blue;
        font.SetTypeOnLua(68);
        Assert.Equal(Color.Blue, text.Color);
        Assert.Equal((new Color(74 / 255f, 16 / 255f, 0), 2), (font.m_OutlineEx.OutlineColor, font.m_OutlineEx.OutlineWidth));
        Assert.True(font.m_GradientColor.Enabled);
        Assert.Equal(new Color(251 / 255f, 249 / 255f, 139 / 255f), font.m_GradientColor.colorTop);

        // 24 has all four parts; the shadow falls one unit right and one down.
        font.SetType(VDFontColorType._24);
        Assert.True(font.m_Shadow.Enabled);
        Assert.Equal(new Vector2(1, -1), font.m_Shadow.EffectDistance);
        Assert.Equal(new Color(28 / 255f, 25 / 255f, 25 / 255f, 1), font.m_Shadow.EffectColor);

        // An enum can hold a number it does not name, so 500 is stored as the type. The text goes
        // back to white and stays enabled, while the three effects are disabled rather than
        // destroyed.
        font.SetTypeOnLua(500);
        Assert.Equal((VDFontColorType)500, font.type);
        Assert.True(text.Enabled);
        Assert.Equal(Color.White, text.Color);
        Assert.False(font.m_OutlineEx.Enabled || font.m_GradientColor.Enabled || font.m_Shadow.Enabled);
    }

    [Fact]
    public void The_language_factor_scales_the_size_once_at_creation_and_again_at_each_explicit_call()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("TranslateTool = { GetLanguageSize = function() return 1.25 end }");
        var canvas = UiObjects.Canvas().Transform;
        var text = UiObjects.Text(canvas, size: 22);
        var font = text.SceneObject.AddComponent<VDFontColor>();
        // 22 * 1.25 = 27.5, which becomes 28. The explicit call then scales the current size, not
        // the first one: 28 * 1.25 = 35. Each further call would enlarge it again.
        Assert.Equal(28, text.FontSize);
        font.InitTextSize();
        Assert.Equal(35, text.FontSize);

        // A style set before the creation step initialises without the factor, and the creation step then skips it.
        var hidden = UiObjects.Text(canvas, size: 22, name: "hidden");
        // Adding the component to an inactive object holds back its creation step, so SetType is
        // the first to initialise it.
        hidden.SceneObject.SetActive(false);
        hidden.SceneObject.AddComponent<VDFontColor>().SetType(VDFontColorType._2);
        hidden.SceneObject.SetActive(true);
        Assert.Equal(22, hidden.FontSize);
        Assert.Equal(new Color(66 / 255f, 190 / 255f, 60 / 255f), hidden.Color);

        // Switched off, the factor is not asked.
        var fixedSize = UiObjects.Text(canvas, size: 22, name: "fixed");
        fixedSize.SceneObject.SetActive(false);
        // The switch has to be off before activation, because the creation step reads it.
        fixedSize.SceneObject.AddComponent<VDFontColor>().m_OpenSetSize = false;
        fixedSize.SceneObject.SetActive(true);
        Assert.Equal(22, fixedSize.FontSize);
    }

    [Fact]
    public void The_deferred_form_applies_its_style_once_the_frame_is_drawn()
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform);
        var font = text.SceneObject.AddComponent<VDFontColor>();
        // Starting the task changes nothing yet; the colour arrives with the next frame.
        font.StartTask(font.SetTypeOnEditor(VDFontColorType._3));
        Assert.Equal(Color.White, text.Color);
        client.Frames();
        Assert.Equal(new Color(33 / 255f, 162 / 255f, 238 / 255f), text.Color);
    }

    /// <summary>
    /// A missing function, zero and a negative number all leave 22 without an error. A text answer
    /// also leaves 22 but is logged. A factor below one is valid: 22 * 0.5 = 11.
    /// </summary>
    [Theory]
    [InlineData(null, 22, false)]
    [InlineData("return 0", 22, false)]
    [InlineData("return -2", 22, false)]
    [InlineData("return 'many'", 22, true)]
    [InlineData("return 0.5", 11, false)]
    public void Without_a_positive_factor_the_size_stays(string? answer, int size, bool named)
    {
        using var client = new TestClient();
        using var scripts = new TestScripts(answer is null ? "" : $"TranslateTool = {{ GetLanguageSize = function() {answer} end }}");
        var text = UiObjects.Text(UiObjects.Canvas().Transform, size: 22);
        text.SceneObject.AddComponent<VDFontColor>();
        Assert.Equal(size, text.FontSize);
        // An answer that is no number is the script's fault, and the error says which call gave it.
        if (named) Assert.Contains(client.Errors, error => error.Contains("TranslateTool.GetLanguageSize", StringComparison.Ordinal));
        else Assert.Empty(client.Errors);
    }

    [Fact]
    public void Initialisation_keeps_one_effect_of_each_kind_and_the_second_outline_of_a_template()
    {
        using var client = new TestClient();
        var canvas = UiObjects.Canvas().Transform;
        var single = UiObjects.Text(canvas, name: "single");
        var lone = single.SceneObject.AddComponent<OutlineEx>();
        single.SceneObject.AddComponent<Outline>();
        single.SceneObject.AddComponent<VDFontColor>();
        // A lone OutlineEx does not survive: the object ends up with a different instance, and the
        // plain Outline is removed.
        Assert.False(lone.IsAlive);
        Assert.Single(single.SceneObject.GetComponents<OutlineEx>());
        Assert.Empty(single.SceneObject.GetComponents<Outline>());

        var pair = UiObjects.Text(canvas, name: "pair");
        pair.SceneObject.AddComponent<OutlineEx>();
        var second = pair.SceneObject.AddComponent<OutlineEx>();
        var shadow = pair.SceneObject.AddComponent<Shadow>();
        pair.SceneObject.AddComponent<Shadow>();
        pair.SceneObject.AddComponent<GradientColor>();
        pair.SceneObject.AddComponent<GradientColor>();
        var font = pair.SceneObject.AddComponent<VDFontColor>();
        // With two OutlineEx the second is kept, while of two shadows the first is kept. Callers
        // holding a reference to the other one are left with a destroyed component.
        Assert.Same(second, font.m_OutlineEx);
        Assert.Same(shadow, font.m_Shadow);
        Assert.Equal([second], pair.SceneObject.GetComponents<OutlineEx>());
        Assert.Single(pair.SceneObject.GetComponents<Shadow>());
        Assert.Single(pair.SceneObject.GetComponents<GradientColor>());
    }

    [Fact]
    public void Left_and_right_colours_outlive_styles_and_multiply_the_top_and_bottom_ones()
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform, "H");
        var font = text.SceneObject.AddComponent<VDFontColor>();
        // The six numbers are two colours in 0 to 255, left red and right blue. They are set
        // before the style to show that SetType leaves them alone.
        font.SetLRGradientColor(255, 0, 0, 0, 0, 255);
        font.SetType(VDFontColorType._21);
        var gradient = font.m_GradientColor!;
        Assert.Equal((Color.Red, Color.Blue), (gradient.colorLeft, gradient.colorRight));

        // The left edge of the glyph is at the pivot's x, so its vertices take the left colour whole.
        var vertices = new List<UiVertex> { new(new Vector3(0, 10, 0), Color.White, default), new(new Vector3(10, 0, 0), Color.White, default) };
        gradient.ModifyVertices(vertices);
        // The first vertex is at the top left, so the top colour times red leaves its red part,
        // 254. The second is at the bottom right, so the bottom colour times blue leaves its blue
        // part, 24.
        Assert.Equal(new Color(254 / 255f, 0, 0), vertices[0].Color);
        Assert.Equal(new Color(0, 0, 24 / 255f), vertices[1].Color);
    }

    [Fact]
    public void A_gradient_spans_from_the_pivot_and_keeps_each_vertex_alpha()
    {
        using var client = new TestClient();
        var gradient = UiObjects.Text(UiObjects.Canvas().Transform).SceneObject.AddComponent<GradientColor>();
        gradient.direction = DIRECTION.Vertical;
        // All vertices above the pivot: the one at y = 10 sits halfway between the pivot and the top.
        var vertices = new List<UiVertex> { new(new Vector3(0, 10, 0), Color.White with { A = 0.5f }, default), new(new Vector3(0, 20, 0), Color.White, default) };
        gradient.ModifyVertices(vertices);
        // Halfway from black to white is 127.5, stored as 128 of 255. Measured from the lowest
        // vertex instead of the pivot, this one would get the bottom colour. The alpha of 0.5
        // comes from the vertex, not from the gradient.
        Assert.Equal(new Color(128 / 255f, 128 / 255f, 128 / 255f, 0.5f), vertices[0].Color);
        Assert.Equal(Color.White, vertices[1].Color);
    }

    [Fact]
    public void Scripts_set_styles_and_colours_and_a_bad_call_names_the_member()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var text = UiObjects.Text(UiObjects.Canvas().Transform);
        var font = text.SceneObject.AddComponent<VDFontColor>();
        scripts.State["font"] = font;
        // Scripts pass colour parts in 0 to 255, so an alpha of 51 becomes 51 / 255 = 0.2.
        scripts.Run("font:SetTypeOnLua(8) font:SetTextColor(255, 0, 0) font:SetShadowColor(0, 0, 0, 51)");
        Assert.Equal(Color.Red, text.Color);
        Assert.Equal(0.2f, font.m_Shadow!.EffectColor.A, 3);
        // Enum.Parse accepts a name as well as a number, so the check holds whichever form the
        // script hands back.
        Assert.Equal(VDFontColorType._8, Enum.Parse<VDFontColorType>(scripts.Run("return font.type")[0]!.ToString()!));

        // A text where numbers are expected has to fail with the method's name, so that a script
        // author can find the call.
        var failure = Assert.ThrowsAny<Exception>(() => scripts.Run("font:SetOutlineEx('dark')"));
        Assert.Contains("SetOutlineEx", failure.Message);
    }

    [Fact]
    public void Setters_without_their_effect_do_nothing()
    {
        using var client = new TestClient();
        var font = new SceneObject("bare", typeof(RectTransform)).AddComponent<VDFontColor>();
        // The object is built without a text and its effects are removed before the setters run,
        // so each call has to pass over a missing target without logging.
        DestroyEffects(font);
        font.SetTextColor(Color.Red);
        font.SetOutlineEx(Color.Red, 2);
        font.SetShadowColor(Color.Red, Vector2.One);
        font.SetTBGradientColor(Color.Red, Color.Blue);
        font.SetType(VDFontColorType._24);
        Assert.Empty(client.Errors);
    }

    /// <summary>
    /// DestroyImmediate removes the effects at once; a deferred destroy would leave them alive for
    /// the setters that follow in the same frame.
    /// </summary>
    static void DestroyEffects(VDFontColor font)
    {
        EngineObject.DestroyImmediate(font.m_OutlineEx);
        EngineObject.DestroyImmediate(font.m_Shadow);
        EngineObject.DestroyImmediate(font.m_GradientColor);
    }
}
