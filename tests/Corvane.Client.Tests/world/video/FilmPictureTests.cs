/*
 * Plays a film beside its subtitles and checks the pixels of the drawn window. The player is
 * paused, prepared, sought to two seconds and stepped until that frame is decoded; only then do
 * its texture and the subtitle for its time go onto a canvas. One drawn picture is then read back:
 * the film's number from the upper part, the letters from the band below.
 */
using System.Numerics;
using SkiaSharp;

namespace Corvane.Client.Tests.World;

/// <summary>A film sought to a time, drawn by the real renderer in an offscreen window with the subtitle of that time.</summary>
[Collection(PictureCollection.Name)]
public sealed class FilmPictureTests(PictureWindow window)
{
    const int Width = 320;
    const int Height = 240;
    const int SubtitleBand = 60;

    /// <summary>
    /// The first subtitle spans 1.5 to 2.5 and so holds the sought time of 2.0; the second starts
    /// after it and would show up as a wrong text.
    /// </summary>
    const string Subtitles = "1\r\n00:00:01,500 --> 00:00:02,500\r\nFrame twenty\r\n\r\n2\r\n00:00:02,600 --> 00:00:04,000\r\nLater\r\n";

    [Fact]
    public void A_film_sought_to_two_seconds_shows_frame_twenty_with_the_subtitle_of_that_time()
    {
        using var client = new TestClient();
        window.Attach(client, Width, Height);
        var canvas = new SceneObject("Canvas", typeof(RectTransform)).AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        var picture = Box("picture", canvas.Transform, new Vector2(0, SubtitleBand), new Vector2(Width, Height - SubtitleBand)).AddComponent<RawImage>();
        var line = Box("subtitle", canvas.Transform, Vector2.Zero, new Vector2(Width, SubtitleBand)).AddComponent<Text>();
        line.FontSize = 24;
        line.Alignment = TextAnchor.MiddleCenter;
        line.Color = Color.White;

        var movie = client.Add<MoviePlayer>("screen");
        var subtitles = new SRTParser(Subtitles);
        movie.url = Films.Counting;
        // Paused before it is prepared, so the film cannot run on past the sought frame while the
        // test waits.
        movie.Pause();
        client.FramesUntil(() => movie.mediaPlayer.IsPrepared, 0.02);
        movie.time = 2.0f;
        client.FramesUntil(() => movie.mediaPlayer.Frame == 20, 0.02);
        picture.Texture = movie.mainTexture;
        line.Value = subtitles.GetForTime(movie.time)!.Text;
        client.Frames();
        using var shot = window.Draw(client, "film-sought-to-2s.png");
        Assert.Equal("Frame twenty", line.Value);
        // Picture rows count from the top, so the film fills rows 0 to 179 and its middle is (160,
        // 90).
        Assert.Equal(20, Films.NumberIn(shot.GetPixel(Width / 2, (Height - SubtitleBand) / 2).Red));
        // The band below the film is black but for the white letters of the subtitle, centred in it.
        var band = Enumerable.Range(0, Width).SelectMany(x => Enumerable.Range(Height - SubtitleBand, SubtitleBand).Select(y => shot.GetPixel(x, y))).ToList();
        var lit = band.Count(pixel => pixel.Red > 200 && pixel.Green > 200 && pixel.Blue > 200);
        // The band has 320 x 60 = 19200 pixels: at least 100 must be lit, at most 4800.
        Assert.InRange(lit, 100, band.Count / 4);
        Assert.All(band, pixel => Assert.Equal((pixel.Red, pixel.Red), (pixel.Green, pixel.Blue)));
        Assert.Equal(SKColors.Black, shot.GetPixel(4, Height - 4));
        Assert.Empty(client.Errors);
    }

    /// <summary>A UI object covering a rectangle of the screen, in pixels from the lower left.</summary>
    static SceneObject Box(string name, Transform parent, Vector2 from, Vector2 size)
    {
        var item = new SceneObject(name, typeof(RectTransform));
        var rect = (RectTransform)item.Transform;
        rect.SetParent(parent, false);
        // With anchors and pivot in the lower left corner, the anchored position is simply the
        // offset of the box's own lower left corner.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = from;
        return item;
    }
}
