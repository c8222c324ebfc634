/*
 * Checks that UIFollowScene keeps a UI element over a scene object as the main camera sees it.
 * Each test places a target in front of a perspective main camera, calls StartFollow with the
 * role, target, parent and UI camera, runs a frame and compares screen pixels. The first test uses
 * a panel seen by an orthographic UI camera and goes on to hide the role and destroy the target;
 * the second uses a scaled overlay canvas, where world positions are already pixels.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class UIFollowSceneTests
{
    [Fact]
    public void The_follower_sits_over_its_target_waits_out_of_view_while_the_role_is_hidden_and_stops_when_the_target_goes()
    {
        using var client = new TestClient();
        Screen.SetSize(200, 100);
        var main = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.Position = new Vector3(0, 0, -10);
        var ui = new SceneObject("ui").AddComponent<Camera>();
        ui.Orthographic = true;
        // Half of the screen height of 100, so one world unit is one pixel for this camera and the
        // 200 by 100 panel fills its view.
        ui.OrthographicSize = 50;
        ui.Transform.Position = new Vector3(0, 0, -10);
        var parent = new SceneObject("panel", typeof(RectTransform));
        ((RectTransform)parent.Transform).SizeDelta = new Vector2(200, 100);
        var follower = UiObjects.Box("hud", parent.Transform, Vector2.Zero, new Vector2(10, 10));
        ((RectTransform)follower.Transform).AnchorMin = ((RectTransform)follower.Transform).AnchorMax = new Vector2(0.5f);
        var role = new SceneObject("role");
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(1, 2, 5);
        var follow = follower.AddComponent<UIFollowScene>();
        follow.StartFollow(role, target, parent, ui.SceneObject);
        client.Frames();

        // The two cameras project differently, so world positions cannot be compared; both points
        // are turned into screen pixels first.
        var expected = main.WorldToScreenPoint(target.Transform.Position);
        var shown = ui.WorldToScreenPoint(follower.Transform.Position);
        Assert.Equal(expected.X, shown.X, 2);
        Assert.Equal(expected.Y, shown.Y, 2);

        // A zero in the scale's x alone counts as hidden. The follower is then parked 1000 units
        // below its anchor but goes on following, as the restored scale shows.
        role.Transform.LocalScale = new Vector3(0, 1, 1);
        client.Frames();
        Assert.Equal(new Vector2(0, -1000), ((RectTransform)follower.Transform).AnchoredPosition);
        role.Transform.LocalScale = Vector3.One;
        client.Frames();
        Assert.Equal(shown.X, ui.WorldToScreenPoint(follower.Transform.Position).X, 2);

        // DestroyImmediate removes the target before the next frame, which must notice the loss,
        // end the following and log no error.
        EngineObject.DestroyImmediate(target);
        client.Frames();
        Assert.False(follow.isFollowing);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void Over_a_scaled_overlay_canvas_the_follower_lands_on_the_target_s_screen_pixel_whatever_ui_camera_it_was_given()
    {
        using var client = new TestClient();
        var stage = new UiStage(client);
        stage.CanvasObject.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var main = new SceneObject("main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.Position = new Vector3(0, 0, -10);
        // The scene's UI camera sits beside the canvas and sees nothing of it: an overlay canvas is drawn without one.
        var ui = new SceneObject("GuiCamera").AddComponent<Camera>();
        ui.Transform.Position = new Vector3(3, 4, -100);
        // The window is off centre and under a canvas scaled by half, so the follower's local
        // position has to allow for both the parent's offset and the scale to land on the pixel.
        var window = stage.Add("window", new Vector2(-100, 50), new Vector2(300, 200));
        var follower = stage.Add("label", Vector2.Zero, new Vector2(40, 20), window.Transform);
        var role = new SceneObject("role");
        var target = new SceneObject("target");
        target.Transform.Position = new Vector3(1, -2, 5);
        follower.AddComponent<UIFollowScene>().StartFollow(role, target, window, ui.SceneObject);
        stage.Frames(1);

        var expected = main.WorldToScreenPoint(target.Transform.Position);
        // The follower's world position is compared directly, without a projection through the UI
        // camera.
        Assert.Equal(expected.X, follower.Transform.Position.X, 2);
        Assert.Equal(expected.Y, follower.Transform.Position.Y, 2);
        Assert.Empty(client.Errors);
    }
}
