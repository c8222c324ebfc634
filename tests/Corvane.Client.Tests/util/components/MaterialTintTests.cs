/*
 * Checks two scene components: ModifyMaterialRGB, which tints materials and restores them, and
 * LookAt, which turns an object towards a target. The tint component records colours when frames
 * first run and again at each explicit search, and both Modify and Restore work from those
 * records. Each test therefore runs frames before it reads any result.
 */
namespace Corvane.Client.Tests;

public sealed class MaterialTintTests
{
    [Fact]
    public void A_tint_reaches_the_renderers_own_copies_and_restore_brings_back_the_recorded_colours_only()
    {
        using var client = new TestClient();
        var shared = new Material("Corvane/Unlit") { Color = new Color(0.2f, 0.4f, 0.6f, 0.8f) };
        var plain = new Material("Corvane/Unlit");
        var root = new SceneObject("hero");
        root.AddComponent<MeshRenderer>().SharedMaterials = [shared, plain];
        var hidden = new SceneObject("hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<MeshRenderer>().SharedMaterial = shared;
        hidden.SetActive(false);
        var tint = root.AddComponent<ModifyMaterialRGB>();
        client.Frames();

        // Only the active renderer's coloured material is recorded, as its own copy.
        var record = Assert.Single(tint.datas);
        Assert.NotSame(shared, record.mat);
        Assert.Equal((0.2f, 0.4f, 0.6f), (record.r, record.g, record.b));

        tint.Modify(1, 0, 0);
        Assert.Equal(new Color(1, 0, 0, 0.8f), record.mat!.Color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), shared.Color);
        // Alpha is changed after recording to show that Restore writes back red, green and blue
        // only: 0.3 stays and the recorded 0.8 does not return.
        record.mat.Color = record.mat.Color with { A = 0.3f };
        tint.Restore();
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), record.mat.Color);

        // A further search records the colours of that time beside the first.
        tint.Modify(0, 1, 0);
        tint.FindAllMeterial();
        // The second record holds (0, 1, 0) because the search ran while the tint was applied; the
        // first record is kept.
        Assert.Equal([(0.2f, 0.4f, 0.6f), (0f, 1f, 0f)], tint.datas.Select(data => (data.r, data.g, data.b)));
        Assert.False(plain.HasProperty("_Color"));
    }

    [Fact]
    public void Look_at_faces_its_target_every_frame_and_an_empty_target_keeps_the_old_one()
    {
        using var client = new TestClient();
        var turret = client.Add<LookAt>("turret");
        var target = new SceneObject("target");
        target.Transform.Position = new System.Numerics.Vector3(3, 0, 0);
        turret.SetTarget(target);
        turret.SetTarget(null);
        client.Frames();
        Assert.Same(target.Transform, turret.target);
        // The target lies straight along the X axis, so the forward vector is that axis with
        // length 1, compared to four decimals.
        Assert.Equal(1f, turret.Transform.Forward.X, 4);

        target.Transform.Position = new System.Numerics.Vector3(0, 0, -5);
        client.Frames();
        Assert.Equal(-1f, turret.Transform.Forward.Z, 4);
    }
}
