using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class CameraFlowTests
{
    sealed record Stage(CameraFlow Camera, SceneObject Role, MeshRenderer Wall, Material[] Shared);

    /// <summary>A camera at the origin looking at a role 20 along z, with a wall on the fade layer between them.</summary>
    static Stage Make(int materials)
    {
        var camera = new SceneObject("camera").AddComponent<CameraFlow>();
        var role = new SceneObject("role");
        role.Transform.Position = new Vector3(0, 0, 20);
        var wall = new SceneObject("wall") { Layer = LayerNames.ToLayer("OcclusionTran") };
        wall.Transform.Position = new Vector3(0, 0, 10);
        wall.AddComponent<BoxCollider>();
        var renderer = wall.AddComponent<MeshRenderer>();
        var shared = Enumerable.Range(0, materials).Select(i => new Material("Unlit") { Name = $"shared {i}" }).ToArray();
        renderer.SharedMaterials = shared;
        camera.SetTransparentTarget(role);
        return new Stage(camera, role, renderer, shared);
    }

    static float Alpha(MeshRenderer renderer) => renderer.SharedMaterials[^1]!.GetColor("_Color").A;

    [Fact]
    public void AWallFadesOverTheFadeTimeFasterForEachMaterialAndComesBackTheFrameItIsNoLongerInTheWay()
    {
        using var client = new TestClient();
        var one = Make(materials: 1);
        client.Frames(1, 0.0);
        Assert.Equal(CameraFlow.FadeShader, one.Wall.SharedMaterials[0]!.ShaderName);
        client.Frames(15, 0.1);
        Assert.Equal(0.6f, Alpha(one.Wall), 3);
        client.Frames(15, 0.1);
        Assert.Equal(0.2f, Alpha(one.Wall), 3);
        client.Frames(5, 0.1);
        Assert.Equal(0.2f, Alpha(one.Wall), 3);
        var copy = one.Wall.SharedMaterials[0]!;
        one.Role.Transform.Position = new Vector3(30, 0, 20);
        client.Frames();
        Assert.Same(one.Shared[0], one.Wall.SharedMaterials[0]);
        Assert.False(copy.IsAlive);
        Assert.Equal("Unlit", one.Shared[0].ShaderName);
        Assert.Equal(1f, one.Shared[0].GetColor("_Color").A);
        // In the way again: a new fade from alpha 1, on new copies, the shared material still untouched.
        one.Role.Transform.Position = new Vector3(0, 0, 20);
        client.Frames(1, 0.0);
        client.Frames(15, 0.1);
        Assert.NotSame(one.Shared[0], one.Wall.SharedMaterials[0]);
        Assert.Equal(0.6f, Alpha(one.Wall), 3);
        Assert.Equal("Unlit", one.Shared[0].ShaderName);
        EngineObject.DestroyImmediate(one.Camera.SceneObject);
        EngineObject.DestroyImmediate(one.Wall.SceneObject);
        EngineObject.DestroyImmediate(one.Role);
        var two = Make(materials: 2);
        client.Frames(1, 0.0);
        client.Frames(15, 0.1);
        Assert.Equal(0.2f, Alpha(two.Wall), 3);
    }

    [Fact]
    public void FadedWallsComeBackWhenTheWatchedObjectOrTheCameraGoesAndTheWallKeepsItsSharedMaterialsWhenDestroyed()
    {
        using var client = new TestClient();
        var stage = Make(materials: 1);
        client.Frames(10, 0.1);
        Assert.Equal(1, stage.Camera.FadedCount);
        EngineObject.Destroy(stage.Role);
        client.Frames(2);
        Assert.Same(stage.Shared[0], stage.Wall.SharedMaterials[0]);
        Assert.Equal(0, stage.Camera.FadedCount);
        var role = new SceneObject("again");
        role.Transform.Position = new Vector3(0, 0, 20);
        stage.Camera.SetTransparentTarget(role);
        client.Frames(10, 0.1);
        EngineObject.Destroy(stage.Camera.SceneObject);
        client.Frames(2);
        Assert.Same(stage.Shared[0], stage.Wall.SharedMaterials[0]);
        EngineObject.Destroy(stage.Wall.SceneObject);
        client.Frames();
        Assert.True(stage.Shared[0].IsAlive);
    }

    [Fact]
    public void TheCameraSettlesAboveTheTargetOnItsPositiveSides()
    {
        using var client = new TestClient();
        var camera = new SceneObject("camera").AddComponent<CameraFlow>();
        Assert.Same(camera, CameraFlow.GetInstance());
        var role = new SceneObject("role");
        role.Transform.Position = new Vector3(3, 0, 4);
        camera.target = role.Transform;
        client.Frames(600);
        var settled = camera.Transform.Position - role.Transform.Position;
        Assert.Equal(41.6f, settled.X, 2);
        Assert.Equal(44.93823f, settled.Y, 2);
        Assert.Equal(42.1f, settled.Z, 2);
        EngineObject.Destroy(camera.SceneObject);
        client.Frames();
        Assert.Null(CameraFlow.GetInstance());
    }

    [Fact]
    public void TheSceneCameraIsTheFirstEnabledCameraTaggedForIt()
    {
        using var client = new TestClient();
        var finder = new SceneObject("cameras").AddComponent<RVCameraManager>();
        client.Frames();
        Assert.Null(finder.GetSceneCamera());
        var first = new SceneObject("first") { Tag = RVCameraManager.SceneCameraTag };
        first.AddComponent<Camera>();
        var second = new SceneObject("second") { Tag = RVCameraManager.SceneCameraTag };
        second.AddComponent<Camera>();
        Assert.Same(first, finder.GetSceneCamera());
        first.GetComponent<Camera>()!.Enabled = false;
        Assert.Same(second, finder.GetSceneCamera());
        Assert.Same(finder, RVCameraManager.Instance);
    }
}
