/*
 * Scene tests for two camera behaviours, sprite-driven map materials and a shadow's height. Each
 * test builds its scene by hand inside its own TestClient, runs frames, and reads the result from
 * transforms, public fields or the material. Screen size and input state are static, so a test
 * sets the ones it relies on before running frames. Nothing is drawn or compared as an image.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class SmallCameraTests
{
    /// <summary>
    /// Builds a quad in the XY plane, centred on its own origin, so a 40 by 30 plane spans x from
    /// -20 to 20 and y from -15 to 15. The two triangles share the diagonal from corner 0 to corner
    /// 2. The object is found later by its name, so names must differ within a test.
    /// </summary>
    static MeshRenderer Plane(string name, float width, float height)
    {
        var plane = new SceneObject(name);
        var mesh = new Mesh();
        mesh.SetPositions([new(-width / 2, -height / 2, 0), new(width / 2, -height / 2, 0), new(width / 2, height / 2, 0), new(-width / 2, height / 2, 0)]);
        mesh.SetIndices([0, 1, 2, 0, 2, 3]);
        plane.AddComponent<MeshFilter>().SharedMesh = mesh;
        return plane.AddComponent<MeshRenderer>();
    }

    [Fact]
    public void TheBoundedFollowKeepsTheViewOnTheMapAndACentreWhereTheMapIsNarrower()
    {
        using var client = new TestClient();
        // An 800 by 400 screen has an aspect of 2, and the orthographic size is half the view's
        // height: 5 gives a view 10 high and 20 wide.
        Screen.SetSize(800, 400);
        var eye = new SceneObject("eye");
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5;
        var follow = eye.AddComponent<CameraFollow>();
        var role = new SceneObject("role");
        // The role stands far outside both maps, so the camera can only end on a boundary and
        // never on the role itself.
        role.Transform.Position = new Vector3(100, 100, 0);
        Plane("wide", 40, 30);
        follow.SetFollowRole(role, SceneObject.Find("wide"), 0, 0, 0, 0, 0, 0);
        // The view is 20 x 10: x within ±10, y within ±10.
        Assert.Equal((10f, -10f, -10f, 10f), (follow.topBoundary, follow.bottomBoundary, follow.leftBoundary, follow.rightBoundary));
        // The frames give the follow time to settle. It then rests at x 20 - 10 = 10 and y 15 - 5
        // = 10.
        client.Frames(600);
        Assert.Equal(10f, eye.Transform.Position.X, 2);
        Assert.Equal(10f, eye.Transform.Position.Y, 2);
        Assert.Equal(-20f, eye.Transform.Position.Z, 2);
        // This map is 12 wide under a view 20 wide, so no x keeps the view inside it, and the
        // camera must settle on the map's centre at 0.
        Plane("narrow", 12, 30);
        follow.SetFollowRole(role, SceneObject.Find("narrow"), 0, 0, 0, 0, 0, 0);
        client.Frames(600);
        Assert.Equal(0f, eye.Transform.Position.X, 2);
        Assert.Same(follow, CameraFollow.GetInstance());
    }

    [Fact]
    public void ATurntableTurnsWithTheDragOnlyWhilePressedOnItsCollider()
    {
        using var client = new TestClient();
        Screen.SetSize(100, 100);
        // The tag marks this as the main camera. It stays at the origin, with the table 5 units
        // ahead of it, so the screen's centre (50, 50) lies over the collider and x 95 misses it.
        var eye = new SceneObject("eye") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        var table = new SceneObject("table");
        table.Transform.Position = new Vector3(0, 0, 5);
        table.AddComponent<BoxCollider>();
        var rotate = table.AddComponent<CamRotate>();
        rotate.RoatedSpeed = 60;
        var input = new InputState();
        Input.State = input;
        // Feeds one input event and runs one engine frame of a quarter second. BeginFrame comes
        // first so that the event belongs to the frame that reads it.
        void Frame(Action<InputState> feed)
        {
            input.BeginFrame();
            feed(input);
            client.Frames(1, 0.25);
        }
        // The press misses the collider, so the 20 pixel drag that follows must leave the table
        // unturned.
        Frame(state => state.MouseButton(0, true, new Vector2(95, 50)));
        Frame(state => state.MouseMoved(new Vector2(75, 50)));
        Assert.Equal(Quaternion.Identity, table.Transform.Rotation);
        Frame(state => state.MouseButton(0, false, new Vector2(75, 50)));
        // Moves the pointer over the table while the button is up, so that the next press starts
        // on the collider and this movement adds no turn.
        Frame(state => state.MouseMoved(new Vector2(50, 50)));
        Frame(state => state.MouseButton(0, true, new Vector2(50, 50)));
        Assert.True(rotate.roate);
        // 10 pixels to the right: "Mouse X" 1, times 60, times a quarter of a second.
        Frame(state => state.MouseMoved(new Vector2(60, 50)));
        Assert.Equal(15f, Euler.FromQuaternion(table.Transform.Rotation).Y, 2);
        Frame(state => state.MouseButton(0, false, new Vector2(60, 50)));
        Assert.False(rotate.roate);
        Assert.Contains(client.Logged, entry => entry.Message == "Out of collider");
    }

    [Fact]
    public void MapPlanesTakeTheirSpritesScaledAndAShadowHoldsItsHeight()
    {
        using var client = new TestClient();
        var texture = new Texture2D(256, 128);
        var plane = Plane("map", 10, 10);
        plane.SharedMaterial = new Material(ClientShaders.MapAlpha);
        var textured = plane.SceneObject.AddComponent<MapAlphaTexture>();
        // The sprite covers 128 of 256 pixels across and 64 of 128 down, which gives the scale
        // (0.5, 0.5). The alpha sprite covers the full width and 32 of 128 rows, which gives (1,
        // 0.25). Both start at the texture's corner, so the offsets in z and w are 0.
        textured.texSprite = new Sprite(texture, new Rect(0, 0, 128, 64), Vector2.Zero);
        textured.alphaSprite = new Sprite(texture, new Rect(0, 0, 256, 32), Vector2.Zero);
        var shadow = new SceneObject("shadow");
        // Only the height may change: y goes from 9 to 0.25, while x and z keep their 3 and 4.
        shadow.Transform.Position = new Vector3(3, 9, 4);
        shadow.AddComponent<ShadowController>().height = 0.25f;
        client.Frames();
        var material = plane.SharedMaterial!;
        Assert.Same(texture, material.GetTexture("_MainTex"));
        Assert.Equal(new Vector4(0.5f, 0.5f, 0, 0), material.GetVector("_MainTex_ST"));
        Assert.Equal(new Vector4(1f, 0.25f, 0, 0), material.GetVector("_AlphaTex_ST"));
        Assert.Equal(new Vector3(3, 0.25f, 4), shadow.Transform.Position);
    }
}
