/*
 * Checks the two markers that keep reference counts on cached assets: GameObjectRefInfo counts the
 * copies of a game object template, and AssetRefInfo counts what a holder object shows. Each test
 * readies a BundleWorld, loads through its Assets, and compares the count in the asset's data
 * before and after markers are created, changed or destroyed. Destruction goes through
 * DestroyImmediate, so a count can be read on the next line without running a frame.
 */
using Corvane.Client.Tests.Assets.Bundles;

namespace Corvane.Client.Tests.Assets.Markers;

public class MarkerTests
{
    [Fact]
    public void A_copy_counts_once_from_its_creation_and_gives_back_only_what_it_counted()
    {
        using var world = new BundleWorld().Ready();
        var plain = (SceneObject)world.Load(done => world.Assets.LoadGameObject("left", "Plain", done, null))[0]!;
        var data = world.Assets.GetAssetData("left", "Plain")!;
        var counted = world.Assets.Instantiate(plain, BundleWorld.Left, "Plain");
        // The copy's marker has already counted by the time Instantiate returns, so this extra
        // AddRef must leave the count at 1, not 2.
        counted.GetComponent<GameObjectRefInfo>()!.AddRef();
        Assert.Equal(1, data.refCount);

        // A copy made without the cache carries the template's marker and counts the same way.
        var direct = EngineObject.Instantiate(plain);
        Assert.Equal(2, data.refCount);

        // A marker that gets its names after its creation counts only when asked to.
        var late = new SceneObject("late");
        var marker = late.AddComponent<GameObjectRefInfo>();
        // Setting the names alone adds nothing, and destroying this object must give back nothing
        // either. A marker that released without having counted would bring the 2 down to 1.
        marker.SetAssetInfo(BundleWorld.Left, "Plain");
        Assert.Equal(2, data.refCount);
        EngineObject.DestroyImmediate(late);
        Assert.Equal(2, data.refCount);

        EngineObject.DestroyImmediate(counted);
        EngineObject.DestroyImmediate(direct);
        Assert.Equal(0, data.refCount);
        // The template itself never counts.
        Assert.NotNull(plain.GetComponent<GameObjectRefInfo>());
    }

    [Fact]
    public void A_display_marker_holds_one_reference_per_object_and_moves_it_with_the_shown_asset()
    {
        using var world = new BundleWorld().Ready();
        var sprites = world.Load(done => world.Assets.LoadSprite("base/icons", ["icons"], done, null));
        var fonts = world.Load(done => world.Assets.LoadTextAsset("ui/hello", "Note", done, null));
        var (sprite, note) = (sprites[0]!, fonts[0]!);
        var icon = world.Assets.GetAssetData("base/icons", "icons")!;
        var text = world.Assets.GetAssetData("ui/hello", "Note")!;
        // The text asset may hold references of its own once loaded, so the checks below compare
        // with this starting value and not with zero.
        var pinned = text.GetRefCount();

        var holder = new SceneObject("holder");
        var first = holder.AddComponent<AssetRefInfo>();
        var second = holder.AddComponent<AssetRefInfo>();
        first.SetObj(sprite);
        second.SetObj(sprite);
        // Both markers sit on the same holder and show the same sprite, which gives one reference
        // and not two.
        Assert.Equal(1, icon.GetRefCount());

        // The holder's single sprite reference goes away with this move, although the second
        // marker was also set to the sprite: the icon goes from 1 to 0 and the note gains one.
        first.SetObj(note);
        Assert.Equal((0, pinned + 1), (icon.GetRefCount(), text.GetRefCount()));
        first.SetObj(note);
        Assert.Equal(pinned + 1, text.GetRefCount());

        EngineObject.DestroyImmediate(holder);
        Assert.Equal(pinned, text.GetRefCount());
        Assert.False(AssetRefInfo.Exist(holder, note));
    }

    [Fact]
    public void A_destroyed_holder_stops_counting_also_when_its_marker_found_no_cache_to_tell()
    {
        using var world = new BundleWorld().Ready();
        var sprite = world.Load(done => world.Assets.LoadSprite("base/icons", "icons", done, null))[0]!;
        var holder = new SceneObject("holder");
        holder.AddComponent<AssetRefInfo>().SetObj(sprite);
        Assert.Equal(1, world.Assets.GetAssetData("base/icons", "icons")!.GetRefCount());

        var data = world.Assets.GetAssetData("base/icons", "icons")!;
        // With the asset manager gone, the dying marker cannot take its entry out, so Exist still
        // reports the pair. GetRefCount gives 0 all the same, because a destroyed holder is left
        // out of the count.
        AppFacade.Instance.RemoveManager(ManagerName.Asset);
        EngineObject.DestroyImmediate(holder);
        Assert.True(AssetRefInfo.Exist(holder, sprite));
        Assert.Equal(0, data.GetRefCount());
    }
}
