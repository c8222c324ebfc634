namespace Corvane.Engine;

/// <summary>
/// The parameters a source shares with all its voices (its clip and its one-shots). The main thread writes them and the
/// mixer reads them on the audio thread; each is a single word, so a change lands whole within the next buffer.
/// </summary>
internal sealed class VoiceSettings
{
    public volatile float Volume = 1f;
    public volatile float Pitch = 1f;
    public volatile bool Mute;
    public volatile float GainLeft = 1f;
    public volatile float GainRight = 1f;
    public volatile AudioMixerGroup? Group;
}
