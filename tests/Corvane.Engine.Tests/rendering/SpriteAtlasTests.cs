/*
 * Checks how sprites are asked for by atlas tag and name, before and after the atlas is there. A
 * request for an unknown tag raises Requested and keeps the callback waiting; an atlas that
 * arrives, from a bundle or through the supply action given to the listener, answers the waiting
 * callbacks. Both tests record events and answers in lists to check their number and order.
 */
using Corvane.Engine.Tests.Content;

namespace Corvane.Engine.Tests.Rendering;

public sealed class SpriteAtlasTests(PackedFixture packed) : IClassFixture<PackedFixture>, IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_loaded_atlas_is_announced_and_answers_the_sprites_asked_of_it_before()
    {
        var registered = new List<string>();
        var requested = new List<string>();
        SpriteAtlases.Registered += atlas => registered.Add(atlas.Tag);
        SpriteAtlases.Requested += (tag, _) => requested.Add(tag);
        Sprite? early = null;
        // No atlas has this tag yet, so the callback is held back and early stays null until the
        // bundle's atlas is loaded.
        SpriteAtlases.RequestSprite("icons", "shield", sprite => early = sprite);
        Assert.Null(early);

        var bundle = AssetBundle.LoadFromFile(packed.Bundle("base/atlas.unity3d"))!;
        var atlas = bundle.LoadAsset<SpriteAtlas>("icons")!;
        var shield = bundle.LoadAssetWithSubAssets("icons", typeof(Sprite)).Cast<Sprite>().Single(sprite => sprite.Name == "shield");

        Assert.Equal(["icons"], requested);
        Assert.Equal(["icons"], registered);
        Assert.Equal(2, atlas.SpriteCount);
        Assert.Same(shield, early);
        Assert.Same(shield, atlas.GetSprite("shield"));
        Assert.Null(atlas.GetSprite("bow"));
        Sprite? late = null;
        // The atlas is known by now, so the callback runs before RequestSprite returns and no
        // second request is raised.
        SpriteAtlases.RequestSprite("icons", "sword", sprite => late = sprite);
        Assert.Equal("sword", late!.Name);
        Assert.Single(requested);

        // Unloaded with its objects, the atlas is gone: the next ask is a request again.
        bundle.Unload(true);
        Assert.Null(SpriteAtlases.Find("icons"));
        SpriteAtlases.RequestSprite("icons", "sword", _ => { });
        Assert.Equal(["icons", "icons"], requested);
    }

    [Fact]
    public void A_request_is_raised_once_per_tag_and_the_atlas_handed_over_answers_every_waiting_sprite()
    {
        var texture = new Texture2D(8, 4);
        // Each sprite covers one 4 by 4 half of the 8 by 4 texture.
        var (left, right) = (new Sprite(texture, new Rect(0, 0, 4, 4), default) { Name = "left" }, new Sprite(texture, new Rect(4, 0, 4, 4), default) { Name = "right" });
        var supply = new List<(string Tag, Action<SpriteAtlas> Supply)>();
        SpriteAtlases.Requested += (tag, give) => supply.Add((tag, give));
        // A listener that throws must not keep the others from hearing the request or break the
        // caller. Its failure is logged once per request, hence two errors for two tags.
        SpriteAtlases.Requested += (_, _) => throw new InvalidOperationException("a listener that fails");
        var answers = new List<string?>();
        SpriteAtlases.RequestSprite("arrows", "left", sprite => answers.Add(sprite?.Name));
        SpriteAtlases.RequestSprite("arrows", "right", sprite => answers.Add(sprite?.Name));
        SpriteAtlases.RequestSprite("arrows", "up", sprite => answers.Add(sprite?.Name));
        SpriteAtlases.RequestSprite("unanswered", "left", sprite => answers.Add(sprite?.Name));

        Assert.Equal(["arrows", "unanswered"], supply.Select(request => request.Tag));
        Assert.Empty(answers);
        Assert.Equal(2, engine.Errors.Count(message => message.Contains("a listener that fails")));

        // Answers come in the order they were asked. The atlas has no "up", so that callback gets
        // null instead of waiting on, while the request under the other tag stays open.
        supply[0].Supply(new SpriteAtlas("arrows", [left, right]));
        Assert.Equal(["left", "right", null], answers);
        Assert.NotNull(SpriteAtlases.Find("arrows"));
        Assert.Null(SpriteAtlases.Find("unanswered"));
    }
}
