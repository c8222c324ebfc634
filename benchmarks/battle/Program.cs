using Corvane;
using Corvane.Benchmarks;
using Corvane.Engine;

// The sample's battle, started in this process as "corvane play" starts the game, on a hand-driven clock and drawn
// by the real renderer in an offscreen window. Once its first turns are struck, the second battle's frames between
// turns allocate no managed bytes (turns themselves are reported beside it), and a hundred battles leave the engine's live objects, the script
// state's live objects and the live materials where the first battle left them.
const int Battles = 100;
const string Heartbeat = "Network.OnHeartbeat";

var picture = args.Length > 0 ? args[0] : null;
var clock = new ManualClock();
await using var session = await SampleSession.StartAsync("corvane-battle", clock, keepLastFrame: picture is not null);
var (host, engine) = (session.Host, session.Engine);
var lines = new List<string>();
Log.Received += (message, _, _) =>
{
    if (message.StartsWith("UIManager: ", StringComparison.Ordinal) || message.StartsWith("BattlePanel: ", StringComparison.Ordinal)
        || message.StartsWith(Heartbeat, StringComparison.Ordinal))
        lock (lines) lines.Add(message);
};
int Count(string line)
{
    lock (lines) return lines.Count(seen => seen == line);
}
int Starting(string prefix)
{
    lock (lines) return lines.Count(seen => seen.StartsWith(prefix, StringComparison.Ordinal));
}
void Step() => session.Step();
void RunUntil(Func<bool> done, string what) => session.RunUntil(done, what);
const string Ended = "BattlePanel: the battle ended";
void Battle(int number, Action? during = null)
{
    ScriptCalls.CallMethod("UIManager", "Open", "Battle");
    RunUntil(() => Count("BattlePanel: the battle began") == number, $"battle {number}'s start");
    during?.Invoke();
    RunUntil(() => Starting(Ended) == number, $"battle {number}'s end");
    RunUntil(() => Count("UIManager: BattleResult shown") == number, $"battle {number}'s results");
    ScriptCalls.CallMethod("UIManager", "BackTo", "Home");
    RunUntil(() => Count("UIManager: Home shown") == number + 1, $"home after battle {number}");
    for (var i = 0; i < 3; i++) Step();
}

RunUntil(() => Count("UIManager: Home shown") == 1 && PlayDownloadManager.Instance is { } play && play.IsTotalFinish() && Time.Elapsed > 11, "the home screen at rest");
// The first visit's guide ends as a tap on its hole would, by opening the collection; back home, the battles.
ScriptCalls.CallMethod("GuideManager", "NextStep", 1);
RunUntil(() => Count("UIManager: Collection shown") == 1, "the collection, by the guide");
ScriptCalls.CallMethod("UIManager", "Back");
RunUntil(() => Count("UIManager: Home shown") == 2, "the home screen again");
lock (lines) lines.RemoveAll(line => line == "UIManager: Home shown");
lines.Add("UIManager: Home shown");

Battle(1, () =>
{
    if (picture is null) return;
    RunUntil(() => Starting("BattlePanel: turn 4:") == 1, "the fourth turn");
    for (var i = 0; i < 8; i++) Step();
    host.SaveLastFrame(picture);
});
var lua = AppFacade.Instance.GetManager<LuaManager>(ManagerName.Lua)!;
(int Objects, int Scripts, int Materials) Counts()
{
    lua.LuaGC();
    GC.Collect();
    return (engine.ObjectCount, lua.State!.LiveObjectCount, Material.LiveCount);
}
var first = Counts();

// The second battle from its sixth turn to its end, every frame measured; a frame in which a turn was struck is counted apart, and so is one in
// which the game server's heartbeat came in, which is the network's, not the battle's.
long quietBytes = 0, turnBytes = 0;
int quietFrames = 0, turnFrames = 0, allocatingQuiet = 0, heartbeats = 0;
Battle(2, () =>
{
    // The entrance and the first turns fill the new battle's lists; the frames after them are the busy battle.
    RunUntil(() => Starting("BattlePanel: turn 6:") == 2, "battle 2's sixth turn");
    while (Starting(Ended) < 2)
    {
        var turns = Starting("BattlePanel: turn ");
        var beats = Starting(Heartbeat);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (Starting(Heartbeat) != beats) heartbeats++;
        else if (Starting("BattlePanel: turn ") != turns || Starting(Ended) == 2)
        {
            turnFrames++;
            turnBytes += bytes;
        }
        else
        {
            quietFrames++;
            quietBytes += bytes;
            if (bytes > 0) allocatingQuiet++;
        }
    }
});

// The third battle, paused at its third turn: three bursts on one keeper, the last one measured. Each is 60
// numbers of every style (code arrays made beforehand, as the scripts' tables would be) and six words, with the
// frames in which they rise and go back to the pool.
long burstBytes = -1;
Battle(3, () =>
{
    RunUntil(() => Starting("BattlePanel: turn 3:") == 3, "the third battle's third turn");
    var facade = FightGameObjectManager.GetInstance()!;
    facade.Pause();
    var hud = SceneObject.Find("Huds")!;
    var factory = hud.GetComponentsInChildren<HUDTextFactory>()[0];
    var words = hud.GetComponentsInChildren<Corvane.HUDText>()[0];
    int[] styles = [4, 9, 10, 11, 15, 16];
    var codes = styles.Select(style => new[] { style * 10 + 1, style * 10 + 2, style * 10 + 3 }).ToArray();
    string[] contents = ["-12", "+345", "-6789"];
    void Burst()
    {
        for (var i = 0; i < 60; i++)
        {
            if (i % 3 == 0) factory.Create(contents[i % contents.Length], 4, true, 34, false);
            else factory.Create(codes[i % codes.Length], styles[i % styles.Length], true, 40, false);
        }
        for (var i = 0; i < 6; i++) words.HUDValueEdit(i % 2 == 0 ? "hit" : "crit", 0f, i % 6);
        for (var i = 0; i < 100; i++) Step();
    }
    Burst();
    Burst();
    var before = GC.GetAllocatedBytesForCurrentThread();
    Burst();
    burstBytes = GC.GetAllocatedBytesForCurrentThread() - before;
    facade.Continue();
});

// The other battles at eight times the speed, undrawn.
engine.Renderer = null;
for (var number = 4; number <= Battles; number++)
    Battle(number, () => FightGameObjectManager.GetInstance()!.TimeScale = 4f);
var last = Counts();

var quiet = quietFrames == 0 ? 0 : quietBytes / (double)quietFrames;
var quietFine = allocatingQuiet == 0;
Console.WriteLine($"battle 2 from its sixth turn, {quietFrames} frames between turns: {quiet:0.0} bytes a frame, {allocatingQuiet} frames allocating (0 wanted) {(quietFine ? "ok" : "MISSED")}; {heartbeats} heartbeat frames left out");
Console.WriteLine($"battle 2, {turnFrames} frames with a turn: {(turnFrames == 0 ? 0 : turnBytes / (double)turnFrames):0} bytes a frame (reported)");
var burstFine = burstBytes == 0;
Console.WriteLine($"battle 3, a burst of 60 numbers and 6 words on one keeper, warm: {burstBytes} bytes (0 wanted) {(burstFine ? "ok" : "MISSED")}");
var steady = first == last;
Console.WriteLine($"after battle 1 and after battle {Battles}: engine objects {first.Objects} and {last.Objects}, script objects {first.Scripts} and {last.Scripts}, materials {first.Materials} and {last.Materials} (equal wanted) {(steady ? "ok" : "MISSED")}");
return quietFine && burstFine && steady ? 0 : 1;
