namespace Corvane.Engine;

/// <summary>The ears of the scene: spatial sources are heard by their distance from it and the side they are on.</summary>
[ScriptVisible]
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => Engine.Current.Audio.Listener = this;

    protected override void OnDisable()
    {
        var audio = Engine.Current.Audio;
        if (audio.Listener == this) audio.Listener = null;
    }
}
