using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class FacadeTests
{
    [Fact]
    public void The_counter_starts_at_1_and_the_instance_goes_with_the_facade()
    {
        using var stage = new BattleStage();
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(_ => stage.Facade.GetRandomNum()));
        EngineObject.Destroy(stage.Facade.SceneObject);
        stage.Frames();
        Assert.Null(FightGameObjectManager.GetInstance());
    }

    [Fact]
    public void A_layer_change_moves_the_start_always_and_skips_excluded_children_with_their_subtrees()
    {
        using var stage = new BattleStage();
        var top = new SceneObject("top") { Layer = 5 };
        var kept = new SceneObject("kept") { Layer = 5 };
        kept.Transform.SetParent(top.Transform);
        var under = new SceneObject("under") { Layer = 0 };
        under.Transform.SetParent(kept.Transform);
        var moved = new SceneObject("moved") { Layer = 1 };
        moved.Transform.SetParent(top.Transform);

        FightGameObjectManager.ChangeLayer(top.Transform, "Role", ["UI"]);
        Assert.Equal([8, 5, 0, 8], new[] { top, kept, under, moved }.Select(o => o.Layer));
        FightGameObjectManager.ChangeLayer(top.Transform, "NoSuchLayer");
        Assert.Equal(8, top.Layer);
    }

    [Fact]
    public void Transform_values_are_written_and_read_by_kind_and_a_rectangle_kind_needs_a_rectangle()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var id = facade.SpawnModel("heroes/hero", "hero", "Role");
        var ui = new SceneObject("ui", typeof(RectTransform));
        ui.Transform.SetParent(facade.GetModel(id)!.Transform.Find("hero/Head"));
        facade.AddFightRoleObj(id, 1, "hero", "hero/Hit", "hero/Head", "hero/Head/ui", "", "", "", [], "", "");

        facade.SetFightRoleVector(id, 4, TransformOperateType.RTSizeDelta, 30, 40, 50, 60);
        facade.GetFightRoleVector(id, 4, TransformOperateType.RTSizeDelta, out var x, out var y, out var z, out var w);
        Assert.Equal((30f, 40f, 0f, 0f), (x, y, z, w));
        facade.GetFightRoleVector(id, 4, TransformOperateType.RTPivot, out x, out y, out z, out w);
        Assert.Equal((0.5f, 0.5f, 0f, 0f), (x, y, z, w));

        facade.SetFightRoleVector(id, 0, TransformOperateType.LocalScale, 2, 3, 4, 0);
        facade.GetFightRoleVector(id, 0, TransformOperateType.LocalScale, out x, out y, out z, out w);
        Assert.Equal((2f, 3f, 4f, 0f), (x, y, z, w));
        facade.GetFightRoleVector(id, 0, TransformOperateType.RTPivot, out x, out y, out z, out w);
        facade.GetFightRoleVector(99, 0, TransformOperateType.Position, out var mx, out _, out _, out _);
        Assert.Equal((0f, 0f), (x, mx));
    }

    [Fact]
    public void Orientation_queries_and_camera_masks()
    {
        using var stage = new BattleStage();
        var facade = stage.Facade;
        var near = stage.Role();
        var far = stage.Role();
        stage.Holder(near).Transform.Position = new Vector3(0, 0, 1);
        stage.Holder(far).Transform.Position = new Vector3(0, 0, 5);
        Assert.Equal((1, -1, 1), (facade.GetTargetOrientation(near, far), facade.GetTargetOrientation(far, near), facade.GetTargetOrientation(near, 99)));
        Assert.Equal((-1, 1), (facade.GetVectorOrientation(0, 0, 5, 0, 0, 5), facade.GetVectorOrientation(9, 9, 4, 0, 0, 5)));
        Assert.Equal(1f, facade.GetModelScaleZ(near));
        Assert.Equal(0f, facade.GetModelScaleZ(99));
        Assert.True(facade.IsFightRoleTakeCemera(near, "hero/Head"));
        Assert.False(facade.IsFightRoleTakeCemera(near, "hero/None"));

        var camera = new SceneObject("camera");
        camera.AddComponent<Camera>().CullingMask = 0;
        facade.SetCameraCullingMask(camera, 37);
        Assert.Equal(1 << 5, camera.GetComponent<Camera>()!.CullingMask);
        facade.SetCameraUnCullingMask(camera, 5);
        Assert.Equal(0, camera.GetComponent<Camera>()!.CullingMask);
    }
}
