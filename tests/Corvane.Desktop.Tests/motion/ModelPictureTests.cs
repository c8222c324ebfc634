/*
 * Checks rendered pixels of a skinned model, a lit cube and the bloom effect, and builds the
 * meshes that such pictures need. The tests place a camera, set up the scene, draw a frame and
 * read pixels, with positions either projected through the camera or worked out by hand. Shapes
 * builds its meshes from plain vertex and index lists and needs no window for the arithmetic.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class ModelPictureTests(Window window)
{
    const string RiggedStrip = "/usr/share/assimp/models/glTF2/simple_skin/simple_skin.gltf";

    /// <summary>
    /// The camera stands 10 units in front of the point and looks along +z. The size is half the
    /// visible height, so 1.5 shows 3 units over 120 pixels, or 40 pixels per unit.
    /// </summary>
    static Camera Looking(Vector3 at, float size)
    {
        var item = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        item.Transform.Position = at + new Vector3(0, 0, -10);
        var camera = item.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = size;
        camera.BackgroundColor = Color.Black;
        return camera;
    }

    [Fact]
    public void A_skinned_model_changes_pose_between_two_times_of_its_clip()
    {
        using var frame = window.Begin();
        var camera = Looking(new Vector3(0, 1, 0), 1.5f);
        var root = Model.Load(RiggedStrip)!.Instantiate();
        var renderer = root.GetComponentInChildren<SkinnedMeshRenderer>()!;
        renderer.SharedMaterial = new Material("Corvane/Vertex Color") { Color = Color.Red };
        var player = root.GetComponent<Engine.Animation>()!;
        // With automatic play off, the pose drawn is the one SampleAnimation set, not one the
        // player moved on by itself.
        player.PlayAutomatically = false;
        var clip = player.Clip!;
        // Both probes are fixed before sampling and must swap colours between the poses: the top
        // one lies near pixel (80, 92) on the upright strip, the side one near (48, 72), where the
        // strip bends to.
        var top = camera.WorldToScreenPoint(new Vector3(0, 1.8f, 0));
        var side = camera.WorldToScreenPoint(new Vector3(-0.8f, 1.3f, 0));

        clip.SampleAnimation(root, 0f);
        frame.Frame();
        Assert.Equal((255, 0, 0), frame.Pixel((int)top.X, (int)top.Y));
        Assert.Equal((0, 0, 0), frame.Pixel((int)side.X, (int)side.Y));

        clip.SampleAnimation(root, 1f);
        frame.Frame();
        Assert.Equal((0, 0, 0), frame.Pixel((int)top.X, (int)top.Y));
        Assert.Equal((255, 0, 0), frame.Pixel((int)side.X, (int)side.Y));
    }

    [Fact]
    public void A_lit_cube_is_darker_on_the_side_away_from_the_light()
    {
        using var frame = window.Begin();
        var camera = Looking(Vector3.Zero, 1.5f);
        var cube = new SceneObject("cube");
        // A 45 degree turn points an edge at the camera, so two faces show, one on either side of
        // x = 0. With the light along (0.96, 0, 0.30), the left face meets it at a cosine of about
        // 0.88, while the right face gets about -0.47.
        cube.Transform.EulerAngles = new Vector3(0, 45, 0);
        cube.AddComponent<MeshFilter>().SharedMesh = Shapes.Cube();
        cube.AddComponent<MeshRenderer>().SharedMaterial = new Material("Corvane/Lit") { Color = Color.White };
        var sun = new SceneObject("sun");
        // Travelling right and a little forward: the cube's left face meets it, the right face is turned away.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f - 0.3f, 0, 0);
        sun.AddComponent<Light>().Intensity = 0.8f;
        frame.Frame();
        var left = frame.Pixel((int)camera.WorldToScreenPoint(new Vector3(-0.35f, 0, 0)).X, 60);
        var right = frame.Pixel((int)camera.WorldToScreenPoint(new Vector3(0.35f, 0, 0)).X, 60);
        Assert.True(left.R > right.R + 60, $"left {left}, right {right}");
        // The far side still gets the ambient light.
        Assert.InRange(right.R, 40, 70);
    }

    [Fact]
    public void Bloom_spreads_light_above_the_threshold_and_leaves_dim_colours_alone()
    {
        using var frame = window.Begin();
        var camera = Scenery.PixelCamera(Color.Black);
        Scenery.Sprite(Scenery.Solid(Color.White, 10, 10), new Vector3(-40, 0, 0));
        Scenery.Sprite(Scenery.Solid(new Color(0.5f, 0.5f, 0.5f), 10, 10), new Vector3(40, 0, 0));
        // This frame without bloom is the baseline: the squares reach 5 pixels from their centres,
        // so the pixels 8 away are black, and light found there later comes from the effect.
        frame.Frame();
        Assert.Equal((0, 0, 0), frame.Pixel(40 - 8, 60));
        Assert.Equal((0, 0, 0), frame.Pixel(120 - 8, 60));

        var bloom = camera.SceneObject.AddComponent<Bloom>();
        // The threshold lies between the grey square's 0.5 and the white square's 1, so one feeds
        // the glow and the other does not.
        bloom.Threshold = 0.7f;
        bloom.Intensity = 2f;
        frame.Frame();
        Assert.True(frame.Pixel(40 - 8, 60).R > 10, "a glow beside the white square");
        Assert.Equal((0, 0, 0), frame.Pixel(120 - 8, 60));
        Assert.Equal((128, 128, 128), frame.Pixel(120, 60));
    }
}

/// <summary>Meshes for the pictures.</summary>
public static class Shapes
{
    /// <summary>A unit cube around the origin with a normal per face.</summary>
    public static Mesh Cube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The first edge direction must not be parallel to the normal, or the cross product is
            // zero and the face collapses to a line. For n = +X, u is Y and v is Z, and the first
            // corner becomes (0.5, -0.5, -0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Faces share no vertices, since a corner needs a different normal on each face it
            // touches: 6 faces of 4 make 24, and the second face starts at 4.
            var start = positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                positions.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            // Both windings, so that the face shows whichever way the cross product turned.
            indices.AddRange([start, start + 1, start + 2, start + 2, start + 3, start, start, start + 2, start + 1, start + 3, start + 2, start]);
        }
        var mesh = new Mesh { Name = "cube" };
        mesh.SetPositions(positions.ToArray());
        mesh.SetNormals(normals.ToArray());
        mesh.SetIndices(indices.ToArray());
        return mesh;
    }

    /// <summary>A sphere of radius 1 around the origin, its normals pointing out, its front faces wound for back culling.</summary>
    public static Mesh Sphere(int rings = 24, int sectors = 32)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Both loops include their upper bound. The last column repeats the first one's positions
        // with u = 1 instead of 0, so the texture does not run backwards across the seam; the
        // defaults give 25 * 33 = 825 vertices.
        for (var r = 0; r <= rings; r++)
            for (var s = 0; s <= sectors; s++)
            {
                // The first angle runs from the +Y pole at r = 0 to the -Y pole at r = rings; the
                // second goes once round the Y axis.
                var (sinT, cosT) = MathF.SinCos(MathF.PI * r / rings);
                var (sinP, cosP) = MathF.SinCos(MathF.Tau * s / sectors);
                positions.Add(new Vector3(sinT * cosP, cosT, sinT * sinP));
                uvs.Add(new Vector2(s / (float)sectors, r / (float)rings));
            }
        var indices = new List<int>();
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < sectors; s++)
            {
                // A row holds sectors + 1 vertices, so b is the vertex one ring below a: with 32
                // sectors, r = 1 and s = 2 give a = 35 and b = 68.
                var a = r * (sectors + 1) + s;
                var b = a + sectors + 1;
                // Both triangles turn the same way, which back culling depends on. At either pole
                // one of the two has no area, because its ring is a single point.
                indices.AddRange([a, a + 1, b, b, a + 1, b + 1]);
            }
        var mesh = new Mesh { Name = "sphere" };
        mesh.SetPositions(positions.ToArray());
        // On a sphere of radius 1 around the origin a position is already its unit normal; another
        // radius or centre would need separate normals.
        mesh.SetNormals(positions.ToArray());
        mesh.SetTexCoords(0, uvs.ToArray());
        mesh.SetIndices(indices.ToArray());
        return mesh;
    }
}
