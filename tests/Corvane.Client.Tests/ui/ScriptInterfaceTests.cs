/*
 * Drives widgets with bad script input and checks that the client logs no errors. One test runs a
 * Lua function that collects outcomes in a table, which the test reads after further frames. The
 * other gives a slider a script callback, releases the handle and lets the slider run to its end.
 */
using Corvane.Lua;

namespace Corvane.Client.Tests.Ui;

/// <summary>What a script sees when it passes the widgets nothing, objects without the component they need, or a handle it has let go.</summary>
public class ScriptInterfaceTests
{
    [Fact]
    public void Bad_input_from_a_script_is_a_script_error_naming_the_member_or_does_nothing()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        // An entry of "false true" means that pcall failed and the message held the member's name.
        // The last argument of string.find turns patterns off, so the dot in the name matches
        // literally.
        using var scripts = new TestScripts("""
            function Probe(bare, mover, parade)
                local out = {}
                local ok, err = pcall(EventTriggerListener.Get, nil)
                out[#out + 1] = tostring(ok) .. " " .. tostring(string.find(err, "EventTriggerListener.Get", 1, true) ~= nil)
                ok, err = pcall(function() mover:StartMove(nil, Vector3.New(1, 0, 0), 1) end)
                out[#out + 1] = tostring(ok) .. " " .. tostring(string.find(err, "StartMove", 1, true) ~= nil)
                out[#out + 1] = tostring(bare:AddComponent("GroupScaleAnim"):AddClick(nil, true, nil, nil))
                bare:AddComponent("UINumberChangeTween"):StartNumberTween(5, 1, 0, function(data) out[#out + 1] = data.tag end, { tag = "at once" })
                bare:AddComponent("ChangeNumber"):PlayAni(0, 10, 1, 0, function() out[#out + 1] = "never" end, nil)
                bare:AddComponent("MoveImageFillAmount"):StartMove(0, 1, 1)
                bare:AddComponent("WBImageColor"):SetDark()
                parade:SetRole({}, 2)
                parade:Show(9)
                return out
            end
            """);
        var bare = new SceneObject("bare");
        var mover = bare.AddComponent<MoveGameObject>();
        var parade = new SceneObject("parade").AddComponent<RVAutoMove>();

        var results = (LuaTable)scripts.State.CallFunction("Probe", bare, mover, parade)![0]!;
        // The table is converted only after these frames, so a late callback adding "never" would
        // still show up in the comparison.
        screen.Frames(70);

        Assert.Equal(["false true", "false true", "false", "at once"], results.ToArray().Select(value => (string)value!));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void A_handle_the_scripts_have_released_is_skipped()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client, frameSeconds: 0.02);
        using var scripts = new TestScripts("ends = 0 function End() ends = ends + 1 end");
        var slider = screen.Spawn("Button").AddComponent<Corvane.UISliderTween>();
        var end = scripts.State.GetFunction("End")!;
        slider.Init(1f, null, end);
        // The slider was given the handle in Init, so it now holds one that is already released.
        end.Dispose();

        slider.SetSlider(0f, 0.5f, 1);
        // 100 frames of 0.02 seconds make two seconds on the client's clock.
        screen.Frames(100);

        // The slider has switched itself off, so the zero count below comes from a skipped
        // callback and not from an unfinished run.
        Assert.False(slider.Enabled);
        Assert.Equal(0L, Convert.ToInt64(scripts.State["ends"]));
        Assert.Empty(client.Errors);
    }
}
