/*
 * Checks that BondImages turns the images with numeric names, even inactive ones, into buttons
 * whose touches depend on sprite opacity. The test taps both halves of one image, lowers the alpha
 * threshold and taps again.
 */
using System.Numerics;

namespace Corvane.Client.Tests.Ui.Press;

public class BondImagesTests
{
    [Fact]
    public void Numbered_images_become_buttons_that_take_touches_only_on_fully_opaque_pixels()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var map = screen.Spawn("Hotspots"); // "3" at x -80 and an inactive "12" at x 80 over "bg"; each sprite opaque on its left half
        var three = map.Transform.Find("3")!.SceneObject;
        var twelve = map.Transform.Find("12")!.SceneObject;
        var clicks = new List<string>();
        three.GetComponent<Button>()!.OnClick.AddListener(() => clicks.Add("3"));
        screen.Frame();

        screen.Tap(UiScreen.Centre + new Vector2(-100, 0)); // the opaque half of "3"
        screen.Tap(UiScreen.Centre + new Vector2(-60, 0)); // its transparent half
        var bonds = map.GetComponent<BondImages>()!;
        // With the threshold at 0 the transparent half counts too, so the same point that was
        // refused before now gives the second click. The new value also reaches the inactive "12"
        // and the unnumbered "bg".
        bonds.SetAlpahThreshold(0f);
        screen.Tap(UiScreen.Centre + new Vector2(-60, 0));

        Assert.Equal(["3", "3"], clicks);
        Assert.NotNull(twelve.GetComponent<Button>());
        Assert.Null(map.Transform.Find("bg")!.SceneObject.GetComponent<Button>());
        Assert.Equal(0f, twelve.GetComponent<Image>()!.AlphaHitTestMinimumThreshold);
        Assert.Equal(0f, map.Transform.Find("bg")!.SceneObject.GetComponent<Image>()!.AlphaHitTestMinimumThreshold);
    }
}
