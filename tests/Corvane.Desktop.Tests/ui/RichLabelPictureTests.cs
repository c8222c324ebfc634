/*
 * Draws rich text that mixes letters with inline sprites, once on a canvas and once in the world,
 * and judges the result by counting coloured pixels in parts of the window. Icons builds a red and
 * a green sprite while the letters come out white, so Count can tell which parts of a label were
 * drawn from colour alone. The pixels read are those of the latest Frame call, so a changed text
 * shows in the counts only after another frame.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

/// <summary>Rich texts with inline sprites, on a canvas and in the world, as the real renderer draws them.</summary>
[Collection(WindowCollection.Name)]
public sealed class RichLabelPictureTests(Window window)
{
    [Fact]
    public void A_label_draws_its_letters_and_sprites_in_one_batch_and_its_mask_cuts_both()
    {
        using var frame = window.Begin();
        var sprites = Icons();
        var root = UiScenery.Canvas().Transform;
        var label = UiScenery.Box("label", root, new Rect(4, 70, 152, 40)).AddComponent<RichLabel>();
        label.FontAsset = new TextFontAsset(Font.Default);
        label.SpriteAsset = sprites;
        label.FontSize = 24;
        label.Alignment = TextAnchor.MiddleLeft;
        // One tag picks its sprite by name and the other by index, so red pixels prove the first
        // lookup and green ones the second.
        label.Value = "Hit <sprite name=\"coin\"> x2 <sprite=1>";
        // A second label, clipped to its left half.
        var clip = UiScenery.Box("clip", root, new Rect(0, 0, 60, 60));
        clip.AddComponent<RectMask2D>();
        var clipped = UiScenery.Box("clipped", clip.Transform, new Rect(0, 10, 160, 40)).AddComponent<RichLabel>();
        clipped.SpriteAsset = sprites;
        clipped.FontSize = 24;
        clipped.Alignment = TextAnchor.MiddleLeft;
        // At this size a sprite is at least 20 units wide, so the three coins fill the 60 units of
        // the clip and the gems start at or beyond its edge. Green inside the counted area would
        // mean the mask failed.
        clipped.Value = "<sprite=0><sprite=0><sprite=0><sprite=1><sprite=1><sprite=1>";
        frame.Frame();

        var top = Count(frame, new RectInt(0, 70, 160, 40));
        Assert.True(top.Red > 100 && top.Green > 100, $"{top.Red} red and {top.Green} green pixels show the sprites");
        Assert.True(top.White > 40, $"{top.White} white pixels show the letters");
        // Both labels use this material on the same canvas; leaving out clipped batches keeps the
        // masked label from being counted as a second one.
        Assert.Single(label.Canvas!.DrawList!.Batches, batch => batch.Material == sprites.Material && !batch.HasClip);
        // A sprite is as wide as it is tall at this size; a tag naming no sprite stays as written.
        label.Value = "<sprite name=coin>";
        Assert.InRange(label.PreferredWidth, 20, 32);
        label.Value = "<sprite name=bow>";
        // The seventeen characters of the unknown tag are far wider than one sprite, so the width
        // alone shows that they were kept as text.
        Assert.True(label.PreferredWidth > 100);

        var bottom = Count(frame, new RectInt(0, 0, 160, 60));
        Assert.True(bottom.Red > 300, $"{bottom.Red} red pixels inside the clip");
        Assert.Equal(0, bottom.Green);
    }

    [Fact]
    public void A_world_label_draws_its_sprites_among_its_letters_where_the_camera_sees_it()
    {
        using var frame = window.Begin();
        Scenery.PixelCamera(Color.Black);
        var item = new SceneObject("world label");
        // With the camera's centre at pixel (80, 60), this position lands at (50, 80), inside the
        // upper area counted below.
        item.Transform.Position = new Vector3(-30, 20, 0);
        var label = item.AddComponent<WorldRichLabel>();
        label.SpriteAsset = Icons();
        label.FontSize = 20;
        label.Size = new Vector2(140, 30);
        label.Text = "<sprite name=gem> Gold";
        frame.Frame();

        var drawn = Count(frame, new RectInt(0, 60, 160, 60));
        Assert.True(drawn.Green > 100, $"{drawn.Green} green pixels show the sprite");
        Assert.True(drawn.White > 30, $"{drawn.White} white pixels show the letters");
        Assert.Equal(0, Count(frame, new RectInt(0, 0, 160, 55)).White);

        // The new text has neither gem nor letters, so green or white left after the next frame
        // would be stale drawing.
        label.Text = "<sprite name=coin>";
        frame.Frame();
        drawn = Count(frame, new RectInt(0, 60, 160, 60));
        Assert.Equal((0, 0), (drawn.Green, drawn.White));
        Assert.True(drawn.Red > 100);
    }

    /// <summary>Two square sprites side by side on one texture: a red coin and a green gem.</summary>
    static TextSpriteAsset Icons()
    {
        // Point filtering keeps red and green from mixing where the two sprites meet at x = 8.
        var texture = new Texture2D(16, 8) { Filter = TextureFilter.Point };
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 16; x++) texture.SetPixel(x, y, x < 8 ? Color.Red : Color.Green);
        texture.Apply();
        // The order of this list gives the indices: 0 is the coin and 1 the gem.
        return new TextSpriteAsset("icons",
        [
            new Sprite(texture, new Rect(0, 0, 8, 8), new Vector2(0.5f)) { Name = "coin" },
            new Sprite(texture, new Rect(8, 0, 8, 8), new Vector2(0.5f)) { Name = "gem" },
        ]);
    }

    static (int Red, int Green, int White) Count(Window.Lease frame, RectInt area)
    {
        var (red, green, white) = (0, 0, 0);
        for (var y = area.Y; y < area.Y + area.Height; y++)
            for (var x = area.X; x < area.X + area.Width; x++)
            {
                var (r, g, b) = frame.Pixel(x, y);
                // The wide gaps between the limits drop blended edge pixels: (255, 0, 0) counts as
                // red, (128, 0, 0) as nothing.
                if (r > 200 && g < 60 && b < 60) red++;
                else if (g > 200 && r < 60 && b < 60) green++;
                else if (r > 200 && g > 200 && b > 200) white++;
            }
        return (red, green, white);
    }
}
