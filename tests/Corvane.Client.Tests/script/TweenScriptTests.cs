/*
 * Runs tweens from a Lua script on one scene object, advances the client by fixed steps of 0.1 s,
 * and reads positions and script globals to see how far the tweens got.
 */
namespace Corvane.Client.Tests;

public sealed class TweenScriptTests
{
    [Fact]
    public void A_script_builds_a_sequence_with_a_callback_and_pauses_and_plays_every_tween()
    {
        using var client = new TestClient();
        using var scripts = new TestScripts();
        var item = new SceneObject("item");
        scripts.State["item"] = item.Transform;

        scripts.Run("""
            ended = 0
            local seq = Tweens.Sequence()
            seq:Append(Tweens.LocalMoveY(item, 10, 0.2):SetEase(Ease.Linear))
            seq:AppendInterval(0.1)
            seq:Append(Tweens.Scale(item, 2, 0.1):SetUnscaled(true))
            seq:OnComplete(function() ended = ended + 1 end)
            held = Tweens.LocalMoveX(item, 5, 1)
            """);
        client.Frames(1, 0.1);
        // One step is half of the 0.2 s linear move, so Y is at 5 of 10.
        Assert.Equal(5f, item.Transform.LocalPosition.Y, 3);
        scripts.Run("paused = Tweens.PauseAll()");
        client.Frames(3, 0.1);
        Assert.Equal(5f, item.Transform.LocalPosition.Y, 3);
        scripts.Run("played = Tweens.PlayAll(); killed = Tweens.Kill(item.SceneObject); held:Kill()");
        // The sequence counts as one tween, whatever is appended to it, and held is the other.
        Assert.Equal(2, scripts.Get<int>("paused"));
        Assert.Equal(0, scripts.Get<int>("killed"));
        // Still to run are 0.1 s of the move, the 0.1 s interval and 0.1 s of scaling; the fourth
        // step would show a repeated callback.
        client.Frames(4, 0.1);
        Assert.Equal(10f, item.Transform.LocalPosition.Y, 3);
        Assert.Equal(new System.Numerics.Vector3(2f), item.Transform.LocalScale);
        Assert.Equal(1, scripts.Get<int>("ended"));
        Assert.Equal(new object?[] { false }, scripts.Run("return held.IsActive"));
    }
}
