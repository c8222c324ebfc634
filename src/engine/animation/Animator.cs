/*
 * Steps a state machine of clips and writes its pose to the object's hierarchy. A frame or
 * fixed-step hook calls Update, which moves the state times on and sends clip events, tests
 * transitions if no fade is running, and last has Evaluate blend the one or two active clips
 * through a PoseMixer. States and parameters are handled as indices into the controller in use,
 * with -1 for none. Ready has to run before those indices are used: it takes over a new controller
 * and resets parameters, bindings and times. Play, CrossFade and the StateTime setter change the
 * same fields between steps.
 */
namespace Corvane.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object and those below it: one current state, and while a
/// transition runs, the next state fading in. Parameters are set by name; transitions are tested every step. The
/// whole machine runs at <see cref="Speed"/>, on scaled, fixed or real time as <see cref="UpdateMode"/> says.
/// </summary>
[ScriptVisible]
public sealed class Animator : Behaviour
{
    [Saved] AnimatorController? controller;
    [Saved] float speed = 1f;
    [Saved] AnimatorUpdateMode updateMode;
    /// <summary>
    /// One value per parameter of the controller in use, in the same order. Bools and triggers are
    /// kept as 1 or 0 and integers as floats, so Holds can test them alike.
    /// </summary>
    float[] values = [];
    PoseMixer? mixer;
    BoundClip?[] bound = [];
    AnimatorController? built;
    int current = -1, next = -1;
    /// <summary>
    /// Seconds, not wrapped at the clip's end: a looping 2 second clip may stand at 5. Exit times
    /// and event cycles are worked out from this running count.
    /// </summary>
    float currentTime, nextTime, transitionTime, transitionDuration;
    /// <summary>
    /// Makes the next advance of the current state include an event lying exactly at its start
    /// time, which the open lower bound in ClipEvents would otherwise leave out.
    /// </summary>
    bool startedNow;

    [ScriptVisible]
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            // Forgetting the built controller makes the next Ready start afresh, even when the
            // same controller is assigned again: parameters return to their defaults and the
            // default state is entered.
            built = null;
        }
    }

    [ScriptVisible]
    public float Speed { get => speed; set => speed = value; }

    [ScriptVisible]
    public AnimatorUpdateMode UpdateMode { get => updateMode; set => updateMode = value; }

    [ScriptVisible]
    public void SetFloat(string name, float value) => Set(name, value);

    [ScriptVisible]
    public float GetFloat(string name) => Get(name);

    /// <summary>
    /// Stored as a float, so integers are exact up to 16777216; 16777217 reads back as 16777216.
    /// </summary>
    [ScriptVisible]
    public void SetInteger(string name, int value) => Set(name, value);

    [ScriptVisible]
    public int GetInteger(string name) => (int)Get(name);

    [ScriptVisible]
    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    [ScriptVisible]
    public bool GetBool(string name) => Get(name) != 0f;

    [ScriptVisible]
    public void SetTrigger(string name) => Set(name, 1f);

    [ScriptVisible]
    public void ResetTrigger(string name) => Set(name, 0f);

    /// <summary>Goes to a state at once, at a fraction of its length; layer must be 0 or -1.</summary>
    [ScriptVisible]
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!Ready() || Index(stateName) is not (>= 0 and var index)) return;
        current = index;
        currentTime = Normalized(index, normalizedTime);
        next = -1;
        startedNow = true;
        Evaluate();
    }

    /// <summary>Goes to a state at once, <paramref name="fixedTime"/> seconds into it; layer must be 0 or -1.</summary>
    [ScriptVisible]
    public void PlayInFixedTime(string stateName, int layer = -1, float fixedTime = 0f)
    {
        if (!Ready() || Index(stateName) is not (>= 0 and var index)) return;
        current = index;
        currentTime = float.IsFinite(fixedTime) ? fixedTime : 0f;
        next = -1;
        startedNow = true;
        Evaluate();
    }

    /// <summary>
    /// Seconds into the current state (scaled by the state's own speed, as the machine counts them); setting it moves
    /// the pose there at once and ends a running transition. Without a current state it reads 0 and setting does nothing.
    /// </summary>
    [ScriptVisible]
    public float StateTime
    {
        get => current >= 0 ? currentTime : 0f;
        set
        {
            if (!Ready() || current < 0 || !float.IsFinite(value)) return;
            // Events between the old and the new time are not sent, because the next step counts
            // from the new time.
            currentTime = value;
            next = -1;
            Evaluate();
        }
    }

    /// <summary>Cross-fades to a state over <paramref name="duration"/> seconds.</summary>
    [ScriptVisible]
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f)
    {
        if (!Ready() || Index(stateName) is not (>= 0 and var index)) return;
        if (current < 0 || duration <= 0f)
        {
            Play(stateName, layer, normalizedTime);
            return;
        }
        Begin(index, duration, normalizedTime);
    }

    [ScriptVisible]
    public bool HasState(int layer, string stateName) => Ready() && Index(stateName) >= 0;

    [ScriptVisible]
    public bool IsInTransition(int layer) => next >= 0;

    [ScriptVisible]
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) => Info(current, currentTime);

    [ScriptVisible]
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) => next >= 0 ? Info(next, nextTime) : default;

    /// <summary>Advances the machine by a time (times <see cref="Speed"/>), whatever the update mode.</summary>
    [ScriptVisible]
    public void Update(float deltaTime)
    {
        if (!Ready() || current < 0) return;
        var step = deltaTime * speed;
        var states = built!.States;
        if (next >= 0)
        {
            Advance(current, ref currentTime, step);
            Advance(next, ref nextTime, step);
            // The absolute value lets a fade finish when the machine runs backwards. With a
            // duration of 0.25 and steps of 0.1 the count goes 0.1, 0.2, 0.3, and the third step
            // ends the fade.
            transitionTime += MathF.Abs(step);
            if (transitionTime >= transitionDuration)
            {
                current = next;
                currentTime = nextTime;
                next = -1;
            }
        }
        else
        {
            Advance(current, ref currentTime, step);
            // Tested after the time has moved, so an exit time reached in this step counts at
            // once. During a fade no transition is tested.
            TryTransition(states);
        }
        Evaluate();
    }

    protected override void OnStart() => Ready();

    protected override void OnFrame()
    {
        if (updateMode == AnimatorUpdateMode.Normal) Update(Time.Delta);
        else if (updateMode == AnimatorUpdateMode.UnscaledTime) Update(Time.UnscaledDelta);
    }

    protected override void OnFixedStep()
    {
        if (updateMode == AnimatorUpdateMode.AnimatePhysics) Update(Time.FixedDelta);
    }

    void TryTransition(IReadOnlyList<AnimatorStateDefinition> states)
    {
        // Transitions from any state go first. They may not lead back into the current state, as
        // one whose condition stays true would otherwise restart it again and again.
        if (Pick(built!.AnyStateTransitions, allowSelf: false) is { } any)
        {
            Take(any);
            return;
        }
        if (Pick(states[current].Transitions, allowSelf: true) is { } own) Take(own);
    }

    AnimatorTransition? Pick(IReadOnlyList<AnimatorTransition> transitions, bool allowSelf)
    {
        var normalized = Info(current, currentTime).NormalizedTime;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            var destination = Index(transition.Destination);
            if (destination < 0 || (!allowSelf && destination == current)) continue;
            // The time is unwrapped, so an exit time of 1 on a 2 second clip passes from second 2
            // onwards, not once per loop.
            if (transition.HasExitTime && normalized < transition.ExitTime) continue;
            // With neither an exit time nor a condition there is nothing to wait for, so the
            // transition is ignored rather than taken at once.
            if (!transition.HasExitTime && transition.Conditions.Length == 0) continue;
            if (Holds(transition.Conditions)) return transition;
        }
        return null;
    }

    void Take(AnimatorTransition transition)
    {
        // Triggers are used up by the transition that tested them.
        foreach (var condition in transition.Conditions)
            if (ParameterIndex(condition.Parameter) is >= 0 and var p && built!.Parameters[p].Type == AnimatorParameterType.Trigger)
                values[p] = 0f;
        var destination = Index(transition.Destination);
        if (transition.Duration <= 0f)
        {
            current = destination;
            currentTime = Normalized(destination, transition.Offset);
            startedNow = true;
            return;
        }
        Begin(destination, transition.Duration, transition.Offset);
    }

    void Begin(int destination, float duration, float offset)
    {
        // The current state keeps running underneath. If a fade was already under way, its
        // destination is replaced and the progress starts again from 0.
        next = destination;
        nextTime = Normalized(destination, offset);
        transitionTime = 0f;
        transitionDuration = duration;
    }

    bool Holds(AnimatorCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            var p = ParameterIndex(condition.Parameter);
            // A parameter the controller lacks blocks the transition, whereas an empty condition
            // list holds.
            if (p < 0) return false;
            var value = values[p];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => value == condition.Threshold,
                AnimatorConditionMode.NotEqual => value != condition.Threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    void Advance(int state, ref float time, float step)
    {
        var definition = built!.States[state];
        var from = time;
        time += step * definition.Speed;
        if (definition.Clip is { } clip && step > 0f)
        {
            var length = clip.Length;
            // Without looping the upper bound stops at the length. With length 1, a step from 0.9
            // to 1.1 covers events up to 1; the next step starts at 1.1, above its bound, and
            // sends nothing.
            ClipEvents.Fire(SceneObject, clip, null, from, definition.Loop ? time : MathF.Min(time, length), definition.Loop, startedNow && state == current);
        }
        if (state == current) startedNow = false;
    }

    void Evaluate()
    {
        mixer ??= new PoseMixer(Transform);
        mixer.Begin();
        // The two weights add up to 1: 0.1 seconds into a fade of 0.25 gives 0.4 to the next state
        // and 0.6 to the current one.
        var blend = next >= 0 && transitionDuration > 0f ? Math.Clamp(transitionTime / transitionDuration, 0f, 1f) : 0f;
        AddPose(current, currentTime, 1f - blend);
        if (next >= 0) AddPose(next, nextTime, blend);
        mixer.Apply();
    }

    void AddPose(int state, float time, float weight)
    {
        if (state < 0 || built!.States[state].Clip is not { } clip || weight <= 0f) return;
        ref var binding = ref bound[state];
        // Bound on first use and again when the clip's revision has changed, since slots found for
        // the old curves may no longer match.
        if (binding is null || binding.Revision != clip.Revision) binding = mixer!.Bind(clip);
        var length = clip.Length;
        // A state that does not loop holds its last pose: 2.5 seconds into a 2 second clip samples
        // at 2.
        var at = length <= 0f ? 0f : built.States[state].Loop ? AnimationCurve.Repeat(time, length) : Math.Clamp(time, 0f, length);
        mixer!.Add(binding, at, weight);
    }

    AnimatorStateInfo Info(int state, float time)
    {
        if (state < 0 || built is null) return default;
        var definition = built.States[state];
        var length = definition.Clip?.Length ?? 0f;
        return new AnimatorStateInfo(definition.Name, length, length > 0f ? time / length : 0f, definition.Speed, definition.Loop);
    }

    /// <summary>
    /// A fraction of 0.5 in a 2 second clip gives 1 second; without a clip the result is 0.
    /// </summary>
    float Normalized(int state, float fraction) => fraction * (built!.States[state].Clip?.Length ?? 0f);

    /// <summary>Takes the controller into use the first time it is needed, and enters its default state.</summary>
    bool Ready()
    {
        if (controller is null || !controller.IsAlive) return false;
        if (built == controller) return true;
        built = controller;
        values = controller.Parameters.Select(parameter => parameter.DefaultValue).ToArray();
        bound = new BoundClip?[controller.States.Count];
        // The bindings hold slot numbers of the old mixer, so both are dropped together; Evaluate
        // makes a new mixer.
        mixer = null;
        next = -1;
        // A default state that is not found gives -1, and Update then does nothing until Play or
        // CrossFade names a known state.
        current = controller.IndexOf(controller.DefaultState);
        currentTime = 0f;
        startedNow = true;
        return true;
    }

    int Index(string stateName) => built!.IndexOf(stateName);

    int ParameterIndex(string name)
    {
        var parameters = built!.Parameters;
        for (var i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == name) return i;
        return -1;
    }

    void Set(string name, float value)
    {
        if (!Ready()) return;
        var p = ParameterIndex(name);
        if (p < 0)
        {
            Log.Warning($"Animator on \"{Name}\" has no parameter \"{name}\"");
            return;
        }
        values[p] = value;
    }

    float Get(string name) => Ready() && ParameterIndex(name) is >= 0 and var p ? values[p] : 0f;
}
