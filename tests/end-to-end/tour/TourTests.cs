using SkiaSharp;

namespace Corvane.EndToEnd.Tests.Tour;

/// <summary>
/// The sample played for real: the executable and the servers as processes, a window on a virtual X screen, real
/// clicks, drags and keys. From an empty data folder through the launcher's update and the login to Home, through
/// every screen and back, then a close by the window's close box; a second start on the same folder downloads
/// nothing and reaches Home without the prologue; a start on another folder skips the prologue. The pictures of each screen are saved in "tour/" beside the tests.
/// </summary>
public sealed class TourTests : IDisposable
{
    static readonly SKColor BarFill = new(0xC2, 0x45, 0x2D);
    static readonly TimeSpan Bound = TimeSpan.FromMinutes(2);

    /// <summary>The screens in the order the tour visits them, the collection first; each file of steps comes back to Home.</summary>
    static readonly IScreenSteps guided = new CollectionSteps();
    static readonly IScreenSteps[] screens = [new FormationSteps(), new BattleSteps(), new FilmSteps(), new GallerySteps(), new WishSteps(), new TownSteps(), new MapSteps()];

    readonly string work = Directory.CreateTempSubdirectory("corvane-tour").FullName;
    readonly string shots = Path.Combine(AppContext.BaseDirectory, "tour");

    public void Dispose() => Directory.Delete(work, recursive: true);

    [Fact]
    public void ThePlayerGoesThroughEveryScreenAndAReturningPlayerDownloadsNothing()
    {
        if (!File.Exists("/usr/bin/xdotool")) throw new InvalidOperationException("The tour needs xdotool (named in build/test-packages.txt); ./test.sh installs it.");
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
        using var screen = VirtualScreen.Start();
        using var served = ServedSample.Start(Path.Combine(work, "served"));
        var constants = served.WriteConstants(Path.Combine(work, "constants.json"));
        var data = Path.Combine(work, "data");
        var tour = new Tour(screen, shots);

        // First start: the launcher updates, the SDK and the game server log in, Home opens.
        using (var game = PlayedGame.Start(screen, served.Package, data, constants))
        {
            tour.Attach(game);
            tour.Step = "first start: the launcher's update";
            tour.FindWindow();
            tour.WaitForPicture("launcher-update", "the update's progress bar filling", picture => Probe.Is(picture, 260, 622, BarFill), Bound).Dispose();
            tour.WaitForLine("Initialize OK!!!", Bound);
            tour.Step = "first start: login";
            tour.WaitForLine("Game.OnInitOK: SDK on", Bound);
            tour.Output.WaitFor(line => line.StartsWith("Network.OnLogin: code 0, player ", StringComparison.Ordinal), tour.Step, Bound);
            PrologueSteps.PlayToTheEnd(tour);
            tour.Step = "first start: Home";
            tour.WaitForScreen("Home");

            // The guide of the first visit leads to the collection; with it done, a press that slides off a door opens nothing.
            guided.Visit(tour);
            tour.Step = "Home: a press sliding off a door";
            HomeSteps.SlideOffADoor(tour);
            foreach (var steps in screens) steps.Visit(tour);

            tour.Step = "first start: the deferred downloads";
            WaitForResourceVersion(data, "2", tour);
            CloseAndExit(tour, data);
        }
        var first = served.Served;
        File.WriteAllLines(Path.Combine(shots, "served-first-start.txt"), first);
        // The update fetched the list and the home screen's bundles; the deferred downloads fetched the rest, each file once.
        foreach (var name in new[] { "files.txt", "ui/home.unity3d", "ui/gallery.unity3d" })
            Assert.True(first.Contains(name), $"[first start] the content server did not send {name}");
        var twice = first.Where(name => name != "files.txt").GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key).ToArray();
        Assert.True(twice.Length == 0, "[first start] sent more than once: " + string.Join(", ", twice));

        // Second start: nothing is downloaded, and Home opens again.
        using (var game = PlayedGame.Start(screen, served.Package, data, constants))
        {
            tour.Attach(game);
            tour.Step = "second start: Home";
            tour.FindWindow();
            tour.WaitForScreen("Home");
            HomeSteps.Check(tour, "home-second-start");
            if (tour.Output.All.Any(line => line.StartsWith("Prologue: ", StringComparison.Ordinal)))
                throw new TourException(tour.Step, "the prologue played again", tour.Output.Tail());
            CloseAndExit(tour, data);
        }
        var again = served.Served.Skip(first.Count).ToArray();
        Assert.True(again.Length == 0, "[second start] the content server sent " + string.Join(", ", again));

        // A new player on another data folder, in a German culture: the prologue's Skip ends it, and Home opens.
        var other = Path.Combine(work, "other-data");
        using (var game = PlayedGame.Start(screen, served.Package, other, constants, culture: "de_DE.UTF-8"))
        {
            tour.Attach(game);
            tour.Step = "another player: the prologue";
            tour.FindWindow();
            PrologueSteps.SkipIt(tour);
            tour.WaitForScreen("Home");
            CloseAndExit(tour, other);
        }
    }

    /// <summary>A close request to the window ends the game with 0, and its error log holds only what a good run writes.</summary>
    static void CloseAndExit(Tour tour, string data)
    {
        tour.Step = "close by the close box";
        tour.Close();
        var exit = tour.Game.WaitForExit(tour.Step, Bound);
        if (exit != 0) throw new TourException(tour.Step, $"corvane play exited with {exit}", tour.Output.Tail());
        var unexpected = ErrorLogEntries.Unexpected(Path.Combine(data, "log_error.txt"));
        if (unexpected.Count > 0) throw new TourException(tour.Step, "log_error.txt holds what a good run does not write", string.Join("\n", unexpected));
    }

    /// <summary>"Res.txt" names the release once every file of it is on the device, the deferred ones too.</summary>
    static void WaitForResourceVersion(string data, string version, Tour tour)
    {
        var path = Path.Combine(data, "corvane", "Res.txt");
        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (!(File.Exists(path) && Read(path) == version))
        {
            if (bound.Elapsed > Bound) throw new TourException(tour.Step, $"{path} does not say \"{version}\" after {Bound.TotalSeconds:0} s", tour.Output.Tail());
            if (tour.Game.HasExited) throw new TourException(tour.Step, "corvane play ended", tour.Output.Tail());
            tour.Game.WaitForExit(100);
        }
    }

    static string? Read(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (IOException)
        {
            return null;
        }
    }
}
