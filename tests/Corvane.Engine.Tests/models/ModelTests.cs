/*
 * Exercises model loading, clip sampling and physics ray casts against a live engine. The first
 * two tests read the RiggedStrip file and need it on the machine; the third writes its own
 * malformed file, and the last builds its boxes in code. Each test creates its TestEngine before
 * it touches models or scene objects.
 */
using System.Numerics;

namespace Corvane.Engine.Tests;

public class ModelTests
{
    /// <summary>A two-bone strip with a clip that bends its upper bone, as others' tools wrote it.</summary>
    public const string RiggedStrip = "/usr/share/assimp/models/glTF2/simple_skin/simple_skin.gltf";

    [Fact]
    public void A_rigged_model_from_elsewhere_builds_bones_a_skinned_renderer_and_a_clip()
    {
        using var engine = new TestEngine();
        var model = Model.Load(RiggedStrip);
        Assert.NotNull(model);
        Assert.Single(model.Clips);
        var root = model.Instantiate();
        var renderer = root.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.NotNull(renderer);
        Assert.Equal(2, renderer.Bones.Length);
        Assert.Equal(10, renderer.SharedMesh!.VertexCount);
        Assert.Equal("Corvane/Lit", renderer.SharedMaterial!.ShaderName);
        Assert.NotNull(root.GetComponent<Animation>());
    }

    [Fact]
    public void The_clip_bends_the_skinned_mesh_and_the_bounds_follow_the_pose()
    {
        using var engine = new TestEngine();
        var root = Model.Load(RiggedStrip)!.Instantiate();
        var renderer = root.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var player = root.GetComponent<Animation>()!;
        var clip = player.Clip!;
        // Time 0 gives the baseline pose. Its bounds and a copy of its positions are taken before
        // the next sample, because that sample poses the same renderer again.
        clip.SampleAnimation(root, 0f);
        var straight = renderer.Bounds;
        var before = renderer.PosedMesh!.Positions.ToArray();
        // A quarter turn of the upper bone at one second.
        clip.SampleAnimation(root, 1f);
        var bent = renderer.Bounds;
        var after = renderer.PosedMesh!.Positions.ToArray();
        Assert.NotEqual(straight, bent);
        // Rows are picked by their height in the bind pose, since posed vertices have moved and
        // their height no longer tells which bone they hang on.
        var bind = renderer.SharedMesh!.Positions.ToArray();
        for (var i = 0; i < bind.Length; i++)
        {
            // The lowest row hangs on the lower bone alone; the top row on the upper one alone.
            if (bind[i].Y == 0f) Assert.Equal(before[i], after[i]);
            // A quarter turn moves a point by about 1.41 times its distance from the joint, so
            // anything further out than about 0.35 passes 0.5.
            if (bind[i].Y == 2f) Assert.True(Vector3.Distance(before[i], after[i]) > 0.5f);
        }
    }

    [Fact]
    public void A_broken_or_missing_model_logs_one_error_that_names_it()
    {
        using var engine = new TestEngine();
        var broken = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.gltf");
        // The outer object is never closed, and the node refers to mesh 7 though the text defines
        // no meshes.
        File.WriteAllText(broken, "{ \"asset\": { \"version\": \"2.0\" }, \"nodes\": [ { \"mesh\": 7 } ]");
        try
        {
            Assert.Null(Model.Load(broken));
            Assert.Null(Model.Load("/nowhere/model.glb"));
            // Each failed load adds exactly one error, in the order of the calls, so the index
            // tells which load an error belongs to.
            var errors = engine.Errors.ToArray();
            Assert.Equal(2, errors.Length);
            Assert.Contains(Path.GetFileName(broken), errors[0]);
            Assert.Contains("/nowhere/model.glb", errors[1]);
        }
        finally
        {
            File.Delete(broken);
        }
    }

    [Fact]
    public void A_camera_ray_hits_the_nearest_turned_box_with_its_normal()
    {
        using var engine = new TestEngine();
        var near = new SceneObject("near");
        near.Transform.Position = new Vector3(0, 0, 5);
        near.Transform.EulerAngles = new Vector3(0, 45, 0);
        near.AddComponent<BoxCollider>();
        var far = new SceneObject("far");
        far.Transform.Position = new Vector3(0, 0, 10);
        far.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 1);
        var eye = new SceneObject("eye");
        var camera = eye.AddComponent<Camera>();
        Screen.SetSize(100, 100);
        // Pixel (50, 50) is the middle of the 100 by 100 screen, so the ray runs straight along Z
        // from the eye at the origin.
        var ray = camera.ScreenPointToRay(new Vector3(50, 50, 0));
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("near", hit.SceneObject.Name);
        // Turned by 45 degrees, the box points an edge at the camera. Half the diagonal of a unit
        // square is about 0.707, so the hit lies at 5 - 0.707 = 4.293.
        Assert.Equal(5f - MathF.Sqrt(0.5f), hit.Point.Z, 3);
        // Fifteen pixels off the middle, the ray passes beside the near box but still meets the
        // far one, which is four units wide. Its front face looks back at the camera, hence the
        // normal of -1.
        var sideways = camera.ScreenPointToRay(new Vector3(65, 50, 0));
        Assert.True(Physics.Raycast(sideways, out var other));
        Assert.Equal("far", other.SceneObject.Name);
        Assert.Equal(-1f, other.Normal.Z, 3);
        // The nearest surface is about 4.29 away, beyond the limit of 2.
        Assert.False(Physics.Raycast(ray, out _, maxDistance: 2f));
        near.Layer = 3;
        // The mask has every bit set but bit 3, so the ray passes through near and goes on to far.
        // A miss yields the empty string and fails the comparison.
        Assert.Equal("far", Physics.Raycast(ray, out var masked, layerMask: ~(1 << 3)) ? masked.SceneObject.Name : "");
    }
}
