/*
 * Tests small tools: the JSON data file and its viewer, the overlay's mouse reader, and the test
 * animation and test object. The file tests work on real files in a temporary folder and compare
 * both the data in memory and the text on disk after a step. The mouse test feeds input frame by
 * frame and lets a nested component record what the reader reports during the overlay's events.
 * Each test makes its own client, so no state passes between them.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Corvane.Fixture;

namespace Corvane.Client.Tests.Tools;

public sealed class DataFileTests
{
    [Fact]
    public void A_json_file_loads_and_saves_whole_and_keeps_its_data_and_its_file_through_every_failure()
    {
        using var client = new TestClient();
        using var folder = new TemporaryFolder();
        var path = Path.Combine(folder.Path, "cards.json");
        var file = new JsonFile();
        file.data["level"] = 3;

        // Without a target, Save logs one error and returns instead of throwing, and no file
        // appears.
        file.Save(null);
        Assert.Equal(["Missing file information. Save failed."], client.Errors);
        Assert.Empty(Directory.GetFiles(folder.Path));

        file.Save(new FileInfo(path));
        Assert.Equal("""{"level":3}""", File.ReadAllText(path));
        // Loading a missing file returns the same object with its level still 3, so callers can
        // chain on the result either way.
        Assert.Same(file, file.Load(new FileInfo(Path.Combine(folder.Path, "missing.json"))));
        Assert.Equal(3, (int)file.data["level"]!);

        // A value that has no JSON text fails the save before the file is touched.
        file.data["ratio"] = double.NaN;
        Assert.ThrowsAny<ArgumentException>(() => file.Save(new FileInfo(path)));
        Assert.Equal("""{"level":3}""", File.ReadAllText(path));

        var loaded = new JsonFile().Load(new FileInfo(path));
        Assert.Equal(3, (int)loaded.data["level"]!);
        // The first text is cut off and the second is valid JSON with an array at its root. Both
        // must leave the level at 3 and log an error that starts with the path.
        foreach (var broken in new[] { "{ \"level\": ", "[1, 2]" })
        {
            File.WriteAllText(path, broken);
            loaded.Load(new FileInfo(path));
            Assert.Equal(3, (int)loaded.data["level"]!);
            Assert.StartsWith(path + " ", client.Errors.Last());
        }
        // Here the call goes through a DataFile variable while the file still holds the array
        // text; it gives null and leaves isChanged false.
        DataFile plain = new JsonFile();
        Assert.Null(plain.Load(new FileInfo(path)));
        Assert.False(plain.isChanged);
    }

    [Fact]
    public void The_viewer_shows_a_data_file_and_counts_a_key_up_in_it()
    {
        // Declared before the client, so it is disposed after it: the folder outlives the engine
        // that uses it as its data folder.
        using var folder = new TemporaryFolder();
        using var client = new TestClient(new EngineOptions { DataFolder = folder.Path });
        var viewer = new SceneObject("Viewer", typeof(RectTransform));
        var shown = viewer.AddComponent<Text>();
        var view = viewer.AddComponent<DataFileViewer>();
        view.fileName = "counts/visits.json";
        client.Frames();
        Assert.Equal("{}", shown.Value);
        // The first call brings the missing key to 1 and its result is ignored; the second returns
        // the whole text with 2, and the file, in a subfolder nobody made beforehand, holds the
        // same.
        view.CountUp("visits");
        Assert.Equal("""{"visits":2}""", view.CountUp("visits"));
        Assert.Equal("""{"visits":2}""", File.ReadAllText(Path.Combine(folder.Path, "counts", "visits.json")));
    }

    sealed class Watcher : Behaviour
    {
        public readonly EditorMouseInput Mouse = new();
        public readonly List<string> Seen = new();

        /// <summary>
        /// The reader is updated on repaint events too, but those are not recorded. An entry lists
        /// the changes first, then a space, then the buttons held, so a left press reads "L+ left".
        /// </summary>
        protected override void OnDebugGui()
        {
            Mouse.Update();
            if (DebugGui.CurrentEvent.Type == DebugGuiEventType.Repaint) return;
            Seen.Add($"{(Mouse.isLeftDown ? "L+" : "")}{(Mouse.isLeftUp ? "L-" : "")}{(Mouse.isRightDown ? "R+" : "")}{(Mouse.isRightUp ? "R-" : "")}" +
                $"{(Mouse.isMoving ? "move" : "")}{(Mouse.isDragging ? "drag" : "")} {(Mouse.isLeft ? "left" : "")}{(Mouse.isRight ? "right" : "")}");
        }
    }

    [Fact]
    public void The_mouse_of_the_overlay_keeps_the_left_button_and_the_right_only_when_told()
    {
        using var client = new TestClient();
        Corvane.Engine.Screen.SetSize(320, 240);
        Input.State = new InputState();
        var watcher = new SceneObject("Watcher").AddComponent<Watcher>();
        // BeginFrame must come before the new input, so that the engine's frame sees only this
        // step's changes.
        void Frame(Action<InputState> input)
        {
            Input.State.BeginFrame();
            input(Input.State);
            client.Frames();
        }
        Frame(input => input.MouseMoved(new Vector2(10, 10)));
        Frame(input => input.MouseButton(1, true, new Vector2(10, 10)));
        Frame(input => input.MouseButton(1, false, new Vector2(10, 10)));
        Frame(input => input.MouseButton(0, true, new Vector2(20, 10)));
        Frame(input => input.MouseMoved(new Vector2(30, 10)));
        Frame(input => input.MouseButton(0, false, new Vector2(30, 10)));
        // Six inputs give six entries, but not one for one: the opening move leaves none, while
        // the press at (20, 10), away from the last position, gives a move before its "L+". The
        // right press shows no held button.
        Assert.Equal(["R+ ", "R- ", "move ", "L+ left", "drag left", "L- "], watcher.Seen);
        watcher.Mouse.button = 2;
        Assert.True(watcher.Mouse.isRight);
        // Overlay positions count from the top: at a height of 240, an input y of 10 becomes 230.
        Assert.Equal(new Vector2(30, 230), DebugGui.CurrentEvent.Position);
    }

    [Fact]
    public void A_test_animation_plays_its_clip_or_names_the_one_missing_and_a_test_object_reads_as_text()
    {
        using var client = new TestClient();
        var hero = new SceneObject("Hero");
        // Activation is what makes TestAnimation look up its clip, so the name is set while the
        // object is off, and a second off and on makes it try again.
        hero.SetActive(false);
        var animation = hero.AddComponent<Animation>();
        var clip = AnimationClip.FromJson("""{ "name": "Walk", "length": 1 }""");
        animation.AddClip(clip, "Walk");
        var test = hero.AddComponent<TestAnimation>();
        test.aniName = "Idle";
        hero.SetActive(true);
        Assert.Equal(["Hero,animation not found:Idle"], client.Errors);
        hero.SetActive(false);
        test.aniName = "Walk";
        hero.SetActive(true);
        Assert.True(animation.IsPlaying("Walk"));
        Assert.Equal("name=cat value1=-3 = value2=1.5", new Corvane.TestObjectClass("cat", -3, 1.5f).ToString());
    }
}
