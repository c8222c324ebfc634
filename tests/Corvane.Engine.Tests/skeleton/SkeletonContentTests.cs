/*
 * Loads a skeleton from a packed bundle and checks that its "blade" attachment holds the very
 * Sprite instance that the bundle gives for "sword", not an equal copy. The class fixture supplies
 * the bundle, and the engine must be running to collect errors.
 */
using Corvane.Engine.Tests.Content;

namespace Corvane.Engine.Tests;

public sealed class SkeletonContentTests(PackedFixture packed) : IClassFixture<PackedFixture>, IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Packed_skeleton_data_draws_with_the_sprites_of_the_picture_it_names()
    {
        var bundle = AssetBundle.LoadFromFile(packed.Bundle("base/atlas.unity3d"))!;
        var data = bundle.LoadAsset<SkeletonData>("arm")!;
        var sword = bundle.LoadAssetWithSubAssets("icons", typeof(Sprite)).Cast<Sprite>().Single(sprite => sprite.Name == "sword");
        Assert.Equal("arm", data.Name);
        Assert.Same(sword, data.FindAttachment("arm", "blade")!.Sprite);
        Assert.NotNull(data.FindAnimation("swing"));
        Assert.Empty(engine.Errors);
    }
}
