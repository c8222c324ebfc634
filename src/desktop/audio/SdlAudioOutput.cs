using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Corvane.Engine;
using SDL;

namespace Corvane.Desktop;

/// <summary>
/// The sound device through an SDL audio stream: SDL's audio thread asks for bytes, and the engine's mixer fills them
/// as 48 kHz stereo floats. On a machine without a sound card SDL's audio starts but no device opens; the output then
/// restarts the subsystem on the dummy driver, and when even that fails the game runs in silence.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput
{
    SDL_AudioStream* stream;
    GCHandle self;
    AudioRender? render;
    float[] buffer = new float[4096];

    public string Name { get; private set; } = "SDL audio";

    public bool Start(AudioRender callback)
    {
        render = callback;
        self = GCHandle.Alloc(this);
        if (Open()) return true;
        // Without a sound card the default driver starts but opens nothing; the dummy driver pulls in time all the same.
        SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        if (Open()) return true;
        Log.Warning("No sound device opened: " + SDL3.SDL_GetError());
        self.Free();
        return false;
    }

    bool Open()
    {
        if (!SDL3.SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;
        var wanted = new SDL_AudioSpec { format = SDL3.SDL_AUDIO_F32, channels = AudioSystem.Channels, freq = AudioSystem.SampleRate };
        stream = SDL3.SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }
        Name = "SDL audio (" + (SDL3.SDL_GetCurrentAudioDriver() ?? "unknown") + ")";
        return SDL3.SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(IntPtr user, SDL_AudioStream* target, int additional, int total)
    {
        // An exception must not leave a native callback: it would end the process.
        try
        {
            if (GCHandle.FromIntPtr(user).Target is SdlAudioOutput output) output.Fill(target, additional);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    void Fill(SDL_AudioStream* target, int bytes)
    {
        var callback = render;
        if (callback is null || bytes <= 0) return;
        var floats = bytes / sizeof(float);
        // Grown once to the device's block; a steady device asks for the same size each time.
        if (buffer.Length < floats) buffer = new float[floats];
        var block = buffer.AsSpan(0, floats - floats % AudioSystem.Channels);
        callback(block);
        fixed (float* data = block) SDL3.SDL_PutAudioStreamData(target, (IntPtr)data, block.Length * sizeof(float));
    }

    public void Dispose()
    {
        render = null;
        if (stream != null)
        {
            SDL3.SDL_DestroyAudioStream(stream);
            stream = null;
            SDL3.SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        if (self.IsAllocated) self.Free();
    }
}
