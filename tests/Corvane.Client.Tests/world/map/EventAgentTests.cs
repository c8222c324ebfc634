/*
 * Checks how a map role reports to Lua by area and by tap. Each test builds a small scene, hands
 * the role to a script as a global and lets Lua callbacks append text to the "heard" table, which
 * is then compared as a whole, so order and repeats count too. The area test moves the role and
 * lets timed check-ins run, while the tap test feeds mouse input through a camera whose scale
 * turns pixels into map points.
 */
using System.Numerics;
using Corvane.Lua;

namespace Corvane.Client.Tests;

public sealed class EventAgentTests
{
    /// <summary>
    /// The script has to create the "heard" table before this is called, because the cast needs a
    /// table there. A nil entry becomes an empty string rather than failing.
    /// </summary>
    static string[] Heard(TestScripts scripts) => ((LuaTable)scripts.State["heard"]!).ToArray().Select(item => item?.ToString() ?? "").ToArray();

    /// <summary>
    /// An id of 0 leaves EventData out, which gives an area that can hold the role but has nothing
    /// to report.
    /// </summary>
    static SceneObject Area(SceneObject map, string name, Vector3 at, Vector3 size, int id)
    {
        var area = new SceneObject(name);
        area.Transform.SetParent(map.Transform);
        area.Transform.Position = at;
        area.AddComponent<EventBounds>().size = size;
        if (id > 0) area.AddComponent<EventData>().SetID(id);
        return area;
    }

    [Fact]
    public void AreasHoldingTheRoleReportOnEveryCheckInListOrder()
    {
        using var client = new TestClient();
        var map = new SceneObject("map");
        Area(map, "gate", new Vector3(5, 5, 0), new Vector3(4, 4, 1), 7);
        Area(map, "yard", new Vector3(6, 6, 0), new Vector3(4, 4, 1), 8);
        Area(map, "plain", new Vector3(5, 5, 0), new Vector3(4, 4, 1), 0);
        var far = Area(map, "far", new Vector3(30, 30, 0), new Vector3(2, 2, 1), 9);
        // Switched off before the script runs, yet the count of 4 below still includes it, as it
        // does the area without an id.
        far.SetActive(false);
        var role = MapStage.Role<MapBehavior>("hero", new Vector2(20, 20));
        using var scripts = new TestScripts();
        scripts.State["role"] = role.GetComponent<MapBehavior>();
        scripts.State["map"] = map;
        scripts.Run("""
            heard = {}
            role:SetAreaListenInfo(map, 0.5, function(area, id) heard[#heard + 1] = area.Name .. " " .. id end)
            """);
        Assert.Equal(4, role.GetComponent<EventAgent>()!.Areas.Count);
        Assert.Empty(client.Errors);
        client.Frames(60);
        Assert.Empty(Heard(scripts));
        // Inside both boxes that have ids: 5.5 lies within 3 to 7 for "gate" and within 4 to 8 for
        // "yard". "plain" covers the same ground as "gate" and must stay silent.
        role.Transform.Position = new Vector3(5.5f, 5.5f, 0);
        // Moving the area's object later does not move its box.
        map.Transform.Position = new Vector3(100, 0, 0);
        // Sixty frames are one second, so a 0.5 second interval gives two check-ins, and each
        // repeats both areas although the role never left them.
        client.Frames(60);
        Assert.Equal(["gate 7", "yard 8", "gate 7", "yard 8"], Heard(scripts));
    }

    [Fact]
    public void ATapReportsTheObjectWithEventDataAndWalksTheRoleUnlessTheScriptsChoose()
    {
        using var client = new TestClient();
        Screen.SetSize(400, 400);
        MapStage.Map();
        var eye = new SceneObject("eye");
        eye.Transform.Position = new Vector3(20, 20, -10);
        var camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        // Half the view's height, so 40 units fill 400 pixels at 10 pixels a unit.
        camera.OrthographicSize = 20;
        var chest = new SceneObject("chest") { Layer = LayerNames.ToLayer("Role") };
        chest.Transform.Position = new Vector3(10, 30, 0);
        chest.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        chest.AddComponent<EventData>().SetID(3);
        var role = MapStage.Role<MapBehavior>("hero", new Vector2(5, 5));
        using var scripts = new TestScripts();
        scripts.State["role"] = role.GetComponent<MapBehavior>();
        scripts.State["eye"] = eye;
        scripts.Run("""
            heard, allowed = {}, true
            role:UseEventClickAgent(eye, 0, function(object, id, x, y) heard[#heard + 1] = string.format("%s %d %.0f %.0f", object.Name, id, x, y) end,
                function() return allowed end)
            role:UseScreenClickAgent(false, function(sx, sy, sz, wx, wy) heard[#heard + 1] = string.format("map %.0f %.0f", wx, wy) end)
            """);
        client.Frames();
        var input = new InputState();
        Input.State = input;
        // Press and release each get an input frame and a client frame of their own, so that the
        // agents see the button go down before it comes up.
        void Tap(Vector2 screen)
        {
            input.BeginFrame();
            input.MouseButton(0, true, screen);
            client.Frames();
            input.BeginFrame();
            input.MouseButton(0, false, screen);
            client.Frames();
        }
        // (10, 30) on the map is at (100, 300) on a 400-pixel screen showing 0..40.
        Tap(new Vector2(100, 300));
        Assert.Empty(client.Errors);
        // One tap feeds both callbacks, the object's first and the map's second, with the same map
        // point.
        Assert.Equal(["chest 3 10 30", "map 10 30"], Heard(scripts));
        Assert.Equal(new Vector2(10, 30), role.GetComponent<PathAgent2D>()!.Destination);
        scripts.Run("allowed = false");
        // This is (30, 10) on the map, clear of the chest, so only the "map" line could be added.
        // Its absence shows that the function given to UseEventClickAgent also holds back the
        // screen click callback.
        Tap(new Vector2(300, 100));
        Assert.Equal(2, Heard(scripts).Length);
    }
}
