/*
 * Tests the on-screen debug tools: the two frame rate displays, the release panel and the usage
 * report. Client fixes the screen size and gives a fresh input state, Frame feeds input and
 * advances the clock by a chosen step, and Click turns overlay coordinates into a press and a
 * release. Time, memory figures and date are supplied by the tests, so the expected texts are
 * exact. Where a tool calls scripts, a small Lua stub records the call.
 */
using System.Globalization;
using System.Numerics;

namespace Corvane.Client.Tests.Tools;

public sealed class OverlayToolsTests
{
    const int Width = 1280, Height = 720;

    static TestClient Client(EngineOptions? options = null)
    {
        var client = new TestClient(options);
        Corvane.Engine.Screen.SetSize(Width, Height);
        Input.State = new InputState();
        return client;
    }

    /// <summary>
    /// Clears the previous frame's changes before applying the new input; otherwise a press would
    /// still count as new one frame later.
    /// </summary>
    static void Frame(TestClient client, Action<InputState>? input = null, double seconds = 1.0 / 60)
    {
        Input.State.BeginFrame();
        input?.Invoke(Input.State);
        client.Frames(1, seconds);
    }

    /// <summary>A click in the debug overlay at a point from the top left of the screen.</summary>
    static void Click(TestClient client, float x, float y)
    {
        // Input counts y from the bottom and the overlay from the top, so an overlay y of 150
        // becomes 570. Press and release need a frame each to be seen as two changes.
        var at = new Vector2(x, Height - y);
        Frame(client, input => input.MouseButton(0, true, at));
        Frame(client, input => input.MouseButton(0, false, at));
    }

    [Fact]
    public void The_debug_rate_leaves_out_the_frame_that_closes_its_window_and_its_button_switches_the_scene()
    {
        using var client = Client();
        // Declared after the client and so disposed before it, the order that TestScripts
        // requires.
        using var scripts = new TestScripts("""
            switched = 0
            MainSceneManager = { ChangeMainSceneType = function() switched = switched + 1 end }
            """);
        var fps = new SceneObject("Fps").AddComponent<FPSDebug>();
        var shown = new List<string>();
        // 140 frames of 1/64 s last about 2.19 s, enough for two windows to close but not a third.
        // Only changed texts are kept, so a reading appears once however long it stands.
        for (var i = 0; i < 140; i++)
        {
            Frame(client, seconds: 1.0 / 64);
            if (shown.Count == 0 || shown[^1] != fps.fpsStr) shown.Add(fps.fpsStr);
        }
        // Sixty-four frames of a sixty-fourth of a second make each window exactly one second long.
        Assert.Equal(["", "63", "64"], shown);
        Click(client, Width - 100, 220);
        Assert.Equal(1, scripts.Get<int>("switched"));
    }

    [Fact]
    public void The_counter_shows_rate_and_memory_and_is_right_at_once_when_shown_again()
    {
        var device = DeviceInfo.OfThisMachine(Path.GetTempPath(), Platform.Android) with { SystemMemoryMB = 3712 };
        using var client = Client(new EngineOptions { Device = device });
        // The odd 1000 bytes here, and the 5 below, must not show in the whole megabytes.
        FPSCounter.ManagedHeapBytes = () => 45L * 1048576 + 1000;
        FPSCounter.ScriptBytes = () => 12L * 1048576 + 5;
        var item = new SceneObject("Counter", typeof(RectTransform));
        var text = item.AddComponent<Text>();
        item.AddComponent<FPSCounter>();
        FPSCounter.Show(true);
        Assert.Same(item.GetComponent<FPSCounter>(), FPSCounter.GetInstance());
        // 0.017 s a frame: the thirty-first frame of a period is the first past its half second.
        for (var i = 0; i < 31; i++) Frame(client, seconds: 0.017);
        Assert.Equal("62 FPS, Heap 45MB, Lua :12MB/3712", text.Value);
        Assert.Equal(Color.Red, text.Color);

        FPSCounter.Show(false);
        Assert.False(text.Enabled);
        // Five hidden seconds at a much slower rate. If they counted, the first reading after
        // showing again would be far below 62.
        for (var i = 0; i < 100; i++) Frame(client, seconds: 0.05);
        FPSCounter.Show(true);
        // Emptied so that the next check proves a new text was written and not the old one kept.
        text.Value = "";
        for (var i = 0; i < 31; i++) Frame(client, seconds: 0.017);
        Assert.Equal("62 FPS, Heap 45MB, Lua :12MB/3712", text.Value);
        SceneObject.DestroyImmediate(item);
        Assert.Null(FPSCounter.GetInstance());
    }

    [Fact]
    public void The_release_panel_starts_the_sweep_and_the_scripts_cache_calls()
    {
        using var client = Client();
        using var scripts = new TestScripts("""
            calls = {}
            CacheTool = {}
            for _, name in ipairs({ "LoadAllRole", "LoadAllEffect", "ReleaseAllRole", "ReleaseAllEffect" }) do
                CacheTool[name] = function() calls[#calls + 1] = name end
            end
            """);
        new SceneObject("Release").AddComponent<Corvane.Release>();
        // Five clicks but four recorded names: one button does its work without calling CacheTool.
        foreach (var (x, y) in new[] { (150, 150), (260, 150), (370, 150), (260, 260), (370, 260) }) Click(client, x, y);
        Assert.Equal("LoadAllRole LoadAllEffect ReleaseAllRole ReleaseAllEffect", scripts.Run("return table.concat(calls, ' ')")[0]);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void The_usage_report_is_named_the_same_in_every_culture_and_lands_whole_in_the_data_folder()
    {
        using var data = new Corvane.Fixture.TemporaryFolder();
        using var client = Client(new EngineOptions { DataFolder = data.Path });
        var culture = CultureInfo.CurrentCulture;
        // The Thai culture uses the Buddhist calendar, where 2026 is 2569, so a file name
        // formatted with the current culture would carry the wrong year.
        CultureInfo.CurrentCulture = new CultureInfo("th-TH");
        try
        {
            LocalizationTool.LocalNow = () => new DateTime(2026, 12, 29, 10, 30, 5);
            // Out of order and with 1001 twice: the report sorts by id and counts 2 for it. 29999
            // is listed and 30000 is not, which pins the upper bound.
            foreach (var id in new[] { 1001, 30000, 1002, 1001, 29999 }) LocalizationTool.Use(id);
            new SceneObject("Usage").AddComponent<LocalizationTool>();
            Click(client, 150, 150);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        var report = Path.Combine(data.Path, "Editor", "LocalizationTool", "运行Use20261229103005.txt");
        Assert.Equal(["ID:1001,  使用次数:2", "ID:1002,  使用次数:1", "ID:29999,  使用次数:1"], File.ReadAllLines(report));
        // Exactly one file, so no temporary one stays beside the report.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(report)!));
        Assert.Contains(client.Logged, entry => entry.Message == "LocalizationTool: wrote " + report);
    }
}
