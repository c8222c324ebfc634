using Corvane.Client.Tests.Ui;

namespace Corvane.Client.Tests.Script.Panel;

/// <summary>A greyed panel control as the real renderer draws it, offscreen; the picture is saved beside the test.</summary>
[Collection(PictureCollection.Name)]
public class PanelGreyOutPictureTests(PictureWindow window)
{
    [Fact]
    public void A_greyed_control_is_drawn_in_its_brightness_beside_one_left_in_colour()
    {
        using var stage = new PanelStage(PanelGreyOutTests.Module, window.Attach);
        ClientShaders.Register();
        var panel = stage.Open();
        panel.Transform.Find("Buy")!.SceneObject.GetComponent<Image>()!.Color = Color.Red;
        stage.Scripts.Run("""panel:SetGray(child("Badge"), true)""");

        var picture = window.Draw(stage.Client, "panel-grey-out.png");
        (byte, byte, byte) At(string control)
        {
            var point = PanelContent.Screen(control) + new System.Numerics.Vector2(-30, 0); // beside the label
            var pixel = picture.GetPixel((int)point.X, UiScreen.Height - 1 - (int)point.Y);
            return (pixel.Red, pixel.Green, pixel.Blue);
        }

        Assert.Equal((255, 0, 0), At("Buy"));
        Assert.Equal((76, 76, 76), At("Badge"));
        Assert.Empty(stage.Client.Errors);
    }
}
