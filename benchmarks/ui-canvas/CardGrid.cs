/*
 * Fills a canvas with 2,200 graphics in one pass, each eleventh a label and the others images, and
 * returns them both as one list in creation order and as a list of the labels alone.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Benchmarks.UiCanvas;

/// <summary>The measured canvas: a grid of 2,000 card images cut from one atlas, and 200 labels over some of them.</summary>
internal sealed record CardGrid(Canvas Canvas, List<Graphic> Graphics, List<Text> Texts)
{
    public static CardGrid Build(Texture2D atlas)
    {
        var canvasObject = new SceneObject("Canvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;
        var graphics = new List<Graphic>();
        var texts = new List<Text>();
        for (var i = 0; i < 2200; i++)
        {
            var item = new SceneObject($"G{i}", typeof(RectTransform));
            var rect = (RectTransform)item.Transform;
            rect.SetParent(root, false);
            // Every eleventh cell holds a label instead, over the image before it.
            var label = i % 11 == 10;
            rect.SizeDelta = label ? new Vector2(24, 12) : new Vector2(24, 24);
            // A label borrows the cell of the image before it: item 10 sits at cell 9, (-395,
            // -350), and cell 10 stays empty.
            var cell = label ? i - 1 : i;
            rect.AnchoredPosition = new Vector2(cell % 50 * 25 - 620, cell / 50 * 26 - 350);
            if (label)
            {
                var text = item.AddComponent<Text>();
                text.Value = $"Card {i}";
                text.FontSize = 10;
                text.HorizontalOverflow = HorizontalWrapMode.Overflow;
                text.VerticalOverflow = VerticalWrapMode.Overflow;
                // Label n is item 11n + 10, so Texts[100] starts out as "Card 1110".
                texts.Add(text);
                graphics.Add(text);
            }
            else
            {
                var image = item.AddComponent<Image>();
                // Tiles of 32 by 32 need an atlas of 1024 by 1024 and repeat after 1,024 items:
                // item 1100 takes column 12, row 2, at (384, 64).
                image.Sprite = new Sprite(atlas, new Rect(i % 32 * 32, i / 32 % 32 * 32, 32, 32), new Vector2(0.5f));
                graphics.Add(image);
            }
        }
        return new CardGrid(canvas, graphics, texts);
    }
}
