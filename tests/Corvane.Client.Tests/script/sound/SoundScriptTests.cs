/*
 * Drives the sound manager and the click sound table from Lua and checks the result on the C#
 * side. The script runs as TestScripts is built and fetches the manager first, so the SoundWorld
 * must already exist.
 */
namespace Corvane.Client.Tests.Script.Sound;

public class SoundScriptTests
{
    [Fact]
    public void Scripts_drive_music_effects_and_click_sounds_through_their_bindings()
    {
        using var world = new SoundWorld();
        using var scripts = new TestScripts("""
            sound = LuaHelper.GetSoundManager()
            SoundManager.mEffectVolume = 0.25
            sound.mCheckCount = 2
            sound:AddSoundResidents({ "hit" })
            sound:PlayBacksound("a", true)
            sound:PlayEffect("hit")
            sound:PlayEffect("click", 1.5, 0.1)
            ButtonSoundPlay.AddSoundName(3, "click")
            duplicate = select(2, pcall(ButtonSoundPlay.AddSoundName, 3, "again"))
            """);
        world.Until(() => world.Sound.GetBacksoundName() == "a" && world.Sound.mEffectList.Count == 2);

        Assert.Equal(2, world.Sound.mCheckCount);
        Assert.Contains("hit", world.Sound.mNoReleaseList);
        var click = world.Sound.mEffectList["click"].m_AudioSourse;
        // The script set the volume before "click" loaded, so its source takes 0.25; the speed
        // argument becomes the pitch.
        Assert.Equal((0.25f, 1.5f), (click.Volume, click.Pitch));
        Assert.Equal("click", ButtonSoundPlay.soundNameDic[3]);
        Assert.Contains("same key", scripts.Get<string>("duplicate"));
        scripts.Run("name = sound:GetBacksoundName()");
        Assert.Equal("a", scripts.Get<string>("name"));
    }
}
