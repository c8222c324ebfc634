/*
 * Drives the sprite setters of GameObjectTool from Lua against a bundle holding icon_1 and
 * icon_10, then checks what the holders show and how many references the loaded sprites carry. A
 * test puts scene objects into the script state, runs the script and lets frames pass through
 * Answered, because sprites can arrive after the call has returned. The assertions have to follow
 * that wait, since earlier an image may still show nothing or the previous sprite. Holder builds
 * the objects, and the world's asset data supplies the reference counts.
 */
using Corvane.Client.Tests.Assets.Bundles;
using Corvane.Lua;

namespace Corvane.Client.Tests.Assets;

/// <summary>The sprite setters, driven from Lua over sprites packed into a real bundle.</summary>
public sealed class GameObjectToolImageTests
{
    [Theory]
    [InlineData(false)] // icon_1 answers while icon_10, a name that contains it, is still loading
    [InlineData(true)] // icon_10 is cached, so it answers at once and icon_1 answers after it
    public void An_image_ends_with_the_sprite_asked_for_last_whichever_answer_comes_first(bool tenCached)
    {
        using var world = HelperContent.World();
        if (tenCached) world.Load(done => world.Assets.LoadSprite(HelperContent.Numbers, "icon_10", done, null));
        using var scripts = new TestScripts();
        var icon = new SceneObject("icon", typeof(RectTransform));
        var image = icon.AddComponent<Image>();
        // Starts fully clear because the setter is expected to raise an alpha of 0 to 1; the next
        // test shows that 0.5 is left alone.
        image.Color = new Color(1, 1, 1, 0);
        scripts.State["icon"] = icon;

        scripts.Run("""
            GameObjectTool.SetImage(icon, "icons/numbers", "icon_1")
            GameObjectTool.SetImage(icon, "icons/numbers", "icon_10")
            """);
        Answered(world, "icon_1", "icon_10");

        Assert.Equal("icon_10", image.Sprite?.Name);
        Assert.Equal(1f, image.Color.A);
        Assert.Empty(GameObjectTool.mImageNameDic);
        Assert.True(AssetRefInfo.Exist(icon, image.Sprite!));
        // The icon is the one holder, so the count is 1 in both rows: the early load of the cached
        // row must leave no reference of its own.
        Assert.Equal(1, world.Assets.GetAssetData(HelperContent.Numbers, "icon_10")!.GetRefCount());
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void Setters_keep_a_partly_clear_colour_size_raw_images_and_particles_and_move_the_reference()
    {
        using var world = HelperContent.World();
        using var scripts = new TestScripts();
        var faded = Holder<Image>("faded");
        faded.Color = new Color(1, 1, 1, 0.5f);
        var sized = Holder<Image>("sized");
        var raw = Holder<RawImage>("raw");
        var sparks = new SceneObject("sparks").AddComponent<ParticleSystemRenderer>();
        (scripts.State["faded"], scripts.State["sized"], scripts.State["raw"], scripts.State["sparks"]) =
            (faded.SceneObject, sized.SceneObject, raw.SceneObject, sparks.SceneObject);

        scripts.Run("""
            GameObjectTool.SetImage(faded, "icons/numbers", "icon_1")
            GameObjectTool.SetImageNativeSize(sized, "icons/numbers", "icon_10")
            GameObjectTool.SetRawImage(raw, "icons/numbers", "icon_1")
            GameObjectTool.SetParticleImage(sparks, "icons/numbers", "icon_10")
            """);
        Answered(world, "icon_1", "icon_10");
        world.Client.Frames(3);

        Assert.Equal(("icon_1", 0.5f), (faded.Sprite?.Name, faded.Color.A));
        Assert.Equal(("icon_10", new System.Numerics.Vector2(16, 8)), (sized.Sprite?.Name, sized.RectTransform.SizeDelta));
        var one = world.Assets.GetAssetData(HelperContent.Numbers, "icon_1")!;
        var ten = world.Assets.GetAssetData(HelperContent.Numbers, "icon_10")!;
        // A sprite as wide as its picture shows the picture itself.
        Assert.Same(((Sprite)one.obj!).Texture, raw.Texture);
        Assert.Same(((Sprite)ten.obj!).Texture, sparks.SharedMaterial!.GetTexture("_MainTex"));
        // icon_1 is held by faded and raw, icon_10 by sized and sparks, hence 2 and 2.
        Assert.Equal((2, 2), (one.GetRefCount(), ten.GetRefCount()));

        // Showing another sprite moves the holder's reference to it.
        scripts.Run("""GameObjectTool.SetImage(faded, "icons/numbers", "icon_10")""");
        world.Client.Frames(3);
        // faded lets go of icon_1, which drops from 2 to 1, and takes icon_10, which rises from 2
        // to 3.
        Assert.Equal((1, 3), (one.GetRefCount(), ten.GetRefCount()));
        Assert.Empty(world.Client.Errors);
    }

    [Fact]
    public void Missing_objects_components_and_sprites_give_their_log_line_or_a_script_error_naming_the_member()
    {
        using var world = HelperContent.World();
        using var scripts = new TestScripts();
        var bare = new SceneObject("bare");
        var icon = Holder<Image>("icon");
        var gone = Holder<Image>("gone");
        (scripts.State["bare"], scripts.State["icon"], scripts.State["gone"]) = (bare, icon.SceneObject, gone.SceneObject);

        // The failing calls share one script, so each must return without raising or the later
        // ones would not run. GetAniTime on nil does raise, hence the pcall; the plain-text find
        // keeps the dot in the member name from acting as a pattern.
        var results = (LuaTable)scripts.Run("""
            GameObjectTool.SetImage(nil, "icons/numbers", "icon_1")
            GameObjectTool.SetImage(icon, "", "icon_1")
            GameObjectTool.SetImage(bare, "icons/numbers", "icon_1")
            GameObjectTool.SetRawImage(bare, "icons/numbers", "icon_1")
            GameObjectTool.SetParticleImage(bare, "icons/numbers", "icon_1")
            GameObjectTool.SetImageColor(bare, 1, 0, 0, 1)
            GameObjectTool.SetWWWImage(icon, "http://pictures/icon.png")
            GameObjectTool.SetImage(icon, "icons/numbers", "nothing")
            GameObjectTool.SetImage(gone, "icons/numbers", "icon_1")
            local ok, err = pcall(GameObjectTool.GetAniTime, nil, "run")
            return { tostring(ok), tostring(string.find(err, "GameObjectTool.GetAniTime", 1, true) ~= nil) }
            """)[0]!;
        // Destroys the Image component while its request is in flight; its scene object stays.
        // This has to come after the script and before the frames that bring the answer.
        EngineObject.DestroyImmediate(gone);
        // Waits for icon_1 alone: "nothing" never gets a loaded object, so naming it here would
        // keep the condition false.
        Answered(world, "icon_1");

        Assert.Equal(["false", "true"], results.ToArray().Select(value => (string)value!));
        Assert.Equal(
        [
            "bare的预设的bare对象并没有Image组件",
            "bare的预设的bare对象并没有RawImage组件",
            "bare的预设的bare对象并没有ParticleSystem组件",
            "bare的预设的bare对象并没有Image组件",
            "LoadSprite 1 | icons/numbers | nothing,| icon",
        ], world.Client.Errors.Where(line => line.EndsWith("组件", StringComparison.Ordinal) || line.StartsWith("LoadSprite", StringComparison.Ordinal)));
        // The setters gave up on bare before attaching their reference keeper.
        Assert.Null(bare.GetComponent<AssetRefInfo>());
        Assert.Null(icon.Sprite);
        // The failed request stays waiting; the destroyed image's is forgotten.
        Assert.Equal(["nothing"], GameObjectTool.mImageNameDic.Values);
    }

    static T Holder<T>(string name) where T : Component => new SceneObject(name, typeof(RectTransform)).AddComponent<T>();

    /// <summary>
    /// Runs frames until the named sprites have a loaded object, counting missing asset data as not
    /// yet loaded, then two more so that the setters' callbacks can take effect before the
    /// assertions.
    /// </summary>
    static void Answered(BundleWorld world, params string[] sprites)
    {
        world.Client.FramesUntil(() => sprites.All(sprite => world.Assets.GetAssetData(HelperContent.Numbers, sprite)?.obj is not null));
        world.Client.Frames(2);
    }
}
