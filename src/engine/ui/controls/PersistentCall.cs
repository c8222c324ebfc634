namespace Corvane.Engine;

/// <summary>
/// A listener written in a template: a method, by name, of a target object (a component, or a scene object whose
/// behaviours all get the call), with an optional fixed argument. Part of the saved state, so copies keep it.
/// </summary>
public sealed class PersistentCall
{
    public EngineObject? Target;
    public string MethodName = "";

    /// <summary>Passed instead of the event's own argument when set.</summary>
    public string? Argument;

    internal void Invoke(object? eventArgument)
    {
        if (Target is not { IsAlive: true } || MethodName.Length == 0) return;
        var argument = Argument ?? eventArgument;
        if (Target is SceneObject item)
        {
            item.SendMessage(MethodName, argument);
            return;
        }
        var method = MethodsByName.ForMessage(Target.GetType(), MethodName);
        if (method is null)
        {
            Log.Error($"A UI event calls {MethodName}, which {Target.GetType().Name} does not have");
            return;
        }
        var parameters = method.GetParameters();
        object?[]? values = parameters.Length == 0 ? null : [Convert(argument, parameters[0].ParameterType)];
        method.Invoke(Target, values);
    }

    static object? Convert(object? value, Type type)
    {
        if (value is null || type.IsInstanceOfType(value)) return value;
        return System.Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
    }
}
