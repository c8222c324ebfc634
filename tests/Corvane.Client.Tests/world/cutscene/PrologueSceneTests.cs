/*
 * Tests a prologue cutscene from loading its scene to its reported end. The nested scene source
 * builds the player, camera and actor when the scene is loaded. The test then sends the three
 * start messages by name and lets the clip's own events do the rest. The scene is loaded beside
 * another one, which shows that the player works on its own scene and not on the active one.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public class PrologueSceneTests
{
    /// <summary>A prologue scene as the sample's: "logic" with the player and its clip, the scene's camera, and one actor.</summary>
    sealed class XuMu01 : ISceneSource
    {
        public string Name => "XuMu01";

        public void Populate(Scene scene)
        {
            var logic = new SceneObject("logic");
            var animation = logic.AddComponent<Animation>();
            animation.PlayAutomatically = false;
            // The clip drives the whole cutscene: it dims the light at 0.5 seconds, calls ShowSkip
            // at 1 and exits at 2.5, before its length of 3 is up.
            animation.Clip = AnimationClip.FromJson("""
                { "name": "event_xumu01", "length": 3,
                  "events": [ { "time": 0.5, "function": "Commond", "string": "Light,no" },
                              { "time": 1, "function": "ShowSkip" },
                              { "time": 2.5, "function": "Commond", "string": "Exit" } ] }
                """);
            // The camera and both clips carry the scene's name, the clips in lower case. Renaming
            // the scene without them would break the binding.
            var camera = new SceneObject("XuMu01_Camera");
            camera.AddComponent<Camera>();
            var cameraAnimation = camera.AddComponent<Animation>();
            cameraAnimation.PlayAutomatically = false;
            cameraAnimation.Clip = AnimationClip.FromJson("""{ "name": "camera_xumu01", "length": 3 }""");
            var player = logic.AddComponent<XUMU_AniEvent>();
            player.AllObject = [new SceneObject("Hero")];
            (player.ModeName, player.Pos, player.Rotation, player.Ani) = ([], [], [], []);
        }
    }

    [Fact]
    public void A_prologue_scene_loaded_beside_the_first_binds_its_clips_by_its_own_name_and_dims_its_own_light()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts("""
            heard = {}
            local function hear(name) return function() heard[#heard + 1] = name end end
            SceneGuideManager = { CloseLoading = hear("guide close"), OnSceneEnd = hear("guide end") }
            AnimJuQingManager = { CloseLoading = hear("plot close"), OnSceneEnd = hear("plot end") }
            """);
        // A scene must be registered before Load can find it by name.
        client.Engine.Scenes.Register(new XuMu01());
        var scene = client.Engine.Scenes.Load("XuMu01", additive: true)!;
        // A precondition for the light check below: were the new scene the active one, the test
        // could not tell which of the two was dimmed.
        Assert.NotSame(scene, client.Engine.Scenes.Active);
        var logic = SceneObject.Find("logic")!;
        // The order is fixed: Init sets the player up, StopAnim holds the clips, and CloseLoading
        // turns the camera on and starts them.
        foreach (var message in new[] { "Init", "StopAnim", "CloseLoading" }) logic.SendMessage(message);
        var camera = SceneObject.Find("XuMu01_Camera")!;
        Assert.True(camera.GetComponent<Camera>()!.Enabled);
        Assert.True(logic.GetComponent<Animation>()!.IsPlaying("event_xumu01"));
        Assert.True(camera.GetComponent<Animation>()!.IsPlaying("camera_xumu01"));

        // Takes the clip past the Light event at 0.5 seconds but not yet to its Exit.
        client.Frames(40);
        Assert.Equal(new Color(0.09f, 0.09f, 0.14f, 1f), scene.AmbientLight);
        // Copies the ambient to the shader globals, where the added scene's dimmed colour must
        // arrive.
        Lighting.Publish();
        Assert.Equal(new Vector4(0.09f, 0.09f, 0.14f, 1f), ShaderGlobals.GetVector(Lighting.AmbientName));
        client.Frames(130);
        // Past the Exit at 2.5 seconds, both managers hear the end, the guide first. A prologue
        // closes only the guide's loading, so "plot close" must be absent.
        Assert.Equal(["guide close", "guide end", "plot end"], ((Corvane.Lua.LuaTable)scripts.State["heard"]!).ToArray().Select(each => (string)each!));
        Assert.Empty(client.Errors);
    }
}
