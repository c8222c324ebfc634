/*
 * Runs the sound manager beside the launcher, whose audio source on "GameManager" it takes over
 * for music. The launcher must exist before that source is looked up. Login names leave the
 * launcher's own music running, and another name ends it.
 */
namespace Corvane.Client.Tests.Script.Sound;

public class SoundManagerSceneTests
{
    [Fact]
    public void In_the_first_scene_music_and_voice_take_their_groups_and_login_music_is_the_launchers()
    {
        using var client = new TestClient();
        _ = new SampleLauncher(client);
        var music = SceneObject.Find("GameManager")!.GetComponent<AudioSource>()!;
        var sound = AppFacade.Instance.AddManager<SoundManager>(ManagerName.Sound);
        client.Frames();
        Assert.Same(sound, LuaHelper.GetSoundManager());
        Assert.Equal(("Master/Music", "Master/Voice"), (music.OutputGroup!.Path, sound.mRoleEffect!.m_AudioSourse.OutputGroup!.Path));

        sound.PlayBacksound("login", true);
        Assert.True(MainUIManager.IsPlayingBGM() && music.IsPlaying);
        Assert.Equal(("login", "login"), (sound.GetBacksoundName(), music.Clip!.Name));
        client.Frames(3);
        // Read before the second login request, to show that the name changes while playback
        // neither restarts nor moves.
        var at = music.TimeSamples;
        sound.PlayBacksound("login_again", true);
        Assert.Equal(("login_again", at), (sound.GetBacksoundName(), music.TimeSamples));

        // Any other music ends the launcher's first.
        sound.PlayBacksound("battle", true);
        Assert.False(MainUIManager.IsPlayingBGM() || music.IsPlaying);
        Assert.Empty(client.Errors);
    }
}
