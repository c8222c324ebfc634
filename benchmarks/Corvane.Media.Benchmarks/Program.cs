using System.Diagnostics;
using Corvane.Engine;

// The cost of mixing 16 voices, in milliseconds per second of sound, and the managed bytes each buffer allocates.
const int Voices = 16;
const int BufferFrames = 1024;
const int Seconds = 20;

using var engine = new Engine(new EngineOptions { Clock = new ManualClock() });
var mixer = new AudioMixer();
var music = mixer.AddGroup("Master/Music");
var tone = AudioClip.Create("tone", 44100, 2, 44100);
var samples = new float[44100 * 2];
for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.05f) * 0.1f;
tone.SetData(samples, 0);
new SceneObject("ears").AddComponent<AudioListener>();
for (var i = 0; i < Voices; i++)
{
    var source = new SceneObject("voice " + i).AddComponent<AudioSource>();
    source.Clip = tone;
    source.Loop = true;
    // Every voice resamples, and half of them are placed in space.
    source.Pitch = 0.75f + i * 0.05f;
    source.SpatialBlend = i % 2;
    source.OutputGroup = music;
    source.Transform.Position = new System.Numerics.Vector3(i - 8, 0, 3);
    source.Play();
}
engine.RunFrame();

var buffer = new float[BufferFrames * AudioSystem.Channels];
var buffers = Seconds * AudioSystem.SampleRate / BufferFrames;
// Long enough for the mix loop to reach its final compiled form, whose compilation would otherwise count.
for (var i = 0; i < 5000; i++) engine.Audio.Render(buffer);
var clock = new Stopwatch();
var allocated = GC.GetAllocatedBytesForCurrentThread();
clock.Start();
for (var i = 0; i < buffers; i++) engine.Audio.Render(buffer);
clock.Stop();
allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

var perSecond = clock.Elapsed.TotalMilliseconds * AudioSystem.SampleRate / ((double)buffers * BufferFrames);
Console.WriteLine($"mixing {Voices} voices: {perSecond:0.00} ms per second of sound ({perSecond / 10:0.00}% of one core)");
Console.WriteLine($"managed bytes per buffer of {BufferFrames} frames: {allocated / (double)buffers:0.##}");
engine.Shutdown();
return allocated == 0 ? 0 : 1;
