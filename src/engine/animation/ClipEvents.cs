/*
 * Turns a step in a clip's time into method calls on scripts. A player hands Fire the unwrapped
 * time before and after the step; Fire picks the events in between and Send looks up a method by
 * the event's name on each live behaviour of the object, calling it through reflection. Failures
 * in a receiver are reported and do not stop the others.
 */
namespace Corvane.Engine;

/// <summary>Fires the events of a clip whose times a player passed, on the behaviours of the player's object.</summary>
internal static class ClipEvents
{
    /// <summary>
    /// Reused between events to spare a new list; a thread's copy starts as null, so Send creates
    /// it on first use.
    /// </summary>
    [ThreadStatic] static List<Behaviour>? receivers;

    /// <summary>
    /// Events with times in (from, to] of the unwrapped time ([from, to] when the state just started); a looping clip
    /// repeats its events every length.
    /// </summary>
    public static void Fire(SceneObject owner, AnimationClip clip, AnimationState? state, float from, float to, bool loop, bool fromInclusive)
    {
        var events = clip.Events;
        if (events.Count == 0 || to < from) return;
        var length = clip.Length;
        if (!loop || length <= 0f)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var t = events[i].Time;
                // Leaving out the lower bound keeps an event on the border of two steps from being
                // sent twice.
                if ((t > from || (fromInclusive && t == from)) && t <= to) Send(owner, clip, events[i], state);
            }
            return;
        }
        // With length 2 and a step from 1.5 to 4.5 the cycles are 0 to 2. An event at 0.5 then
        // falls at 0.5, 2.5 and 4.5, and the last two are sent.
        var first = (int)MathF.Floor(from / length);
        var last = (int)MathF.Floor(to / length);
        for (var cycle = first; cycle <= last; cycle++)
            for (var i = 0; i < events.Count; i++)
            {
                var t = events[i].Time + cycle * length;
                if ((t > from || (fromInclusive && t == from)) && t <= to) Send(owner, clip, events[i], state);
            }
    }

    static void Send(SceneObject owner, AnimationClip clip, AnimationEvent animationEvent, AnimationState? state)
    {
        // Tested again for each event, since the receiver of an earlier one may have destroyed or
        // deactivated the object.
        if (!owner.IsAlive || !owner.ActiveInHierarchy || animationEvent.FunctionName.Length == 0) return;
        var list = receivers ??= new List<Behaviour>();
        list.Clear();
        owner.GetComponents(list);
        var received = false;
        animationEvent.AnimationState = state;
        foreach (var behaviour in list)
        {
            if (!behaviour.IsAlive) continue;
            var method = MethodsByName.ForMessage(behaviour.GetType(), animationEvent.FunctionName);
            if (method is null) continue;
            // Set before the call, so a receiver that throws is not also logged as missing.
            received = true;
            var parameters = method.GetParameters();
            object?[]? arguments = parameters.Length == 0 ? null : [Argument(parameters[0].ParameterType, animationEvent)];
            try
            {
                method.Invoke(behaviour, arguments);
            }
            catch (System.Reflection.TargetInvocationException failure)
            {
                // Reflection wraps what the method threw; the inner exception is the useful one.
                Behaviour.ReportFailure(behaviour, failure.InnerException ?? failure);
            }
            catch (ArgumentException failure)
            {
                Behaviour.ReportFailure(behaviour, failure);
            }
        }
        animationEvent.AnimationState = null;
        if (!received)
            Log.Error($"Animation event \"{animationEvent.FunctionName}\" of clip \"{clip.Name}\" has no receiver on \"{owner.Name}\"");
    }

    static object? Argument(Type type, AnimationEvent animationEvent) => type switch
    {
        _ when type == typeof(string) => animationEvent.StringParameter,
        _ when type == typeof(float) => animationEvent.FloatParameter,
        _ when type == typeof(double) => (double)animationEvent.FloatParameter,
        _ when type == typeof(int) => animationEvent.IntParameter,
        _ when type == typeof(AnimationEvent) => animationEvent,
        _ => null,
    };
}
