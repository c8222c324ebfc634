/*
 * Adds components to a scene object, looks them up and sends them calls by method name. The
 * components list is shared with the rest of the class, and searches follow its order and skip
 * components that are no longer alive. Searches through children and parents walk the transforms
 * and repeat the single-object search at each one. String overloads resolve the type name through
 * ComponentFactory first.
 */
namespace Corvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>Adds a component; on an active object its creation step runs before this returns.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    [ScriptVisible]
    public Component AddComponent(Type type)
    {
        if (!IsAlive) throw new InvalidOperationException($"\"{Name}\" has been destroyed");
        if (typeof(Transform).IsAssignableFrom(type)) throw new ArgumentException("An object has exactly one transform");
        var component = ComponentFactory.Create(type);
        component.Attach(this);
        // Listed before its creation step runs, so that step can already find the component, and a
        // SetActive call made within it reaches the component too.
        components.Add(component);
        // On an inactive object both steps wait until UpdateActivation finds the object active.
        if (activeInHierarchy)
        {
            component.RunCreate();
            // The creation step may have destroyed the component or deactivated the object, so
            // both are checked again before activation.
            if (component.IsAlive && activeInHierarchy) component.RunActivation(true);
        }
        return component;
    }

    /// <summary>Adds a component named by its full or simple type name; none, with an error logged, when unknown.</summary>
    [ScriptVisible]
    public Component? AddComponent(string typeName)
    {
        var type = ComponentFactory.FindType(typeName);
        if (type is null)
        {
            Log.Error($"AddComponent: no component type is named \"{typeName}\"");
            return null;
        }
        return AddComponent(type);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match && component.IsAlive) return match;
        return null;
    }

    [ScriptVisible]
    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component) && component.IsAlive) return component;
        return null;
    }

    [ScriptVisible]
    public Component? GetComponent(string typeName) =>
        ComponentFactory.FindType(typeName) is { } type ? GetComponent(type) : null;

    /// <summary>
    /// Appends without clearing the list, which lets the search through children gather a whole
    /// hierarchy into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var component in components)
            if (component is T match && component.IsAlive) into.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        GetComponents(found);
        return found.ToArray();
    }

    /// <summary>This object's or the first descendant's component, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch, since nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>This object's or the nearest ancestor's component.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and ignores active state, so components on inactive
        // ancestors are found as well.
        for (var at = Transform; at is not null; at = at.Parent)
            if (at.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Calls the method of that name (with the argument, or without when it takes none) on every behaviour.</summary>
    [ScriptVisible]
    public void SendMessage(string methodName, object? argument = null, bool requireReceiver = false)
    {
        // Returns before the receiver check, so an inactive object logs no error even when a
        // receiver is required.
        if (!IsAlive || !activeInHierarchy) return;
        var received = false;
        // Loops over a copy because a called method may add or remove components. Ones added
        // meanwhile miss this message, and ones destroyed meanwhile fail the check below.
        foreach (var component in components.ToArray())
        {
            if (component is not Behaviour behaviour || !behaviour.IsAlive) continue;
            var method = MethodsByName.ForMessage(behaviour.GetType(), methodName);
            if (method is null) continue;
            // Set before the call, so a method that throws still counts as a receiver.
            received = true;
            try
            {
                // ForMessage prefers a method with one parameter; when it falls back to one
                // without, the argument is dropped.
                method.Invoke(behaviour, method.GetParameters().Length == 1 ? [argument] : null);
            }
            catch (System.Reflection.TargetInvocationException failure)
            {
                // Reflection wraps what the method threw, so the inner exception is reported, and
                // the remaining components still get the message.
                Behaviour.ReportFailure(behaviour, failure.InnerException ?? failure);
            }
        }
        if (!received && requireReceiver) Log.Error($"SendMessage {methodName} has no receiver on \"{Name}\"");
    }
}
