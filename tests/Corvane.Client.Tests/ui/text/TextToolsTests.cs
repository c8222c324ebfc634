/*
 * Checks four small text helpers: a row layout, an input length limit, a text styled by a toggle,
 * and a size fitter that reacts to new children. The row layout and the refit are read straight
 * after the call, with no frame in between. The input limit is read after a frame, and an earlier
 * frame lets the component start before the value is typed.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class TextToolsTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void A_row_of_texts_follows_the_preferred_widths_and_the_spacing(bool isBack, int sign)
    {
        using var client = new TestClient();
        var canvas = UiObjects.Canvas().Transform;
        var texts = new[] { "Gold", "12,500", "x" }.Select((value, k) => UiObjects.Text(canvas, value, $"t{k}", 18)).ToArray();
        texts[0].Transform.LocalPosition = new Vector3(5, 7, 0);
        // A TextAlign already sitting on a later member has to be gone when AddTexts returns; the
        // row is held by the one on the first object.
        var stray = texts[2].SceneObject.AddComponent<TextAlign>();
        TextAlign.AddTexts([texts[0].SceneObject, null, new SceneObject("no text"), texts[1].SceneObject, texts[2].SceneObject], 10, isBack);

        Assert.False(stray.IsAlive);
        // Each position starts from the text before it. With a first width of 40, the second text
        // stands at 5 + 50 = 55, or at 5 - 50 = -45 when the row runs backwards. The height 7 is
        // taken from the first text.
        var second = 5 + sign * (texts[0].PreferredWidth + 10);
        var third = second + sign * (texts[1].PreferredWidth + 10);
        Assert.Equal(new Vector3(second, 7, 0), texts[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(third, 7, 0), texts[2].Transform.LocalPosition);
        // The null and the object without a text are skipped, which leaves three texts.
        Assert.Equal(3, texts[0].SceneObject.GetComponent<TextAlign>()!.mTexts.Length);
    }

    [Fact]
    public void A_row_without_its_leading_object_is_refused()
    {
        using var client = new TestClient();
        // A null is tolerated further along, but the first entry anchors the row, so a null there
        // throws.
        Assert.Throws<ArgumentException>(() => TextAlign.AddTexts([null, new SceneObject("x")], 4, false));
    }

    /// <summary>
    /// "ab中文c" costs 2 + 4 + 1 = 7, so a budget of 6 drops the "c" and 7 keeps it all. With a
    /// budget of 3, "中" takes 2 and "文" would make 4, so one unit stays unused rather than a
    /// character being split.
    /// </summary>
    [Theory]
    [InlineData(6, "ab中文c", "ab中文")]
    [InlineData(7, "ab中文c", "ab中文c")]
    [InlineData(3, "中文", "中")]
    public void An_input_is_cut_to_its_budget_with_wide_characters_counting_double(int budget, string typed, string kept)
    {
        using var client = new TestClient();
        var field = new SceneObject("input", typeof(RectTransform)).AddComponent<InputField>();
        var limit = field.SceneObject.AddComponent<RVStringLimit>();
        limit.characterLimit = budget;
        client.Frames();
        field.Value = typed;
        client.Frames();
        Assert.Equal(kept, field.Value);
    }

    /// <summary>
    /// The answer 9, 2 keeps the first two characters. A single number or a non-number falls back
    /// to the built-in count, where "ab中文" uses the budget of 6 exactly.
    /// </summary>
    [Theory]
    [InlineData("return 9, 2", "ab")]
    [InlineData("return 9", "ab中文")]
    [InlineData("return 'x', 2", "ab中文")]
    public void A_measuring_function_decides_when_it_answers_two_integers(string answer, string kept)
    {
        using var client = new TestClient();
        using var scripts = new TestScripts($"function Measure(text, limit) {answer} end");
        var field = new SceneObject("input", typeof(RectTransform)).AddComponent<InputField>();
        var limit = field.SceneObject.AddComponent<RVStringLimit>();
        limit.characterLimit = 6;
        limit.AddLimitFunc(scripts.State.GetFunction("Measure"));
        client.Frames();
        field.Value = "ab中文c";
        client.Frames();
        Assert.Equal(kept, field.Value);
    }

    [Fact]
    public void A_toggle_text_takes_the_style_of_the_toggle_state_when_its_event_calls_it()
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform);
        text.SceneObject.AddComponent<VDFontColor>();
        var toggle = text.SceneObject.AddComponent<Toggle>();
        var switcher = text.SceneObject.AddComponent<RVToggleText>();
        (switcher.mToggle, switcher.isOnTrue, switcher.isOnFlase) = (toggle, VDFontColorType._2, VDFontColorType._3);
        client.Frames();
        // No listener is attached yet, so the colour stays white. Starting from false also makes
        // the next assignment a real change that raises the event.
        toggle.IsOn = false;
        Assert.Equal(Color.White, text.Color);
        toggle.OnValueChanged.AddListener(_ => switcher.SetTextFont());
        toggle.IsOn = true;
        Assert.Equal(new Color(66 / 255f, 190 / 255f, 60 / 255f), text.Color);
        toggle.IsOn = false;
        Assert.Equal(new Color(33 / 255f, 162 / 255f, 238 / 255f), text.Color);
    }

    [Fact]
    public void A_size_fitter_fits_its_height_again_when_a_child_comes()
    {
        using var client = new TestClient();
        var text = UiObjects.Text(UiObjects.Canvas().Transform, "one");
        var fitter = text.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        text.SceneObject.AddComponent<UISizeAutio>();
        client.Frames();
        var oneLine = text.RectTransform.SizeDelta.Y;
        text.Value = "one\ntwo\nthree";
        // Parenting the child triggers the new fit, which has to be finished when the size is read
        // on the next line.
        new SceneObject("child", typeof(RectTransform)).Transform.SetParent(text.Transform, false);
        Assert.True(text.RectTransform.SizeDelta.Y > oneLine * 2);
    }
}
