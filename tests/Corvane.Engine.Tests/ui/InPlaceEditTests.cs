using System.Numerics;

namespace Corvane.Engine.Tests;

public class InPlaceEditTests
{
    // What the canvas draws, independent of where the vertices sit in the buffer: each batch's state and its triangles.
    static List<string> Drawn(CanvasDrawList list)
    {
        var drawn = new List<string>();
        foreach (var batch in list.Batches)
        {
            drawn.Add($"{batch.Material.Name} {batch.Texture.InstanceId} {batch.HasClip} {batch.Clip} {batch.StencilRef} {batch.Stencil} {batch.IndexCount}");
            foreach (var index in list.Indices.Slice(batch.FirstIndex, batch.IndexCount))
            {
                var v = list.Vertices[index];
                drawn.Add($"{v.Position} {v.Color} {v.Uv0}");
            }
        }
        return drawn;
    }

    public static TheoryData<string, string, bool> Changes => new()
    {
        // Label text, then what it becomes, and whether that can be done in place.
        { "Card 10", "Card 11", true },
        { "Card 10", "C 1", true },
        { "Card 10", "Card 10 changed", true },
        // Long enough to reach the next card: the overlaps change, so the order must be worked out again.
        { "Card 10", "Card 10 and much more text here", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_text_draws_what_a_full_build_draws(string before, string after, bool inPlace)
    {
        using var ui = new UiTestSupport();
        var atlas = UiTestSupport.SolidTexture(64, 16);
        var labels = new List<Text>();
        for (var i = 0; i < 4; i++)
        {
            ui.Add<Image>($"Card{i}", new(i * 90 - 135, 0), new(60, 40)).Sprite = new Sprite(atlas, new Rect(i * 16, 0, 16, 16), new Vector2(0.5f));
            var label = ui.Add<Text>($"Label{i}", new(i * 90 - 135, 0), new(60, 14));
            label.FontSize = 10;
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
            label.Value = i == 1 ? before : $"Card {i}";
            labels.Add(label);
        }
        var clipped = ui.Add("Clip", new(0, -100), new(100, 30));
        clipped.AddComponent<RectMask2D>();
        var inClip = ui.Add<Image>("InClip", new(0, 0), new(40, 20), clipped.Transform);
        _ = ui.DrawList;
        var revision = ui.DrawList.Revision;
        var edits = CanvasUpdates.BatchEdits;

        labels[1].Value = after;
        inClip.Color = new Color(1f, 0f, 0f);
        var edited = Drawn(ui.DrawList);
        Assert.Equal(inPlace, ui.DrawList.Revision == revision);
        Assert.Equal(inPlace ? edits + 1 : edits, CanvasUpdates.BatchEdits);
        ui.Canvas.MarkBatchesDirty();
        var rebuilt = Drawn(ui.DrawList);

        Assert.Equal(rebuilt, edited);
        // The recoloured image inside the clip was rewritten too.
        Assert.Contains(edited, line => line.Contains("R = 1, G = 0, B = 0", StringComparison.Ordinal));
    }
}
