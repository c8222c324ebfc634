namespace Corvane.Engine;

/// <summary>
/// Curves over time bound to the properties of an object and its descendants, with events at times. Its length is
/// that of its longest curve unless set. Played by <see cref="Animation"/> and by an <see cref="Animator"/>; read from
/// glTF models and from the JSON form of <see cref="FromJson"/>.
/// </summary>
[ScriptVisible]
public sealed class AnimationClip : EngineObject
{
    readonly List<CurveBinding> curves = new();
    readonly List<AnimationEvent> events = new();
    float? length;

    [ScriptVisible]
    public AnimationClip() => Name = "Clip";

    /// <summary>Seconds; the last key of the longest curve unless set.</summary>
    [ScriptVisible]
    public float Length
    {
        get
        {
            if (length is { } set) return set;
            var end = 0f;
            foreach (var binding in curves) end = MathF.Max(end, binding.Curve.EndTime);
            return end;
        }
        set => length = value;
    }

    /// <summary>How a state of this clip wraps unless the state says otherwise.</summary>
    [ScriptVisible]
    public WrapMode WrapMode { get; set; }

    [ScriptVisible]
    public float FrameRate { get; set; } = 30f;

    /// <summary>Bumped when curves change, so that players bind again.</summary>
    internal int Revision { get; private set; }

    public IReadOnlyList<CurveBinding> Curves => curves;

    /// <summary>The events in order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    [ScriptVisible]
    public bool Empty => curves.Count == 0;

    /// <summary>Binds a curve to a property, replacing a curve bound to the same one; a null curve removes it.</summary>
    [ScriptVisible]
    public void SetCurve(string path, string componentType, string property, AnimationCurve? curve)
    {
        curves.RemoveAll(binding => binding.Path == path && binding.ComponentType == componentType && binding.Property == property);
        if (curve is not null) curves.Add(new CurveBinding(path, componentType, property, curve));
        Revision++;
    }

    [ScriptVisible]
    public void ClearCurves()
    {
        curves.Clear();
        Revision++;
    }

    [ScriptVisible]
    public void AddEvent(AnimationEvent animationEvent)
    {
        var at = events.FindLastIndex(each => each.Time <= animationEvent.Time) + 1;
        events.Insert(at, animationEvent);
    }

    /// <summary>Puts the object and its descendants in the pose of this clip at a time, outside any player.</summary>
    [ScriptVisible]
    public void SampleAnimation(SceneObject target, float time)
    {
        var mixer = new PoseMixer(target.Transform);
        var bound = mixer.Bind(this);
        mixer.Begin();
        mixer.Add(bound, Math.Clamp(time, 0f, Length), 1f);
        mixer.Apply();
    }

    /// <summary>Reads a clip from its JSON form (see <see cref="AnimationJson"/>).</summary>
    [ScriptVisible]
    public static AnimationClip FromJson(string json) => AnimationJson.ReadClip(json);

    protected internal override EngineObject CopyAsset()
    {
        var copy = new AnimationClip { Name = Name, length = length, WrapMode = WrapMode, FrameRate = FrameRate };
        copy.curves.AddRange(curves);
        foreach (var each in events)
            copy.events.Add(new AnimationEvent
            {
                Time = each.Time,
                FunctionName = each.FunctionName,
                StringParameter = each.StringParameter,
                FloatParameter = each.FloatParameter,
                IntParameter = each.IntParameter,
            });
        return copy;
    }
}
