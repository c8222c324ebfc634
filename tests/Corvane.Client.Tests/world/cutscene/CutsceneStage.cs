/*
 * Builds the scene that the cutscene tests share and offers short calls to drive and inspect it.
 * The constructor makes the client, the scripts, the scene and the overlay, then calls Init on the
 * player. Tests send command lines with Run, pass time with Seconds, read the overlay with Part
 * and Text, and ask Calls how often the player called a script function. The object names matter,
 * because the player, camera and overlay parts are looked up by them.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

/// <summary>
/// A plot cutscene as a scene holds it: the player "Event1" under "JQ105" with its own animation and two actors, the
/// camera "JuQingCamera" beside it, and the overlay with its parts; scripts that count the calls the player makes.
/// </summary>
sealed class CutsceneStage : IDisposable
{
    /// <summary>
    /// The order counts: the client comes before any scene object, and the scripts, actors, camera
    /// and overlay all exist before Init. The player's name is a parameter because its number takes
    /// part in choosing the clip, as with "Event2".
    /// </summary>
    public CutsceneStage(string playerName = "Event1")
    {
        Client = new TestClient();
        // Each manager function only adds to a counter under its label, so a test can tell one
        // call from two. The translator returns "text " and the id, which makes translated text
        // easy to recognise.
        Scripts = new TestScripts("""
            calls = {}
            local function count(name) return function() calls[name] = (calls[name] or 0) + 1 end end
            SceneGuideManager = { OnSceneEnd = count("guide end"), CloseLoading = count("guide close"), ShowLoading = count("guide show") }
            AnimJuQingManager = { OnSceneEnd = count("plot end"), CloseLoading = count("plot close") }
            TranslateTool = { GetText = function(id) return "text " .. id end }
            function Calls(name) return calls[name] or 0 end
            """);
        var plot = new SceneObject("JQ105");
        Player = new SceneObject(playerName);
        Player.Transform.SetParent(plot.Transform, false);
        Logic = Player.AddComponent<Animation>();
        // Clips must start only when the player starts them, or a test could not tell who did.
        Logic.PlayAutomatically = false;
        var camera = new SceneObject("JuQingCamera");
        camera.Transform.SetParent(plot.Transform, false);
        Camera = camera.AddComponent<Camera>();
        CameraAnimation = camera.AddComponent<Animation>();
        CameraAnimation.PlayAutomatically = false;
        Actors = [Actor("hero"), Actor("guard")];
        Cutscene = Player.AddComponent<XUMU_AniEvent>();
        // Command lines name actors by their index in this array: 0 is "hero" and 1 is "guard".
        Cutscene.AllObject = Actors;
        Cutscene.ModeName = [];
        Cutscene.Pos = [];
        Cutscene.Rotation = [];
        Cutscene.Ani = [];
        Overlay = MakeOverlay();
        Cutscene.Init();
        Client.Frames();
    }

    public TestClient Client { get; }

    public TestScripts Scripts { get; }

    public SceneObject Player { get; }

    public Animation Logic { get; }

    public Camera Camera { get; }

    public Animation CameraAnimation { get; }

    public SceneObject?[] Actors { get; }

    public XUMU_AniEvent Cutscene { get; }

    public XuMuUI Overlay { get; }

    /// <summary>
    /// A label that was never counted gives 0, not an error, so a misspelt label looks like a call
    /// that was not made.
    /// </summary>
    public int Calls(string name) => Convert.ToInt32(Scripts.State.CallFunction("Calls", [name])![0], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Hands the lines to the player in order, the way clip events do, but without letting a frame
    /// pass between them.
    /// </summary>
    public void Run(params string[] lines)
    {
        foreach (var line in lines) Cutscene.Commond(line);
    }

    /// <summary>
    /// Turns real seconds into whole frames: 1.9 becomes 114. Rounding matters because the float
    /// division can fall just short of a whole number, and cutting it off would lose a frame.
    /// </summary>
    public void Seconds(float seconds, float step = 1f / 60) => Client.Frames((int)MathF.Round(seconds / step), step);

    /// <summary>
    /// Finds inactive parts too, which the tests need to check that something is hidden. A wrong
    /// path fails here with a null reference.
    /// </summary>
    public SceneObject Part(string path) => Overlay.Transform.Find(path)!.SceneObject;

    public Text Text(string path) => Part(path).GetComponent<Text>()!;

    /// <summary>An actor with a looping clip "run" and a clip "idle".</summary>
    static SceneObject Actor(string name)
    {
        var actor = new SceneObject(name);
        var animation = actor.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        // The clip's name is also its key, so command lines and the tests use the same word for
        // both.
        foreach (var clip in new[] { "run", "idle" })
            animation.AddClip(AnimationClip.FromJson($$"""{ "name": "{{clip}}", "length": 1 }"""), clip);
        return actor;
    }

    static XuMuUI MakeOverlay()
    {
        var root = new SceneObject("XuMuUI", typeof(RectTransform));
        root.AddComponent<Canvas>();
        // Parents are listed before their children, because each step looks up the parent made
        // earlier. "Detail/Text (2)" splits into the parent "Detail" and the name "Text (2)".
        foreach (var path in new[] { "Top", "Top/Skip", "Bottom", "Bottom/Text", "Center", "Center/Text", "Detail", "Detail/Text",
                     "Detail/Text (2)", "Detail/Text (5)", "Detail/Text (7)", "Detail/Text (1)", "Detail/jq_xq" })
        {
            var slash = path.LastIndexOf('/');
            var parent = slash < 0 ? root.Transform : root.Transform.Find(path[..slash])!;
            var part = new SceneObject(path[(slash + 1)..], typeof(RectTransform));
            part.Transform.SetParent(parent, false);
            if (path.EndsWith("Skip", StringComparison.Ordinal)) part.AddComponent<Button>();
            else if (path.Contains("Text", StringComparison.Ordinal)) part.AddComponent<Text>();
        }
        // Added last, so that all the parts are in place when the component first runs.
        return root.AddComponent<XuMuUI>();
    }

    /// <summary>
    /// Rounds to three decimals so that positions and angles can be compared with Assert.Equal
    /// despite small float errors.
    /// </summary>
    public static Vector3 Near(Vector3 value) => new(MathF.Round(value.X, 3), MathF.Round(value.Y, 3), MathF.Round(value.Z, 3));

    public void Dispose()
    {
        Scripts.Dispose();
        Client.Dispose();
    }
}
