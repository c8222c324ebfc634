/*
 * Builds a canvas with a grid of styled labels and rows of buttons above it, and returns the
 * canvas with its labels. Both kinds of item go through one helper that creates, parents and
 * positions them.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Benchmarks.TextStyles;

/// <summary>The measured screen: 200 texts in styles with a gradient and an outline, and 50 buttons nobody touches.</summary>
internal sealed record StyledScreen(Canvas Canvas, List<Text> Texts)
{
    // Every style of the table that has both a gradient and an outline.
    static readonly int[] Styles = Enumerable.Range(0, VDFontStyles.Count)
        .Where(n => VDFontStyles.Rows[n] is { GradientTop: not null, Outline: not null }).ToArray();

    public static StyledScreen Build()
    {
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var root = canvasObject.Transform;
        var texts = new List<Text>();
        for (var i = 0; i < 200; i++)
        {
            // Ten columns 120 apart and twenty rows 28 apart: label 37 is in column 7, row 3, at
            // (260, -256). The last row is at 192, below the buttons, which start at 240.
            var text = Place($"Label {i}", root, new Vector2(i % 10 * 120 - 580, i / 10 * 28 - 340), new Vector2(116, 26)).AddComponent<Text>();
            text.Value = $"Reward {i} 奖励";
            text.FontSize = 16;
            // Styles are dealt in turn; if no row had both a gradient and an outline, this
            // remainder would divide by zero.
            text.SceneObject.AddComponent<VDFontColor>().SetTypeOnLua(Styles[i % Styles.Length]);
            texts.Add(text);
        }
        for (var i = 0; i < 50; i++)
        {
            var button = Place($"Button {i}", root, new Vector2(i % 10 * 120 - 580, 240 + i / 10 * 20), new Vector2(100, 16));
            button.AddComponent<Image>().Color = new Color(0.3f, 0.4f, 0.6f);
            button.AddComponent<Button>();
        }
        return new StyledScreen(canvas, texts);
    }

    /// <summary>
    /// The object must be created with a RectTransform for the cast to hold. Parenting with false
    /// keeps its local values instead of its world placement.
    /// </summary>
    static SceneObject Place(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var item = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(parent, false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return item;
    }
}
