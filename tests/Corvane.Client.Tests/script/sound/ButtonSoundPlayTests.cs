/*
 * Checks how a button finds the name of the sound that its release plays. The name is resolved
 * when the button starts, in the first frames after it is created, or at once by SetType and
 * SetTypeByIndex, and then stays with that button. Names added through AddSoundName therefore
 * reach only later resolutions.
 */
namespace Corvane.Client.Tests.Script.Sound;

public class ButtonSoundPlayTests
{
    /// <summary>
    /// A chosen sound is set before any frame runs, so it is in place when the button resolves its
    /// name.
    /// </summary>
    static ButtonSoundPlay Button(SoundName? chosen = null)
    {
        var button = new SceneObject("Button").AddComponent<ButtonSoundPlay>();
        if (chosen is { } index) button.audioName = index;
        return button;
    }

    static void Release(ButtonSoundPlay button) => button.OnPointerUp(new PointerEventData(null!));

    [Fact]
    public void A_release_plays_the_resolved_sound_and_an_override_reaches_only_buttons_that_resolve_later()
    {
        using var world = new SoundWorld();
        var fresh = Button();
        Release(fresh);
        var early = Button(SoundName.ButtonIcon);
        world.Client.Frames();
        Assert.Equal(("ui_iconpress", "ui_btn_icon"), (fresh.playSoundName, early.playSoundName));
        // Released before it started, it had no sound to play.
        Assert.False(world.IsLoaded("ui_iconpress"));
        Release(fresh);
        world.Until(() => world.Sound.mEffectList.ContainsKey("ui_iconpress"));

        ButtonSoundPlay.AddSoundName((int)SoundName.ButtonIcon, "click");
        // An index takes one added name; the second throws, and the late button below still
        // resolves to "click".
        Assert.Throws<ArgumentException>(() => ButtonSoundPlay.AddSoundName((int)SoundName.ButtonIcon, "other"));
        var late = Button(SoundName.ButtonIcon);
        world.Client.Frames();
        Assert.Equal(("ui_btn_icon", "click"), (early.playSoundName, late.playSoundName));
        Release(late);
        world.Until(() => world.Sound.mEffectList.ContainsKey("click"));

        world.Sound.SetPlayEffect(false);
        Release(early);
        // Twelve frames give a load time to show, had the release started one with effects
        // switched off.
        world.Run(0.2);
        Assert.False(world.IsLoaded("ui_btn_icon"));
    }

    [Fact]
    public void An_index_past_the_table_fails_until_the_scripts_name_its_sound()
    {
        using var client = new TestClient();
        var button = Button();
        button.SetType(SoundName.Return);
        Assert.Equal(("ui_return", SoundName.Return), (button.playSoundName, button.audioName));
        client.Frames();
        Assert.Equal("ui_return", button.playSoundName);

        // The failed call leaves the earlier name in place, and the same index works once a name
        // has been added for it.
        Assert.Throws<IndexOutOfRangeException>(() => button.SetTypeByIndex((int)SoundName.Max));
        Assert.Equal("ui_return", button.playSoundName);
        ButtonSoundPlay.AddSoundName((int)SoundName.Max, "fanfare");
        button.SetTypeByIndex((int)SoundName.Max);
        Assert.Equal("fanfare", button.playSoundName);
    }
}
