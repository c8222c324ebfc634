namespace Corvane.Engine;

/// <summary>
/// The state machine an <see cref="Animator"/> runs: parameters, states with their clips and transitions, the state
/// it starts in, and transitions that any state can take. One layer. Read from JSON by <see cref="FromJson"/>.
/// </summary>
[ScriptVisible]
public sealed class AnimatorController : EngineObject
{
    public AnimatorController(IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorStateDefinition> states,
        string? defaultState = null, IReadOnlyList<AnimatorTransition>? anyStateTransitions = null)
    {
        Parameters = parameters;
        States = states;
        DefaultState = defaultState ?? (states.Count > 0 ? states[0].Name : "");
        AnyStateTransitions = anyStateTransitions ?? [];
        Name = "Animator Controller";
    }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorStateDefinition> States { get; }

    [ScriptVisible]
    public string DefaultState { get; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; }

    [ScriptVisible]
    public AnimationClip[] AnimationClips => States.Select(state => state.Clip).OfType<AnimationClip>().Distinct().ToArray();

    public int IndexOf(string stateName)
    {
        for (var i = 0; i < States.Count; i++)
            if (States[i].Name == stateName) return i;
        return -1;
    }

    /// <summary>Reads a controller from JSON; clips are named and found through <paramref name="clips"/>.</summary>
    public static AnimatorController FromJson(string json, Func<string, AnimationClip?> clips) => AnimationJson.ReadController(json, clips);
}
