using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests;

public sealed class NavBehaviourMapTests
{
    sealed class World
    {
        public required UiStage Ui;
        public required NavBehaviourMap Hero;
        public required ScrollCircleMap Joystick;
        /// <summary>
        /// Created by Make but disposed of by the test, which takes it into a using variable.
        /// </summary>
        public required TestScripts Scripts;

        public string[] Heard => ((LuaTable)Scripts.State["heard"]!).ToArray().Select(item => item?.ToString() ?? "").ToArray();
    }

    /// <summary>An 800 x 600 screen over a 40 x 30 map; the hero at (10, 15) with its model and its camera, and the joystick.</summary>
    static World Make(TestClient client)
    {
        var ui = new UiStage(client);
        ui.Root.SizeDelta = new Vector2(800, 600);
        var map = new SceneObject("map").AddComponent<NavMap2D>();
        map.SetOutline([new(0, 0), new(40, 0), new(40, 30), new(0, 30)]);
        var joystickObject = ui.Add("Joystick", Vector2.Zero, new Vector2(200, 200));
        ui.Add("Image", Vector2.Zero, new Vector2(100, 100), joystickObject.Transform);
        var joystick = joystickObject.AddComponent<ScrollCircleMap>();
        joystick.Content = (RectTransform)joystickObject.Transform.Find("Image")!;
        var hero = new SceneObject("hero") { Layer = LayerNames.ToLayer("Role") };
        hero.Transform.Position = new Vector3(10, 15, 0);
        hero.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        hero.AddComponent<PathAgent2D>().Radius = 0.5f;
        var model = new SceneObject("mainRole");
        model.Transform.SetParent(hero.Transform, false);
        model.AddComponent<Animation>();
        var eye = new SceneObject("Camera");
        eye.Transform.SetParent(hero.Transform, false);
        // Set in world space after parenting, so it starts over the map's middle and then keeps
        // its offset of 10 from the hero. With a half height of 15, the 600 pixels show 30 units,
        // or 20 pixels a unit.
        eye.Transform.Position = new Vector3(20, 15, -10);
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 15;
        var role = hero.AddComponent<NavBehaviourMap>();
        role.isMainRole = true;
        role.mObjID = "hero-1";
        // The report keeps only the kind and the target's x, which is enough to tell reports from
        // role clicks.
        var scripts = new TestScripts("""
            heard = {}
            MainSceneManager = { ReceiveClientCommand = function(kind, from, to) heard[#heard + 1] = string.format("report %d %.1f", kind, to.x) end }
            MapPanel = { OnClickRole = function(id, x, y, z, cx, cy, zero, object, main) heard[#heard + 1] = "role " .. id .. " " .. tostring(main) end }
            """);
        // Gives the components one frame before any input arrives.
        ui.Frames(1);
        return new World { Ui = ui, Hero = role, Joystick = joystick, Scripts = scripts };
    }

    /// <summary>
    /// Down and up fall in separate frames with no movement between them, which keeps this a tap
    /// and not a drag.
    /// </summary>
    static void Tap(UiStage ui, Vector2 at)
    {
        ui.Frame(input => input.MouseButton(0, true, at));
        ui.Frame(input => input.MouseButton(0, false, at));
    }

    [Fact]
    public void ATapOnTheMapWalksThereAndATapOnARoleReportsIt()
    {
        using var client = new TestClient();
        var world = Make(client);
        using var scripts = world.Scripts;
        // (30, 15) of the map is 3/4 across the screen, half way up.
        Tap(world.Ui, new Vector2(600, 300));
        Assert.Equal(new Vector2(30, 15), world.Hero.agent!.Destination);
        Assert.True(world.Hero.IsCompleteAgent());
        // Ends the first walk, so that IsWalking at the end speaks for the second tap alone.
        world.Hero.StandNow();
        // Putting the hero back also brings its camera back to (20, 15), which makes pixel (200,
        // 300) show (10, 15) again, the hero's own place.
        world.Hero.Transform.Position = new Vector3(10, 15, 0);
        Tap(world.Ui, new Vector2(200, 300));
        Assert.Equal(["role hero-1 true"], world.Heard);
        Assert.False(world.Hero.agent!.IsWalking);
    }

    [Fact]
    public void ADragOpensTheJoystickThatSteersAndReportsAndLosingFocusClosesItAndStopsTheRole()
    {
        using var client = new TestClient();
        var world = Make(client);
        using var scripts = world.Scripts;
        var ui = world.Ui;
        var start = new Vector2(400, 300);
        ui.Frame(input => input.MouseButton(0, true, start));
        // Six pixels are too few to count as a drag, while the 60 that follow are enough.
        ui.Frame(input => input.MouseMoved(start + new Vector2(6, 0)));
        Assert.False(world.Joystick.SceneObject.ActiveSelf);
        ui.Frame(input => input.MouseMoved(start + new Vector2(60, 0)));
        Assert.True(world.Joystick.SceneObject.ActiveSelf);
        Assert.True(world.Hero.isRemoteDraging);
        // The knob to the right steers the role to the right on the map.
        for (var i = 0; i < 30; i++) ui.Frame(input => input.MouseMoved(start + new Vector2(61 + i % 2, 0)));
        Assert.True(world.Hero.Transform.Position.X > 10.3f);
        Assert.Equal(15f, world.Hero.Transform.Position.Y, 2);
        // Far fewer reports than the 30 or so frames of dragging, so they are sent at intervals
        // and not per frame.
        Assert.InRange(world.Heard.Length, 3, 6);
        Assert.All(world.Heard, line => Assert.StartsWith("report 6", line));
        // Releases everything without a normal mouse up, as when the window loses focus. The two
        // frames after it let the joystick close before the resting position is read.
        ui.Frame(input => input.ReleaseAll());
        ui.Frames(2);
        Assert.False(world.Joystick.SceneObject.ActiveSelf);
        Assert.False(world.Hero.isRemoteDraging);
        var stopped = world.Hero.Transform.Position;
        ui.Frames(30);
        Assert.Equal(stopped, world.Hero.Transform.Position);
        Assert.False(world.Hero.agent!.IsWalking);
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void AStandingMainRoleAndAWalkAllocateNothingOnceWarm()
    {
        using var client = new TestClient();
        var world = Make(client);
        using var scripts = world.Scripts;
        // Keeps random idle clips out of the measurement.
        world.Hero.SetAutoPlayRandomAnim(false);
        world.Ui.Frames(30);
        long Measure()
        {
            // Counts this thread's allocations only, collected or not, so a garbage collection in
            // between does not disturb the difference.
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Ui.Frames(60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first run is thrown away because it pays for one-time work such as filling caches.
        Measure();
        Assert.Equal(0, Measure());
        // Slow enough that the 65 frames below cover only about half a unit of the 20 to go, so
        // the walk lasts through the measurement. The five frames before it take in the cost of
        // starting the walk.
        world.Hero.agent!.MaxSpeed = 0.5f;
        world.Hero.MoveTo(30, 15, 0);
        world.Ui.Frames(5);
        Assert.Equal(0, Measure());
        Assert.True(world.Hero.agent!.IsWalking);
    }
}
