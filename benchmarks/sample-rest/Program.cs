using Corvane;
using Corvane.Benchmarks;
using Corvane.Benchmarks.SampleRest;
using Corvane.Engine;

// The sample's first cutscene playing between its command lines, then its home, collection and town screens at rest,
// started in this process as "corvane play" starts the game, drawn by the real renderer in an offscreen window: 0
// managed bytes a frame, and our own work at most a tenth of the frame interval.
const double Share = 0.10;
const int Settle = 600, Frames = 600;

DriverTimedDevice? device = null;
await using var session = await SampleSession.StartAsync("corvane-sample-rest", prepare: (host, engine) =>
{
    device = new DriverTimedDevice(host.Device!);
    engine.Renderer = new SceneRenderer(device);
});

var shown = new List<string>();
var prologueAt = -1f;
var townAt = -1f;
Log.Received += (message, _, _) =>
{
    if (message.StartsWith("UIManager: ", StringComparison.Ordinal)) lock (shown) shown.Add(message);
    if (message == "Prologue: XuMu01 plays") prologueAt = Time.UnscaledElapsed;
    if (message == "TownPanel: the town stands") townAt = Time.UnscaledElapsed;
};
int Shown(string screen)
{
    lock (shown) return shown.Count(line => line == $"UIManager: {screen} shown");
}
var screen = new RestingScreen(session.Host, session.Engine, device!);
var interval = 1000.0 / FrameRate.Target;
var ok = true;
// The first start plays the prologue. From 4.7 to 6 seconds into its first scene no command line comes (its Delay
// holds the clip a second): its camera glides and its keeper idles, as a cutscene does between its lines.
session.RunUntil(() => prologueAt >= 0 && Time.UnscaledElapsed - prologueAt > 4.7f, "the prologue's first scene");
ok &= Report("the prologue playing", settle: 30, frames: 200);
// Until the home screen stands, the background downloads are over and the screen adaptation has made its last
// timed check (ten seconds in), so that nothing but the screen is left.
session.RunUntil(() => Shown("Home") == 1 && PlayDownloadManager.Instance is { } play && play.IsTotalFinish() && Time.Elapsed > 11, "the home screen at rest");
// The first visit's guide animates its hand over the home screen; it ends as a tap on its hole would, by opening
// the collection, and the way back finds the home screen at rest.
ScriptCalls.CallMethod("GuideManager", "NextStep", 1);
session.RunUntil(() => Shown("Collection") == 1, "the collection, by the guide");
ScriptCalls.CallMethod("UIManager", "Back");
session.RunUntil(() => Shown("Home") == 2, "the home screen again");
ok &= Report("home at rest");
ScriptCalls.CallMethod("UIManager", "Open", "Collection");
session.RunUntil(() => Shown("Collection") == 2, "the collection screen");
ok &= Report("collection at rest");
// The town: its scene loaded beside the screen, the hero and the villagers idling, the camera still.
ScriptCalls.CallMethod("UIManager", "Back");
session.RunUntil(() => Shown("Home") == 3, "the home screen once more");
ScriptCalls.CallMethod("UIManager", "Open", "Town");
session.RunUntil(() => townAt >= 0, "the town");
ok &= Report("the town at rest");
return ok ? 0 : 1;

bool Report(string name, int settle = Settle, int frames = Frames)
{
    screen.Measure(settle);
    var (bytes, own) = screen.Measure(frames);
    var share = own / interval;
    var fine = bytes == 0 && share <= Share;
    Console.WriteLine($"{name}: {bytes:0.0} bytes a frame (0 wanted); our own work {own:0.000} ms of a {interval:0.0} ms frame: {share:0.000} (target at most {Share:0.00}) {(fine ? "ok" : "MISSED")}");
    return fine;
}
