/*
 * Checks the values a curve gives between its keys, before the first and after the last, for
 * linear, eased, sloped and stepped keys.
 */
namespace Corvane.Engine.Tests;

public class CurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 10f)]
    public void A_linear_curve_is_a_straight_line_and_clamps_outside(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 10).Evaluate(time), 4);

    [Fact]
    public void Flat_tangents_ease_in_and_out_as_a_hermite_does()
    {
        // The expected quarter value is 3 * 0.0625 - 2 * 0.015625 = 0.15625.
        var curve = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(0.5f, curve.Evaluate(0.5f), 4);
        // h01 at t = 0.25 is 3t² - 2t³.
        Assert.Equal(0.15625f, curve.Evaluate(0.25f), 4);
        var sloped = new AnimationCurve(new Keyframe(0, 0, 0, 4), new Keyframe(2, 0, -4, 0));
        // Halfway the tangent terms are 0.125 * dt * 4 and -0.125 * dt * -4, with dt = 2.
        Assert.Equal(2f, sloped.Evaluate(1f), 4);
    }

    /// <summary>
    /// Loop takes 2.25 back to 0.25, which gives 2.5. PingPong mirrors 1.25 to 0.75, which gives
    /// 7.5. ClampForever stays at the last key's 10.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 2.25f, 2.5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f)]
    [InlineData(WrapMode.ClampForever, 2.25f, 10f)]
    public void Wrap_modes_repeat_mirror_or_clamp_after_the_last_key(WrapMode mode, float time, float expected)
    {
        var curve = AnimationCurve.Linear(0, 0, 1, 10);
        curve.PostWrapMode = mode;
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void An_infinite_tangent_steps()
    {
        // An infinite tangent holds the first key's value until the next key's time is reached,
        // with no blending between them.
        var curve = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 2, float.PositiveInfinity, 0));
        Assert.Equal(1f, curve.Evaluate(0.99f));
        Assert.Equal(2f, curve.Evaluate(1f));
    }
}
