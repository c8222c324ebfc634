/*
 * Draws two red buttons of one panel through the picture window, greys one of them from Lua and
 * compares a pixel of each. The untouched button shows that the grey stays with the control it was
 * asked for.
 */
using System.Numerics;
using Corvane.Client.Tests.Ui;

namespace Corvane.Client.Tests.Script.Panel;

/// <summary>A greyed panel control as the real renderer draws it, offscreen; the picture is saved beside the test.</summary>
[Collection(PictureCollection.Name)]
public class PanelGreyOutPictureTests(PictureWindow window)
{
    [Fact]
    public void A_greyed_control_is_drawn_in_its_brightness_beside_one_left_in_colour()
    {
        using var client = new TestClient();
        window.Attach(client);
        var screen = new UiScreen(client);
        ClientShaders.Register();
        using var scripts = new TestScripts("""
            ShopPanel = {}
            function ShopPanel.Awake(go) panel = go:GetComponent("LuaBehaviour") end
            """);
        var shop = new SceneObject("ShopPanel", typeof(RectTransform)) { Layer = 5 };
        shop.Transform.SetParent(screen.Canvas.Transform, keepWorld: false);
        SceneObject Place(string name, Vector2 at)
        {
            // Spawn places the control on the canvas; keeping the world place holds it there when
            // it moves under the panel.
            var control = screen.Spawn("Button", at);
            control.Name = name;
            control.GetComponent<Image>()!.Color = Color.Red;
            control.Transform.SetParent(shop.Transform, keepWorld: true);
            return control;
        }
        Place("Buy", new Vector2(-60, 0));
        scripts.State["badge"] = Place("Badge", new Vector2(60, 0));
        // Adding the component runs Awake, which sets the global panel that the next script needs.
        shop.AddComponent<LuaBehaviour>();
        scripts.Run("panel:SetGray(badge, true)");

        var picture = window.Draw(client, "panel-grey-out.png");
        (byte, byte, byte) At(Vector2 offset)
        {
            var point = UiScreen.Centre + offset;
            // Picture rows count from the top and screen heights from the bottom, so height 0 is
            // the last row.
            var pixel = picture.GetPixel((int)point.X, UiScreen.Height - 1 - (int)point.Y);
            return (pixel.Red, pixel.Green, pixel.Blue);
        }

        Assert.Equal((255, 0, 0), At(new Vector2(-60, 0)));
        // Pure red at the usual brightness weight of 0.299 gives 255 * 0.299 = 76.2, so 76 in each
        // channel.
        Assert.Equal((76, 76, 76), At(new Vector2(60, 0)));
        Assert.Empty(client.Errors);
    }
}
