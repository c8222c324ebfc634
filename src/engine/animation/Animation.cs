namespace Corvane.Engine;

/// <summary>
/// Plays named clips on its object and the objects below it. Each clip has a state (time, speed, weight, wrap mode);
/// playing states advance every frame by the scaled frame time (or unscaled with <see cref="UnscaledTime"/>), fire
/// their events and are blended into one pose. Cross-fades move weights over a time; queued plays start when the
/// others end. <see cref="Sample"/> applies the states' times at once, without advancing them.
/// </summary>
[ScriptVisible]
public sealed class Animation : Behaviour
{
    [Saved] AnimationClip? clip;
    [Saved] AnimationClip?[] clips = [];
    [Saved] string[] clipNames = [];
    [Saved] bool playAutomatically = true;
    [Saved] WrapMode wrapMode = WrapMode.Default;
    [Saved] bool unscaledTime;
    readonly List<AnimationState> states = new();
    readonly List<(string Name, bool Fade, float FadeLength)> queue = new();
    PoseMixer? mixer;
    bool statesBuilt;

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    [ScriptVisible]
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            if (value is not null && GetState(value.Name) is null) AddClip(value, value.Name);
        }
    }

    [ScriptVisible]
    public bool PlayAutomatically { get => playAutomatically; set => playAutomatically = value; }

    /// <summary>The wrap mode of states whose clip says none.</summary>
    [ScriptVisible]
    public WrapMode WrapMode { get => wrapMode; set => wrapMode = value; }

    /// <summary>Advance on real time, so that a time scale of 0 does not stop it.</summary>
    [ScriptVisible]
    public bool UnscaledTime { get => unscaledTime; set => unscaledTime = value; }

    /// <summary>True while any state plays.</summary>
    [ScriptVisible]
    public bool Playing
    {
        get
        {
            EnsureStates();
            foreach (var state in states)
                if (state.Enabled) return true;
            return false;
        }
    }

    [ScriptVisible]
    public AnimationState? this[string name] => GetState(name);

    public IReadOnlyList<AnimationState> States
    {
        get
        {
            EnsureStates();
            return states;
        }
    }

    [ScriptVisible]
    public int GetClipCount() => States.Count;

    [ScriptVisible]
    public AnimationState? GetState(string name)
    {
        EnsureStates();
        foreach (var state in states)
            if (state.Name == name) return state;
        return null;
    }

    [ScriptVisible]
    public AnimationClip? GetClip(string name) => GetState(name)?.Clip;

    /// <summary>Adds a clip under a name, replacing a state of that name.</summary>
    [ScriptVisible]
    public void AddClip(AnimationClip added, string name)
    {
        EnsureStates();
        states.RemoveAll(state => state.Name == name);
        states.Add(new AnimationState(name, added, StateWrap(added)));
        var at = Array.IndexOf(clipNames, name);
        if (at < 0)
        {
            clips = [.. clips, added];
            clipNames = [.. clipNames, name];
        }
        else clips[at] = added;
    }

    [ScriptVisible]
    public void RemoveClip(string name)
    {
        EnsureStates();
        states.RemoveAll(state => state.Name == name);
        var at = Array.IndexOf(clipNames, name);
        if (at < 0) return;
        clips = clips.Where((_, i) => i != at).ToArray();
        clipNames = clipNames.Where((_, i) => i != at).ToArray();
    }

    /// <summary>Plays the default clip.</summary>
    [ScriptVisible]
    public bool Play() => clip is not null && Play(clip.Name);

    /// <summary>
    /// Plays the named state at full weight and stops the others. A state already playing goes on from where it is;
    /// a stopped one starts at its time (0 after a stop). False when there is no such state.
    /// </summary>
    [ScriptVisible]
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (GetState(name) is not { } target) return false;
        foreach (var state in states)
            if (state != target) StopState(state);
        Start(target);
        target.Weight = 1f;
        target.FadeSpeed = 0f;
        return true;
    }

    /// <summary>Fades the named state in and every other out over <paramref name="fadeLength"/> seconds.</summary>
    [ScriptVisible]
    public void CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopSameLayer)
    {
        if (GetState(name) is not { } target) return;
        if (fadeLength <= 0f)
        {
            Play(name, mode);
            return;
        }
        foreach (var state in states)
        {
            if (state == target || !state.Enabled) continue;
            FadeTo(state, 0f, fadeLength);
            state.StopWhenFaded = true;
        }
        if (!target.Enabled) target.Weight = 0f;
        Start(target);
        FadeTo(target, 1f, fadeLength);
        target.StopWhenFaded = false;
    }

    /// <summary>Fades one state's weight to a target without touching the others.</summary>
    [ScriptVisible]
    public void Blend(string name, float targetWeight = 1f, float fadeLength = 0.3f)
    {
        if (GetState(name) is not { } target) return;
        Start(target);
        if (fadeLength <= 0f) target.Weight = targetWeight;
        else FadeTo(target, targetWeight, fadeLength);
    }

    /// <summary>Plays the named state after every playing state has ended, or at once.</summary>
    [ScriptVisible]
    public void PlayQueued(string name, QueueMode queueMode = QueueMode.CompleteOthers)
    {
        if (queueMode == QueueMode.PlayNow || !Playing) Play(name);
        else queue.Add((name, false, 0f));
    }

    [ScriptVisible]
    public void CrossFadeQueued(string name, float fadeLength = 0.3f, QueueMode queueMode = QueueMode.CompleteOthers)
    {
        if (queueMode == QueueMode.PlayNow || !Playing) CrossFade(name, fadeLength);
        else queue.Add((name, true, fadeLength));
    }

    /// <summary>Stops every state and rewinds it.</summary>
    [ScriptVisible]
    public void Stop()
    {
        EnsureStates();
        queue.Clear();
        foreach (var state in states) StopState(state);
    }

    [ScriptVisible]
    public void Stop(string name)
    {
        if (GetState(name) is { } state) StopState(state);
    }

    [ScriptVisible]
    public bool IsPlaying(string name) => GetState(name)?.Enabled == true;

    [ScriptVisible]
    public void Rewind(string name)
    {
        if (GetState(name) is { } state) state.Time = 0f;
    }

    [ScriptVisible]
    public void Rewind()
    {
        EnsureStates();
        foreach (var state in states) state.Time = 0f;
    }

    /// <summary>Applies the pose of the playing states at their current times, now.</summary>
    [ScriptVisible]
    public void Sample() => ApplyPose();

    /// <summary>Advances the playing states by a time, fires their events and applies the pose.</summary>
    [ScriptVisible]
    public void Step(float deltaTime)
    {
        EnsureStates();
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (!state.Enabled) continue;
            Advance(state, deltaTime);
        }
        ApplyPose();
        var anyPlaying = false;
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (state.Finished)
            {
                state.Finished = false;
                StopState(state);
            }
            anyPlaying |= state.Enabled;
        }
        if (!anyPlaying && queue.Count > 0) StartQueued();
    }

    protected override void OnStart()
    {
        if (playAutomatically && clip is not null) Play();
    }

    protected override void OnFrame() => Step(unscaledTime ? Time.UnscaledDelta : Time.Delta);

    void Advance(AnimationState state, float deltaTime)
    {
        var length = state.Length;
        var from = state.Time;
        var to = from + deltaTime * state.Speed;
        var looping = state.WrapMode is WrapMode.Loop or WrapMode.PingPong;
        state.Time = to;
        if (!looping && state.WrapMode != WrapMode.ClampForever)
        {
            // Once: the last pose is shown for this frame, then the state stops and rewinds.
            if ((state.Speed >= 0f && to >= length) || (state.Speed < 0f && to <= 0f)) state.Finished = true;
        }
        var inclusive = state.StartedNow;
        state.StartedNow = false;
        if (state.Speed >= 0f)
            ClipEvents.Fire(SceneObject, state.Clip, state, from, looping ? to : MathF.Min(to, length), looping && state.WrapMode == WrapMode.Loop, inclusive);
        if (state.FadeSpeed != 0f)
        {
            state.Weight += state.FadeSpeed * MathF.Abs(deltaTime);
            if ((state.FadeSpeed > 0f && state.Weight >= state.FadeTarget) || (state.FadeSpeed < 0f && state.Weight <= state.FadeTarget))
            {
                state.Weight = state.FadeTarget;
                state.FadeSpeed = 0f;
                if (state.StopWhenFaded && state.Weight <= 0f) state.Finished = true;
            }
        }
    }

    void ApplyPose()
    {
        EnsureStates();
        mixer ??= new PoseMixer(Transform);
        mixer.Begin();
        for (var i = 0; i < states.Count; i++)
        {
            var state = states[i];
            if (!state.Enabled || state.Weight <= 0f) continue;
            if (state.Bound is null || state.Bound.Revision != state.Clip.Revision) state.Bound = mixer.Bind(state.Clip);
            mixer.Add(state.Bound, state.SampleTime, state.Weight);
        }
        mixer.Apply();
    }

    void StartQueued()
    {
        var (name, fade, fadeLength) = queue[0];
        queue.RemoveAt(0);
        if (fade) CrossFade(name, fadeLength);
        else Play(name);
    }

    static void Start(AnimationState state)
    {
        if (!state.Enabled) state.StartedNow = true;
        state.Enabled = true;
        state.Finished = false;
    }

    static void StopState(AnimationState state)
    {
        state.Enabled = false;
        state.Time = 0f;
        state.Weight = 0f;
        state.FadeSpeed = 0f;
        state.StopWhenFaded = false;
        state.Finished = false;
    }

    static void FadeTo(AnimationState state, float target, float length)
    {
        state.FadeTarget = target;
        state.FadeSpeed = (target - state.Weight) / length;
        if (state.FadeSpeed == 0f) state.Weight = target;
    }

    WrapMode StateWrap(AnimationClip of) => of.WrapMode != WrapMode.Default ? of.WrapMode : wrapMode;

    void EnsureStates()
    {
        if (statesBuilt) return;
        statesBuilt = true;
        for (var i = 0; i < clips.Length && i < clipNames.Length; i++)
            if (clips[i] is { } each) states.Add(new AnimationState(clipNames[i], each, StateWrap(each)));
        if (clip is not null && !clipNames.Contains(clip.Name))
        {
            clips = [.. clips, clip];
            clipNames = [.. clipNames, clip.Name];
            states.Add(new AnimationState(clip.Name, clip, StateWrap(clip)));
        }
    }
}
