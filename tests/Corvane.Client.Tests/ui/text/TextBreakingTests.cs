/*
 * Checks the component that inserts line breaks so that a bracketed number is not split by the
 * automatic wrap. The tests set a text's width so that the wrap falls at a known character, call
 * Format, and compare the rewritten Value. The Width helper supplies those widths from the text's
 * own settings, so the cases do not depend on fixed pixel sizes.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class TextBreakingTests
{
    /// <summary>
    /// In the first case the line holds "攻击提升（12", so the wrap would cut "（12.5%）" and the break
    /// goes before its opening bracket. The tagged cases give their pieces without tags, since the
    /// width is measured on the visible characters, and expect the break after the closing tag.
    /// </summary>
    [Theory]
    [InlineData("攻击提升（12.5%）持续三回合", "攻击提升", "攻击提升（12", "攻击提升\n（12.5%）持续三回合")]
    [InlineData("<color=#ff0000>攻击</color>提升（12.5%）<b>持续</b>", "攻击提升", "攻击提升（12", "<color=#ff0000>攻击</color>提升\n（12.5%）<b>持续</b>")]
    [InlineData("<size=30>伤害</size>加成[45%]", "伤害加成", "伤害加成[4", "<size=30>伤害</size>加成\n[45%]")]
    public void A_wrap_inside_a_number_group_moves_the_whole_group_to_the_next_line_and_tags_stay_in_place(
        string content, string beforeGroup, string wrapAfter, string expected)
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform, content, size: 20);
        // Wide enough for everything up to a little way into the group, not for one more character.
        text.RectTransform.SizeDelta = new Vector2(Width(text, wrapAfter) + 0.5f, 40);
        // Guards the premise: the part before the group fits on the line, so the wrap really falls
        // inside the group.
        Assert.True(Width(text, beforeGroup) < text.RectTransform.SizeDelta.X);
        var breaking = text.SceneObject.AddComponent<TextBreaking>();
        breaking.Format();
        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void A_wrap_between_words_changes_nothing_not_even_line_ends()
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform, "Attack rises\r\nfor three turns", size: 20, width: 60);
        text.SceneObject.AddComponent<TextBreaking>().Format();
        Assert.Equal("Attack rises\r\nfor three turns", text.Value);
    }

    /// <summary>
    /// Covers a zero width, a width narrower than a group, and an offset larger than the width.
    /// Format has to return, add nothing but line breaks, and not break twice at one place.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(200f, 400f)]
    public void Groups_wider_than_the_line_get_one_break_each_and_the_scan_ends(float width, float offset)
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform, "（12.5%）与（100%）和 [3.5]", size: 20, width: width);
        var breaking = text.SceneObject.AddComponent<TextBreaking>();
        breaking.SetTextWidthOffset(offset);
        breaking.Format();
        Assert.Equal("（12.5%）与（100%）和 [3.5]", text.Value.Replace("\n", ""));
        Assert.DoesNotContain("\n\n", text.Value);
    }

    [Fact]
    public void Scripts_replace_the_patterns_and_a_bad_pattern_is_an_error_of_the_setter()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var text = UiObjects.Text(UiObjects.Canvas().Transform, "等级LV99达成", size: 20);
        // The line ends between the two nines, so "LV99" moves down whole once the new pattern
        // protects it.
        text.RectTransform.SizeDelta = new Vector2(Width(text, "等级LV9") + 0.5f, 40);
        scripts.State["breaking"] = text.SceneObject.AddComponent<TextBreaking>();
        scripts.Run("TextBreaking.SetCantBreakLinePattern('LV[0-9]+') breaking:Format()");
        Assert.Equal("等级\nLV99达成", text.Value);

        // An unclosed bracket has to fail when it is set, not later in Format, and the pattern set
        // before stays in force.
        var failure = Assert.ThrowsAny<Exception>(() => scripts.Run("TextBreaking.SetRichTextPattern('(')"));
        Assert.Contains("SetRichTextPattern", failure.Message);
        Assert.Equal("LV[0-9]+", TextBreaking.CANT_BREAK_LINE_PATTERN);
    }

    static float Width(Text text, string piece) => new TextGenerator().GetPreferredWidth(piece, text.Settings(rasterless: true));
}
