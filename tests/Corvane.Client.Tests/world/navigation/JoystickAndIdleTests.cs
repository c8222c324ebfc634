/*
 * Checks the world map joystick and the random idle animation, which share nothing but this class.
 * The joystick is tested on its geometry, where the knob's offset is limited and turned into a
 * direction, and on the members a Lua script can reach. The idle is tested by drawing many times
 * and comparing the set of clips seen.
 */
using System.Numerics;

namespace Corvane.Client.Tests;

public sealed class JoystickAndIdleTests
{
    /// <summary>
    /// The vector is the knob's direction at length 1, turned 45 degrees clockwise. For (80, 60)
    /// the length of 100 is cut to the radius of 50, leaving the knob at (40, 30). The direction
    /// (0.8, 0.6) becomes ((0.8 + 0.6) x 0.7071, (0.6 - 0.8) x 0.7071), or (0.98995, -0.14142). A
    /// centred knob gives zero, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0.70710677f, 0.70710677f, 0f, 30f)]
    [InlineData(30f, 0f, 0.70710677f, -0.70710677f, 30f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(50f, 0f, 0.70710677f, -0.70710677f, 50f, 0f)]
    [InlineData(80f, 60f, 0.9899495f, -0.14142136f, 40f, 30f)]
    public void TheKnobStaysWithinTheRadiusAndItsDirectionTurnedIsTheVector(float x, float y, float vx, float vy, float kx, float ky)
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var circle = ui.Add("Joystick", Vector2.Zero, new Vector2(200, 200));
        var knob = (RectTransform)ui.Add("Image", Vector2.Zero, new Vector2(100, 100), circle.Transform).Transform;
        var joystick = circle.AddComponent<ScrollCircleMap>();
        // Adding the component hides the joystick, and the knob can still be placed while it is
        // hidden.
        Assert.False(circle.ActiveSelf);
        Assert.Equal(50f, joystick._mRadius);
        knob.AnchoredPosition = new Vector2(x, y);
        joystick.ReSetContentPos(knob);
        Assert.Equal(vx, joystick.mCirCleValue.X, 5);
        Assert.Equal(vy, joystick.mCirCleValue.Y, 5);
        Assert.Equal(kx, knob.AnchoredPosition.X, 3);
        Assert.Equal(ky, knob.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void ScriptsTuneTheWorldMapJoystickThroughItsOwnMembers()
    {
        using var client = new TestClient();
        var ui = new UiStage(client);
        var circle = ui.Add("Joystick", Vector2.Zero, new Vector2(200, 200));
        ui.Add("Image", Vector2.Zero, new Vector2(80, 80), circle.Transform);
        circle.AddComponent<ScrollCircleMap>();
        using var scripts = new TestScripts();
        // The script looks the joystick up through GetInstance, so it must find the one just
        // added. The globals are set last, which means they also show that SetMoveDis returned.
        scripts.Run("""
            local joystick = ScrollCircleMap.GetInstance()
            joystick.fixAdditonDis = 60
            joystick.mSensitive = 4
            joystick:SetMoveDis(0.75)
            radius, step, sensitive = joystick._mRadius, joystick.fixAdditonDis, joystick.mSensitive
            """);
        Assert.Equal(60f, scripts.Get<float>("radius"));
        Assert.Equal(60f, scripts.Get<float>("step"));
        Assert.Equal(4f, scripts.Get<float>("sensitive"));
    }

    [Fact]
    public void TheRandomIdleDrawsEveryNameItWasGiven()
    {
        using var client = new TestClient();
        var role = new SceneObject("role");
        var animation = role.AddComponent<Animation>();
        foreach (var name in new[] { "stand", "wave", "bow", "stretch" })
        {
            var clip = new AnimationClip { Name = name };
            clip.SetCurve("", CurveBinding.TransformType, "localScale.x", AnimationCurve.Linear(0, 1, 1, 1));
            animation.AddClip(clip, name);
        }
        var idle = new RoleAnimations();
        idle.m_RandomAnimNameArray.AddRange(["wave", "bow", "stretch"]);
        var played = new HashSet<string>();
        // With three names drawn evenly, the chance of missing one in 200 draws is far below one
        // in a billion, so the test does not depend on luck.
        for (var draw = 0; draw < 200; draw++)
        {
            // Starting from "stand" each time means that a draw which plays nothing would put
            // "stand" in the set and fail the comparison.
            animation.Play("stand");
            idle.PlayRandom(animation);
            played.Add(RoleAnimations.PlayingName(animation));
        }
        // Sorted because a set promises no order.
        Assert.Equal(["bow", "stretch", "wave"], played.Order());
        // Without names of its own it draws from the clips other than "run" and "stand".
        idle.m_RandomAnimNameArray.Clear();
        played.Clear();
        for (var draw = 0; draw < 200; draw++)
        {
            animation.Play("stand");
            idle.PlayRandom(animation);
            played.Add(RoleAnimations.PlayingName(animation));
        }
        Assert.Equal(["bow", "stretch", "wave"], played.Order());
    }
}
