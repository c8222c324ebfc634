/*
 * Checks that ButtonScaleAnim mirrors a held press into the animator's "ButtonDown" flag, but only
 * while the component is enabled. It has switched itself off by the end of the first frame, so the
 * test presses once in that state and again after enabling it.
 */
namespace Corvane.Client.Tests.Ui.Press;

public class ButtonScaleAnimTests
{
    [Fact]
    public void Once_switched_on_it_sets_the_animator_flag_while_the_button_is_held()
    {
        using var client = new TestClient();
        var screen = new UiScreen(client);
        var button = screen.Spawn("Button");
        var animator = button.AddComponent<Animator>();
        animator.Controller = new AnimatorController([new AnimatorParameter("ButtonDown", AnimatorParameterType.Bool)],
            [new AnimatorStateDefinition("Idle", null, 1f, true, [])]);
        var anim = button.AddComponent<ButtonScaleAnim>();
        // This button has no animator. Pressing it with the component enabled must pass without an
        // error.
        var plain = screen.Spawn("Button", new(0, 100)).AddComponent<ButtonScaleAnim>();
        Assert.False(animator.Enabled);
        screen.Frame();
        Assert.False(anim.Enabled);

        screen.Press(UiScreen.Centre);
        Assert.False(animator.GetBool("ButtonDown"));
        screen.Release();
        anim.Enabled = plain.Enabled = true;
        screen.Press(UiScreen.Centre);
        Assert.True(animator.GetBool("ButtonDown"));
        screen.Release();
        Assert.False(animator.GetBool("ButtonDown"));
        screen.Press(UiScreen.Centre + new System.Numerics.Vector2(0, 100));
        screen.Release();
        Assert.Empty(client.Errors);
    }
}
