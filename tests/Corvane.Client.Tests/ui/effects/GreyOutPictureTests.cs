using System.Numerics;

namespace Corvane.Client.Tests.Ui.Effects;

/// <summary>The grey-out shader as the real renderer draws it, offscreen; the picture is saved beside the test.</summary>
[Collection(PictureCollection.Name)]
public class GreyOutPictureTests(PictureWindow window)
{
    [Fact]
    public void A_greyed_graphic_is_drawn_in_its_brightness_and_keeps_its_shape()
    {
        using var client = new TestClient();
        window.Attach(client);
        var screen = new UiScreen(client);
        // As the start component does; a second registration changes nothing.
        ClientShaders.Register();
        ClientShaders.Register();
        var gray = new Material(ClientShaders.Gray);
        Image Place(string name, Vector2 at, Color color, bool greyed, Sprite? sprite = null)
        {
            var image = screen.Spawn("Button", at).GetComponent<Image>()!;
            image.Name = name;
            image.Color = color;
            image.Sprite = sprite;
            if (greyed) image.Material = gray;
            return image;
        }
        var half = UiScreen.Template("Hotspots").Transform.Find("bg")!.SceneObject.GetComponent<Image>()!.Sprite;
        Place("red", new Vector2(-120, 60), Color.Red, greyed: false);
        Place("red greyed", new Vector2(0, 60), Color.Red, greyed: true);
        // A script greys its graphic by the shader's name.
        using var scripts = new TestScripts("function Grey(graphic) graphic.Material = Material.New('Custom/Gray') end");
        scripts.State.CallFunction("Grey", Place("green greyed", new Vector2(120, 60), Color.Green, greyed: false));
        Place("half greyed", new Vector2(0, -60), new Color(1f, 0.5f, 0f), greyed: true, half);

        var picture = window.Draw(client, "grey-out.png");
        (byte, byte, byte) At(Vector2 screenPoint)
        {
            var pixel = picture.GetPixel((int)screenPoint.X, UiScreen.Height - 1 - (int)screenPoint.Y);
            return (pixel.Red, pixel.Green, pixel.Blue);
        }

        Assert.Equal((255, 0, 0), At(UiScreen.Centre + new Vector2(-120, 60)));
        Assert.Equal((76, 76, 76), At(UiScreen.Centre + new Vector2(0, 60)));
        Assert.Equal((150, 150, 150), At(UiScreen.Centre + new Vector2(120, 60)));
        Assert.Equal((151, 151, 151), At(UiScreen.Centre + new Vector2(-25, -60))); // the opaque half of the sprite
        Assert.Equal(At(new Vector2(5, 5)), At(UiScreen.Centre + new Vector2(25, -60))); // its transparent half shows the background
        Assert.Empty(client.Errors);
    }
}
