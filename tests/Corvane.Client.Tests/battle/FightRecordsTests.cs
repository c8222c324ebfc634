using System.Numerics;

namespace Corvane.Client.Tests.Battle;

public sealed class FightRecordsTests
{
    [Fact]
    public void A_spawn_record_is_parked_once_in_place_under_its_root_and_never_found()
    {
        using var client = new TestClient();
        var root = new SceneObject("effects");
        root.Transform.Position = new Vector3(10, 0, 0);
        var holder = new SceneObject("role");
        var effect = new SceneObject("flash");
        effect.Transform.SetParent(holder.Transform);
        effect.Transform.Position = new Vector3(1, 2, 3);
        var record = new FightSpawnObj(effect, root.Transform, 7, "flash", 3, 4);
        var pool = new ResPool<FightSpawnObj>(root.Transform, 1);
        pool.Set(pool.GetCouning(), record, false);

        pool.Release();
        Assert.Equal((false, false), (record.mIsUse, effect.ActiveSelf));
        Assert.Same(root.Transform, effect.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), effect.Transform.Position);

        // Parked already: a second release moves nothing.
        effect.Transform.SetParent(holder.Transform);
        record.Release();
        Assert.Same(holder.Transform, effect.Transform.Parent);
        Assert.Null(pool.Find("flash"));

        record.SetUse(true);
        pool.SetCacheCount(0);
        pool.Release();
        client.Frames();
        Assert.False(effect.IsAlive);
        Assert.Equal((7, "flash", 3, 4), (record.mId, record.mName, record.mMasterID, record.mReleaseID));
    }

    [Fact]
    public void Fight_words_come_from_five_prewarmed_rows_and_leave_a_sprite_less_place_empty()
    {
        using var client = new TestClient();
        var texture = new Texture2D(16, 8);
        Sprite Sprite(string name, int width) => new(texture, new Rect(0, 0, width, 8), new Vector2(0.5f, 0.5f)) { Name = name };
        var image = new SceneObject("digit", typeof(RectTransform));
        image.AddComponent<Image>();
        var word = new SceneObject("word", typeof(RectTransform));
        var manager = new SceneObject("Fight words", typeof(RectTransform));
        manager.SetActive(false);
        var words = manager.AddComponent<FightImageManager>();
        (words.image, words.fightWords, words.fightSprites) = (image, word, [Sprite("1", 10), Sprite("crit", 16)]);
        manager.SetActive(true);

        Assert.Equal(5, manager.Transform.ChildCount);
        var rows = Enumerable.Range(0, 5).Select(i => manager.Transform.GetChild(i).SceneObject).ToList();
        Assert.All(rows, row => Assert.Equal((false, 5, 5), (row.ActiveSelf, row.Transform.ChildCount, row.Layer)));

        var shown = words.GetFightImage("crit|missing|1")!;
        Assert.Same(rows[0], shown);
        Assert.True(shown.ActiveSelf);
        var children = Enumerable.Range(0, 5).Select(i => shown.Transform.GetChild(i).SceneObject).ToList();
        Assert.Equal([true, false, true, false, false], children.Select(child => child.ActiveSelf));
        Assert.Equal("crit", children[0].GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(new Vector2(16, 8), ((RectTransform)children[0].Transform).SizeDelta);
        Assert.Equal("1", children[2].GetComponent<Image>()!.Sprite!.Name);

        // A longer word grows the row; a recycled row goes to the back of the queue.
        words.RecycleFightImage(shown);
        var longer = words.GetFightImage("1|1|1|1|1|1|1")!;
        Assert.Same(rows[1], longer);
        Assert.Equal(7, longer.Transform.ChildCount);
        Assert.Null(words.GetFightImage(""));
    }
}
