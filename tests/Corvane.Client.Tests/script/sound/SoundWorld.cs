using Corvane.Engine.Tests;
using Corvane.Fixture;

namespace Corvane.Client.Tests.Script.Sound;

/// <summary>
/// Sound bundles packed for real, one per sound ("sound/" + name + ".unity3d" holding name + ".mp3"), and a client
/// whose "GameManager" carries an audio source routed to a mixer with the groups "Master", "Master/Music" and
/// "Master/Voice", the bundle manager, the asset cache and the sound manager, started. The sounds are sine tones, but
/// for "broken", whose file is no sound at all.
/// </summary>
sealed class SoundWorld : IDisposable
{
    /// <summary>Name, pitch in hertz and length in seconds of each packed sound.</summary>
    public static readonly (string Name, double Frequency, double Seconds)[] Sounds =
    [
        ("tone", 440, 1.0),
        ("a", 300, 0.5),
        ("b", 350, 0.5),
        ("c", 500, 0.5),
        ("hit", 600, 0.4),
        ("hello", 700, 0.5),
        ("ui_iconpress", 800, 0.2),
        ("ui_btn_icon", 900, 0.2),
        ("click", 1000, 0.2),
    ];

    public const string Broken = "broken";

    static readonly Lazy<string> package = new(Pack);

    readonly TemporaryFolder data = FixtureContent.NewFolder();

    public SoundWorld()
    {
        Client = new TestClient(new EngineOptions { ContentFolder = package.Value, DataFolder = data.Path, Platform = Platform.Android });
        Mixer = new AudioMixer("GameMixer");
        Mixer.AddGroup("Master/Music");
        Mixer.AddGroup("Master/Voice");
        var holder = new SceneObject("GameManager");
        Music = holder.AddComponent<AudioSource>();
        Music.OutputGroup = Mixer.Root;
        Resources = AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
        Assets = AppFacade.Instance.AddManager<AssetManager>(ManagerName.Asset);
        Sound = AppFacade.Instance.AddManager<SoundManager>(ManagerName.Sound);
        Client.Frames();
        var ready = false;
        Resources.Initialize("", () => ready = true);
        Client.FramesUntil(() => ready);
    }

    public TestClient Client { get; }

    public AudioMixer Mixer { get; }

    public AudioSource Music { get; }

    public ResourceManager Resources { get; }

    public AssetManager Assets { get; }

    public SoundManager Sound { get; }

    public static string Bundle(string name) => $"sound/{name}.unity3d";

    /// <summary>The references that the asset cache counts on the sound's clip; 0 while it is not cached.</summary>
    public int References(string name) => Assets.GetAssetData(Bundle(name), name + ".mp3")?.GetRefCount() ?? 0;

    public bool IsLoaded(string name) => Resources.GetLoadedAssetBundle(Bundle(name)) is not null;

    /// <summary>Runs frames of a sixtieth of a second until <paramref name="done"/> holds, as loads answer.</summary>
    public void Until(Func<bool> done) => Client.FramesUntil(done, 1.0 / 60);

    /// <summary>Runs frames of a sixtieth of a second for <paramref name="seconds"/>.</summary>
    public void Run(double seconds) => Client.Frames((int)Math.Round(seconds * 60));

    /// <summary>A release sweep, run to its end.</summary>
    public void Sweep()
    {
        var task = Resources.StartTask(Resources.Release(null, null));
        Client.FramesUntil(() => task.IsDone);
    }

    public void Dispose()
    {
        Client.Dispose();
        data.Dispose();
    }

    /// <summary>Packs the sounds once for the whole run; the package goes when the process ends.</summary>
    static string Pack()
    {
        using var content = FixtureContent.NewFolder();
        var output = FixtureContent.NewFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => output.Dispose();
        var bundles = string.Join(",\n", Sounds.Select(sound => sound.Name).Append(Broken).Select(name => $$"""    { "name": "{{Bundle(name)}}", "ship": true }"""));
        File.WriteAllText(content.File("content.json"), $$"""
            { "platform": "Android", "bundles": [
            {{bundles}}
            ] }
            """);
        foreach (var (name, frequency, seconds) in Sounds)
        {
            Directory.CreateDirectory(content.File("sound/" + name));
            File.WriteAllBytes(content.File($"sound/{name}/{name}.mp3"), MediaFiles.Encode(MediaFiles.ToneWav(frequency, seconds, 44100), name + ".mp3"));
        }
        Directory.CreateDirectory(content.File("sound/" + Broken));
        File.WriteAllText(content.File($"sound/{Broken}/{Broken}.mp3"), "ID3 not really sound");
        Packer.Packer.Pack(content.Path, output.Path);
        return Path.Combine(output.Path, Packer.Packer.PackageFolder);
    }
}
