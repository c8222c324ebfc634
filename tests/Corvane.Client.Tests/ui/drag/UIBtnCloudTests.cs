/*
 * Checks a button that tells a quick click from a held press and can also be dragged about. The
 * nested Cloud class builds the button on a stage and counts its click and press events, and the
 * tests feed it frames of 25 ms so that hold times are exact. A press has to last more than 0.1 s
 * to count as held, and a held press gives no click on release. The remaining tests cover sliding
 * off, the limits of dragging and the replacing of a Lua click handler.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class UIBtnCloudTests
{
    sealed class Cloud
    {
        /// <summary>
        /// The options and listeners are set before the one frame that runs here, so the button has
        /// been through a frame before a test sends input.
        /// </summary>
        public Cloud(TestClient client, bool invokeOnce = false)
        {
            Ui = new UiStage(client);
            Button = Ui.Add("Cloud", Vector2.Zero, new Vector2(80, 80));
            Button.AddComponent<Image>();
            Button.AddComponent<Button>();
            Tool = Button.AddComponent<UIBtnCloud>();
            Tool.invokeOnce = invokeOnce;
            Tool.onClick.AddListener(() => Clicks++);
            Tool.onPress.AddListener(() => Presses++);
            Ui.Frames(1);
        }

        public UiStage Ui { get; }

        public SceneObject Button { get; }

        public UIBtnCloud Tool { get; }

        public int Clicks { get; set; }

        public int Presses { get; set; }

        public void Press() => Ui.Frame(input => input.MouseButton(0, true, UiStage.Screen(0, 0)), 0.025);

        public void Release() => Ui.Frame(input => input.MouseButton(0, false, UiStage.Screen(0, 0)), 0.025);
    }

    [Fact]
    public void A_quick_release_clicks_once_and_never_presses()
    {
        using var client = new TestClient();
        var cloud = new Cloud(client);
        cloud.Press();
        // The release comes 0.05 s after the press, well short of the 0.1 s that would make it a
        // hold.
        cloud.Ui.Frame(seconds: 0.025);
        cloud.Release();
        Assert.Equal((1, 0), (cloud.Clicks, cloud.Presses));
    }

    [Theory]
    [InlineData(false, 35)]
    [InlineData(true, 1)]
    public void A_held_press_fires_every_frame_past_the_interval_or_once_and_no_click(bool invokeOnce, int presses)
    {
        // The fourth frame is at 0.1 s exactly, which is not yet past the interval, so 39 - 4 = 35
        // presses fire; with invokeOnce only the first of them does.
        using var client = new TestClient();
        var cloud = new Cloud(client, invokeOnce);
        cloud.Press();
        // 39 frames of 25 ms after the press: it fires on those more than 0.1 s after it, the 5th to the 39th.
        cloud.Ui.Frames(39, 0.025);
        cloud.Release();
        Assert.Equal((0, presses), (cloud.Clicks, cloud.Presses));
    }

    [Fact]
    public void Sliding_off_while_pressed_cancels_both()
    {
        using var client = new TestClient();
        var cloud = new Cloud(client);
        cloud.Press();
        // The pointer leaves 0.025 s after the press, before a hold could fire. The ten frames
        // that follow last 0.25 s, long enough for a press to show up if leaving had not cancelled
        // it.
        cloud.Ui.Frame(input => input.MouseMoved(UiStage.Screen(300, 200)), 0.025);
        cloud.Ui.Frames(10, 0.025);
        cloud.Ui.Frame(input => input.MouseButton(0, false, UiStage.Screen(300, 200)), 0.025);
        Assert.Equal((0, 0), (cloud.Clicks, cloud.Presses));
    }

    [Theory]
    [InlineData(400, 0, 305, 0)]
    [InlineData(0, -700, 0, -582)]
    [InlineData(-120, 90, -120, 90)]
    public void A_dragged_cloud_stays_inside_its_area(float x, float y, float endX, float endY)
    {
        using var client = new TestClient();
        var cloud = new Cloud(client);
        // The cloud ends where the pointer does unless that lies outside the area: X 400 is held
        // at 305 and Y -700 at -582, while (-120, 90) is reached unchanged.
        cloud.Ui.Drag(UiStage.Screen(0, 0), UiStage.Screen(x, y), steps: 4);
        Assert.Equal(new Vector2(endX, endY), ((RectTransform)cloud.Button.Transform).AnchoredPosition);
    }

    [Fact]
    public void The_latest_registration_decides_what_a_click_calls()
    {
        using var client = new TestClient();
        var cloud = new Cloud(client);
        var other = cloud.Ui.Add("Other", new Vector2(200, 0), new Vector2(10, 10));
        other.AddComponent<Button>();
        using var scripts = new TestScripts();
        scripts.State["cloud"] = cloud.Tool;
        scripts.State["first"] = cloud.Button;
        scripts.State["second"] = other;
        // The click lands on the first object, yet the second registration answers it and is
        // handed the object it was registered with, not the one under the pointer.
        scripts.Run("""
            clicked = {}
            cloud:AddClick(first, function(target) clicked[#clicked + 1] = "first" end)
            cloud:AddClick(second, function(target) clicked[#clicked + 1] = target == second and "second" or "?" end)
            """);
        cloud.Press();
        cloud.Release();
        Assert.Equal(["second"], ((Corvane.Lua.LuaTable)scripts.State["clicked"]!).ToArray());
    }
}
