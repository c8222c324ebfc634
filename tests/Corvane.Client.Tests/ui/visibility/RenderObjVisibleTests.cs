/*
 * Checks how RenderObjVisible switches scene objects on and off as they enter or leave a camera's
 * view. Camera and Watched build the scene, AddGameObject registers each object with the watcher,
 * and client.Frames lets the watcher run before ActiveSelf is read. The order of registration
 * matters, because the first object added is never switched off, and so does the moment of
 * SetCamera, which fixes the view that later frames test against.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Client.Tests;

public class RenderObjVisibleTests
{
    [Fact]
    public void Watched_objects_follow_the_view_every_frame_except_the_first_whatever_the_rate()
    {
        using var client = new TestClient();
        Screen.SetSize(200, 100);
        Camera("GuiCamera");
        var watcher = new SceneObject("watcher").AddComponent<RenderObjVisible>();
        var objects = Enumerable.Range(0, 3).Select(k => Watched($"far {k}", new Vector3(100, 0, 0))).ToArray();
        watcher.AddGameObject(objects[0]);
        watcher.AddGameObject(objects[1]);
        watcher.AddGameObject(objects[2], 0, 0, 2, 2);
        watcher.SetCheckRate(30);
        client.Frames();
        // All three objects lie at x 100, far outside the view, yet the one added first stays
        // active.
        Assert.Equal([true, false, false], objects.Select(o => o.ActiveSelf));

        // Back in view, just: the box's edge reaches over the left border of the view (x from -10 to 10).
        objects[2].Transform.Position = new Vector3(-10.9f, 0, 0);
        client.Frames();
        Assert.True(objects[2].ActiveSelf);
        // The box is 2 wide, so at -10.9 its right edge lies at -9.9, inside the view, and at
        // -11.1 it lies at -10.1, outside.
        objects[2].Transform.Position = new Vector3(-11.1f, 0, 0);
        client.Frames();
        Assert.False(objects[2].ActiveSelf);
        Assert.Equal(new Vector2(2, 2), objects[2].GetComponent<BoxCollider2D>()!.Size);
    }

    [Fact]
    public void Without_a_camera_nothing_is_switched_and_the_planes_stay_as_the_camera_was_when_set()
    {
        using var client = new TestClient();
        Screen.SetSize(200, 100);
        var watcher = new SceneObject("watcher").AddComponent<RenderObjVisible>();
        // Takes the first place in the list, which is exempt from switching, so that the other
        // object is really judged.
        var first = Watched("first", Vector3.Zero);
        var far = Watched("far", new Vector3(100, 0, 0));
        watcher.AddGameObject(first);
        watcher.AddGameObject(far);
        client.Frames(2);
        Assert.True(far.ActiveSelf);

        var camera = Camera("view");
        watcher.SetCamera(camera.SceneObject);
        // Moving the camera alone changes nothing: the planes still surround x 0, so the object at
        // 100 goes off until SetCamera is called again.
        camera.Transform.Position = new Vector3(100, 0, -10);
        client.Frames();
        Assert.False(far.ActiveSelf);
        watcher.SetCamera(camera.SceneObject);
        client.Frames();
        Assert.True(far.ActiveSelf);
    }

    [Fact]
    public void Scripts_drive_it_and_a_missing_object_is_an_error_of_the_member()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        scripts.State["watcher"] = new SceneObject("watcher").AddComponent<RenderObjVisible>();
        scripts.Run("local go = SceneObject.New('x') watcher:AddGameObject(go, 1, 2, 3, 4) watcher:OnEnable()");
        // The last two of the four numbers are the box's size.
        Assert.Equal(new Vector2(3, 4), SceneObject.Find("x")!.GetComponent<BoxCollider2D>()!.Size);
        var failure = Assert.ThrowsAny<Exception>(() => scripts.Run("watcher:GetBoxCollider(nil)"));
        Assert.Contains("GetBoxCollider", failure.Message);
    }

    /// <summary>
    /// On a 200 by 100 screen the half height of 5 gives a half width of 10. At z -10 the camera
    /// has the objects at z 0 in front of it.
    /// </summary>
    static Camera Camera(string name)
    {
        var item = new SceneObject(name);
        item.Transform.Position = new Vector3(0, 0, -10);
        var camera = item.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        return camera;
    }

    static SceneObject Watched(string name, Vector3 position)
    {
        var item = new SceneObject(name);
        item.Transform.Position = position;
        return item;
    }
}
