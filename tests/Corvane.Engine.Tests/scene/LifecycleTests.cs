/*
 * Checks the order in which behaviours get their steps, and that the step lists withstand changes
 * and failures. Recorder writes each step as "name:step" to a static Journal, which the tests
 * compare after running frames through the shared engine. Frames of zero length keep the fixed
 * step out of the record. The last tests cover adding components and calling methods by name.
 */
namespace Corvane.Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    readonly TestEngine engine = new();

    /// <summary>
    /// The journal is static and outlives a test, so it is emptied before each one.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void StepsRunInOrderFromCreationToDestruction()
    {
        var item = new SceneObject("a");
        item.AddComponent<Recorder>();
        Assert.Equal(["a:create", "a:enable"], Recorder.Journal);

        Recorder.Journal.Clear();
        // A frame of 0.02 s is long enough for one fixed step, which comes after start and before
        // the frame step.
        engine.Frames(1, 0.02);
        Assert.Equal(["a:start", "a:fixed", "a:frame", "a:late"], Recorder.Journal);

        Recorder.Journal.Clear();
        // Destroy waits for the end of the frame: the object stays alive and still gets its frame
        // and late steps before disable and destroy.
        EngineObject.Destroy(item);
        Assert.True(item.IsAlive);
        engine.Frames(1, 0);
        Assert.Equal(["a:frame", "a:late", "a:disable", "a:destroy"], Recorder.Journal);
        Assert.False(item.IsAlive);
    }

    [Fact]
    public void InactiveObjectsWaitForActivationAndDisabledBehavioursSkipSteps()
    {
        var item = new SceneObject("b");
        item.SetActive(false);
        // Added to an inactive object, the component does not even get its create step until the
        // object is activated.
        var recorder = item.AddComponent<Recorder>();
        engine.Frames();
        Assert.Empty(Recorder.Journal);

        item.SetActive(true);
        engine.Frames(1, 0);
        Assert.Equal(["b:create", "b:enable", "b:start", "b:frame", "b:late"], Recorder.Journal);

        Recorder.Journal.Clear();
        recorder.Enabled = false;
        engine.Frames(1, 0);
        recorder.Enabled = true;
        engine.Frames(1, 0);
        // The disabled frame leaves no entry, and enabling again does not repeat create or start.
        Assert.Equal(["b:disable", "b:enable", "b:frame", "b:late"], Recorder.Journal);
    }

    [Fact]
    public void DeactivatingAParentDisablesTheWholeHierarchy()
    {
        var parent = new SceneObject("p");
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        Recorder.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child keeps its own flag, so it comes back by itself when the parent is activated.
        Assert.True(child.ActiveSelf);
        Assert.Equal(["c:disable"], Recorder.Journal);

        parent.SetActive(true);
        Assert.Equal(["c:disable", "c:enable"], Recorder.Journal);
    }

    [Fact]
    public void OnlyOverriddenStepsAreJoined()
    {
        // A hundred components without step overrides must not lengthen the lists that are walked
        // each frame; the one Recorder is all they hold.
        for (var i = 0; i < 100; i++) new SceneObject($"idle{i}").AddComponent<Idle>();
        new SceneObject("r").AddComponent<Recorder>();
        engine.Frames();
        Assert.Equal(1, engine.Engine.Lifecycle.Frame.Count);
        Assert.Equal(1, engine.Engine.Lifecycle.Fixed.Count);
    }

    sealed class Faulty : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken step");
    }

    [Fact]
    public void AFailingStepIsLoggedAndTheFrameGoesOn()
    {
        new SceneObject("bad").AddComponent<Faulty>();
        new SceneObject("good").AddComponent<Recorder>();
        // The fault is thrown in both frames, yet the other object is stepped each time. The
        // logged message names the failing object as well as the exception.
        engine.Frames(2, 0);
        Assert.Equal(2, Recorder.Journal.Count(entry => entry == "good:frame"));
        Assert.Contains(engine.Errors, message => message.Contains("broken step") && message.Contains("bad"));
    }

    sealed class SelfDestroying : Behaviour
    {
        /// <summary>
        /// Removes its own entry from the list being walked and adds a new one within the same
        /// step.
        /// </summary>
        protected override void OnFrame()
        {
            DestroyImmediate(SceneObject);
            new SceneObject("spawned").AddComponent<Recorder>();
        }
    }

    [Fact]
    public void TheStepListsMayChangeWhileTheyAreStepped()
    {
        new SceneObject("x").AddComponent<SelfDestroying>();
        new SceneObject("y").AddComponent<Recorder>();
        engine.Frames(2, 0);
        Assert.Null(SceneObject.Find("x"));
        Assert.Contains("spawned:start", Recorder.Journal);
        // One entry per frame shows that y was neither skipped when x left the list nor stepped
        // twice.
        Assert.Equal(2, Recorder.Journal.Count(entry => entry == "y:frame"));
    }

    [Fact]
    public void ComponentsAreAddedByTypeName()
    {
        var item = new SceneObject("n");
        Assert.IsType<Recorder>(item.AddComponent("Recorder"));
        Assert.IsType<Recorder>(item.AddComponent(typeof(Recorder).FullName!));
        Assert.Null(item.AddComponent("NoSuchComponent"));
        Assert.Contains(engine.Errors, message => message.Contains("NoSuchComponent"));
    }

    sealed class Receiver : Behaviour
    {
        public readonly List<string> Calls = new();

        void Ping(string text) => Calls.Add("ping " + text);

        void Pong() => Calls.Add("pong");

        /// <summary>
        /// The invariant culture keeps the decimal point the same on every machine.
        /// </summary>
        void Tick() => Calls.Add("tick " + Time.Elapsed.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void MethodsAreCalledByNameAtOnceLaterAndRepeatedly()
    {
        var receiver = new SceneObject("r").AddComponent<Receiver>();
        receiver.SceneObject.SendMessage("Ping", "there");
        receiver.SceneObject.SendMessage("Pong");
        receiver.Invoke("Tick", 0.0625f);
        // Ten frames of 1/32 s reach 0.3125 s: the single call comes at 0.0625, the repeated ones
        // at 0.125 and 0.25. The next, due at 0.375, is cancelled, and the ten further frames
        // would show it if it still ran.
        receiver.InvokeRepeating("Tick", 0.125f, 0.125f);
        engine.Frames(10, 1.0 / 32);
        receiver.CancelInvoke("Tick");
        engine.Frames(10, 1.0 / 32);
        Assert.Equal(["ping there", "pong", "tick 0.063", "tick 0.125", "tick 0.250"], receiver.Calls);
        Assert.False(receiver.IsInvoking());
    }
}
