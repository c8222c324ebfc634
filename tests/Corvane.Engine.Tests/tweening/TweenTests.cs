/*
 * Checks tweens and sequences against a clock moved by hand: their timing, easing, pausing,
 * killing, callbacks and use of memory. Tests start tweens on a shared Transform through Tweens,
 * advance the TestEngine by frames of known length, and compare the values with ones worked out
 * from the elapsed time. Linear ease is set where a value is read midway, so that it is a plain
 * fraction of the way; the default curve has a test of its own.
 */
using System.Numerics;

namespace Corvane.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Transform item = new SceneObject("item").Transform;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The position changes during the delay, so the tween must read its start, 10, when the delay
    /// ends at 0.2 s. Two frames later it is halfway through its 0.4 s: 10 + 40 × 0.5 = 30, with X
    /// and Z untouched.
    /// </summary>
    [Fact]
    public void ATweenWaitsForItsDelayStartsFromTheValueThenAndEndsOnceAtTheTarget()
    {
        var ends = 0;
        Tweens.LocalMoveY(item, 50f, 0.4f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() => ends++);
        engine.Frames(1, 0.1);
        item.LocalPosition = new Vector3(1f, 10f, 2f);
        engine.Frames(1, 0.1);
        Assert.Equal(10f, item.LocalPosition.Y, 4);
        engine.Frames(2, 0.1);
        Assert.Equal(new Vector3(1f, 30f, 2f), item.LocalPosition);
        engine.Frames(5, 0.1);
        Assert.Equal(50f, item.LocalPosition.Y, 4);
        Assert.Equal(1, ends);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuadAndEveryCurveRunsFromZeroToOne()
    {
        Tweens.Scale(item, 3f, 1f);
        engine.Frames(5, 0.1);
        // Halfway through, OutQuad gives 1 - 0.5² = 0.75 of the way from 1 to 3, which is 2.5.
        Assert.Equal(1f + 2f * 0.75f, item.LocalScale.X, 4);

        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // A point inside the curve catches a formula that yields NaN or infinity although its
            // ends are right; the ease's name is shown on failure.
            Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.37f)), ease.ToString());
        }
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 5);
        Assert.Equal(0.5f, Easing.Evaluate(Ease.InOutCubic, 0.5f), 5);
        Assert.Equal(0.875f, Easing.Evaluate(Ease.OutCubic, 0.5f), 5);
    }

    [Fact]
    public void UnscaledTweensRunWhileTimeStandsAndScaledOnesWait()
    {
        var other = new SceneObject("other").Transform;
        Tweens.LocalMoveX(item, 10f, 1f).SetEase(Ease.Linear).SetUnscaled();
        Tweens.LocalMoveX(other, 10f, 1f).SetEase(Ease.Linear);
        Time.Scale = 0f;
        engine.Frames(5, 0.1);
        Assert.Equal(5f, item.LocalPosition.X, 4);
        Assert.Equal(0f, other.LocalPosition.X);
    }

    /// <summary>
    /// The joined fade outlasts the scale it starts with, so the interval begins at 0.4 s, not 0.2.
    /// It ends at 0.6, and the shrink takes the total to 0.8. The reads below fall at 0.1, 0.5, 0.7
    /// and 0.8 s.
    /// </summary>
    [Fact]
    public void ASequenceRunsAppendedMembersInTurnJoinedOnesTogetherAndWaitsOutIntervals()
    {
        var group = item.SceneObject.AddComponent<CanvasGroup>();
        var ended = new List<string>();
        var sequence = Tweens.Sequence()
            .Append(Tweens.Scale(item, 2f, 0.2f).SetEase(Ease.Linear))
            .Join(Tweens.Fade(group, 0f, 0.4f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .Append(Tweens.Scale(item, 1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => ended.Add("shrink")))
            .OnComplete(() => ended.Add("sequence"));
        Assert.Equal(0.8f, sequence.Duration, 5);

        engine.Frames(1, 0.1);
        Assert.Equal(1.5f, item.LocalScale.X, 4);
        Assert.Equal(0.75f, group.Alpha, 4);
        engine.Frames(4, 0.1);
        Assert.Equal(2f, item.LocalScale.X, 4);
        Assert.Equal(0f, group.Alpha, 4);
        engine.Frames(2, 0.1);
        Assert.Equal(1.5f, item.LocalScale.X, 4);
        Assert.Empty(ended);
        engine.Frames(1, 0.1);
        Assert.Equal(1f, item.LocalScale.X, 4);
        // Both end in the same frame, and the member's callback must come before that of its
        // sequence.
        Assert.Equal(["shrink", "sequence"], ended);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// The members last 0.165 s together, so one frame of 0.3 s passes them all. The scale must be
    /// that of the last member, not of one that was merely finished later.
    /// </summary>
    [Fact]
    public void ALongFrameEndsEveryMemberOfASequenceInOrder()
    {
        Tweens.Sequence()
            .Append(Tweens.Scale(item, 1.5f, 0.033f))
            .Append(Tweens.Scale(item, 1f, 0.066f))
            .Append(Tweens.Scale(item, 1.2f, 0.066f));
        engine.Frames(1, 0.3);
        Assert.Equal(new Vector3(1.2f), item.LocalScale);
    }

    [Fact]
    public void KillingByTargetReachesSequenceMembersAndCompletingReportsTheEnd()
    {
        var text = item.SceneObject.AddComponent<CanvasGroup>();
        var ends = 0;
        Tweens.Sequence().Append(Tweens.LocalMoveY(item, 5f, 1f)).Append(Tweens.Fade(text, 0f, 1f));
        Tweens.Scale(item, 4f, 1f).OnComplete(() => ends++);
        engine.Frames(1, 0.1);

        // The two are the move inside the sequence and the scale. The fade aims at the
        // CanvasGroup, not the Transform, so it stays and the sequence still carries it out.
        Assert.Equal(2, Tweens.Kill(item, complete: true));
        Assert.Equal(new Vector3(4f), item.LocalScale);
        Assert.Equal(1, ends);
        var y = item.LocalPosition.Y;
        // Three seconds outlast the two-second sequence, so a move that had survived the kill
        // would show in Y.
        engine.Frames(30, 0.1);
        Assert.Equal(y, item.LocalPosition.Y);
        Assert.Equal(0f, text.Alpha, 4);

        Tweens.Fade(text, 1f, 1f);
        Tweens.LocalMoveX(item, 1f, 1f);
        // Killing by object reaches tweens on the object's components as well as its Transform,
        // which is why the fade counts here.
        Assert.Equal(2, Tweens.KillObject(item.SceneObject));
        Assert.Equal(0, Tweens.Kill(null));
    }

    [Fact]
    public void AStaleHandleNeverTouchesTheTweenThatReusedItsState()
    {
        var first = Tweens.LocalMoveX(item, 1f, 0.1f);
        engine.Frames(2, 0.1);
        Assert.False(first.IsActive);

        var ends = 0;
        var second = Tweens.LocalMoveX(item, 9f, 0.5f).SetEase(Ease.Linear).OnComplete(() => ends++);
        // The first tween is over, so its handle must do nothing, even if the second now uses the
        // same state. A kill, pause or five-second delay that got through would keep X from
        // reaching 9 within the one second run.
        first.Kill();
        first.Pause();
        first.SetDelay(5f);
        engine.Frames(10, 0.1);
        Assert.Equal(9f, item.LocalPosition.X, 4);
        Assert.Equal(1, ends);
        Assert.False(second.IsActive);
        // A default handle belongs to no tween: it reads as inactive, and killing it does not
        // throw.
        Assert.False(default(Tween).IsActive);
        default(Tween).Kill();
    }

    [Fact]
    public void PauseAllHoldsEveryTweenUntilPlayAll()
    {
        Tweens.LocalMoveX(item, 10f, 1f).SetEase(Ease.Linear);
        var sequence = Tweens.Sequence().Append(Tweens.LocalMoveY(item, 10f, 1f).SetEase(Ease.Linear));
        engine.Frames(1, 0.1);
        // A sequence counts as one, without its members, so this is the lone tween and the
        // sequence.
        Assert.Equal(2, Tweens.PauseAll());
        engine.Frames(5, 0.1);
        Assert.Equal(new Vector3(1f, 1f, 0f), item.LocalPosition);
        Assert.False(sequence.IsPlaying);
        Assert.Equal(2, Tweens.PlayAll());
        // Nothing is paused any more, so the count of tweens set going again is zero.
        Assert.Equal(0, Tweens.PlayAll());
        engine.Frames(1, 0.1);
        Assert.Equal(new Vector3(2f, 2f, 0f), item.LocalPosition);
    }

    [Fact]
    public void ATweenOfADestroyedObjectEndsSilentlyAndAFailingCallbackIsLogged()
    {
        var ends = 0;
        Tweens.LocalMoveX(item, 10f, 1f).OnComplete(() => ends++);
        var other = new SceneObject("other").Transform;
        Tweens.LocalMoveX(other, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        // The target goes before its tween can finish, so the tween is dropped without calling
        // OnComplete. The other tween's exception must be logged and still leave no tween behind.
        EngineObject.Destroy(item.SceneObject);
        engine.Frames(3, 0.1);
        Assert.Equal(0, ends);
        Assert.Equal(0, Tweens.Count);
        Assert.Equal(1f, other.LocalPosition.X);
        Assert.Contains(engine.Errors, message => message.Contains("boom"));
    }

    [Fact]
    public void ARotationTurnsTheShortWayUnlessToldToTakeTheAnglesAsGiven()
    {
        // From 350 to 10 degrees the short way is 20 degrees through 360, so halfway reads 0; the
        // long way down would read 180.
        item.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        Tweens.LocalRotate(item, new Vector3(0f, 10f, 0f), 0.2f).SetEase(Ease.Linear);
        engine.Frames(1, 0.1);
        Assert.Equal(0f, item.LocalEulerAngles.Y, 3);

        var other = new SceneObject("other").Transform;
        Tweens.LocalRotate(other, new Vector3(0f, 180f, 0f), 0.2f, exact: true).SetEase(Ease.Linear);
        engine.Frames(1, 0.1);
        Assert.Equal(90f, other.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void ASteadyStreamOfTweensWithSequencesAllocatesNothingOnceThePoolHasGrown()
    {
        // A static function that is handed its target needs no closure, so the callback itself
        // adds nothing to the count.
        static void Despawn(object? target) => ((Transform)target!).LocalScale = Vector3.One;
        void Burst()
        {
            Tweens.LocalMoveY(item, 50f, 0.3f).SetDelay(0.15f).SetUnscaled(true).OnComplete(Despawn, item);
            Tweens.Sequence().Append(Tweens.Scale(item, 1.5f, 0.033f)).Append(Tweens.Scale(item, 1f, 0.066f)).AppendInterval(0.1f);
        }
        // Warm-up: a move lives 0.45 s, or nine frames, and a sequence about 0.2 s. Sixty frames
        // therefore reach the point where as many end as begin, and the pool need not grow
        // further.
        for (var i = 0; i < 60; i++)
        {
            Burst();
            engine.Frames(1, 0.05);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Burst();
            engine.Frames(1, 0.05);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheFramesInWhichTheFirstBurstOfTweensEndsAllocateNothing()
    {
        // More than the pool starts with: the sweep that takes them back must find room made when they were.
        for (var i = 0; i < 200; i++) Tweens.LocalMoveY(item, i, 0.1f);
        // Making the tweens and running their first frame may allocate; the count starts after it,
        // so it covers only the frames in which all 200 reach 0.1 s and are taken back.
        engine.Frames(1, 0.05);
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Frames(2, 0.05);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, Tweens.Count);
    }
}
