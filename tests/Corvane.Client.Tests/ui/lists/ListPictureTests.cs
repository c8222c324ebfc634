using System.Numerics;
using Corvane.Desktop;

namespace Corvane.Client.Tests;

/// <summary>A recycling list drawn by the real renderer in an offscreen window, after a real drag.</summary>
public sealed class ListPictureTests
{
    static readonly Color[] Shades = [new(0.9f, 0.3f, 0.2f, 1), new(0.2f, 0.7f, 0.3f, 1), new(0.2f, 0.4f, 0.9f, 1)];

    [Fact]
    public void The_view_shows_the_bound_cells_where_they_belong_and_clips_the_rest()
    {
        using var host = new DesktopHost(new HostOptions { Width = 800, Height = 600, VideoDriver = "offscreen", Title = "lists", KeepLastFrame = true });
        using var client = new TestClient();
        host.Attach(client.Engine);
        var ui = new UiStage(client);
        var made = Lists.MakeCircular<UICircularScrollView>(ui, e_Direction.Vertical, new Vector2(300, 400), new Vector2(280, 60), spacing: 10);
        made.List.Init((cell, index) => cell.GetComponent<Image>()!.Color = Shades[index % 3]);
        made.List.ShowList(40);
        made.Stage.DragBy(new Vector2(0, 95));
        host.Present();
        var picture = host.LastFrame.ToArray();
        // The view spans y 100 to 500 on the screen (from the bottom). The content moved up by 95, so item 1's cell
        // shows its last 35 units at the view's top, and item 2's follows 10 units lower.
        Assert.Equal(Shades[1], At(picture, 400, 500 - 20));
        Assert.Equal(Shades[2], At(picture, 400, 500 - 80));
        // The gap between them shows the view's own colour, and nothing of a cell is drawn below the view.
        Assert.Equal(new Color(0.1f, 0.1f, 0.15f, 1), At(picture, 400, 500 - 40));
        Assert.Equal(new Color(0, 0, 0, 1), At(picture, 400, 100 - 20));
    }

    static Color At(byte[] picture, int x, int y)
    {
        var i = (y * 800 + x) * 4;
        // Colours compared to the byte, as the screen holds them.
        return new Color(MathF.Round(picture[i] / 255f * 20) / 20, MathF.Round(picture[i + 1] / 255f * 20) / 20, MathF.Round(picture[i + 2] / 255f * 20) / 20, 1);
    }
}
