/*
 * Works out by reflection which step methods a behaviour type overrides and caches the flags per
 * type. Lifecycle joins a behaviour to step lists by such flags.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Corvane.Engine;

/// <summary>Finds, once per type, which per-frame steps a behaviour type overrides.</summary>
internal static class StepOverrides
{
    static readonly ConcurrentDictionary<Type, Steps> known = new();

    public static Steps Of(Type type) => known.GetOrAdd(type, Find);

    static Steps Find(Type type)
    {
        // Flags add up: overriding OnFrame and OnDebugGui gives 2 | 8 = 10.
        var steps = Steps.None;
        if (Overrides(type, "OnFixedStep")) steps |= Steps.FixedStep;
        if (Overrides(type, "OnFrame")) steps |= Steps.Frame;
        if (Overrides(type, "OnLateFrame")) steps |= Steps.LateFrame;
        if (Overrides(type, "OnDebugGui")) steps |= Steps.DebugGui;
        return steps;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override inherited from a class between Behaviour and this type counts too.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
