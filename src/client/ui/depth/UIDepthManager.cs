using Corvane.Engine;

/// <summary>
/// Gives a panel its own sorting order through a canvas of its own, and moves the renderers of effects shown in the
/// panel to a depth above each renderer's base order. The base orders are remembered for the process, across panels,
/// so that moving an effect again starts from where it began; a panel forgets those under it when it is destroyed.
/// </summary>
[ScriptVisible]
public class UIDepthManager : Behaviour
{
    static readonly Dictionary<int, int> renderDefaultOrders = new();

    [ScriptVisible] public int order;

    protected override void OnCreate() => PlaceCanvas(order);

    protected override void OnDestroy()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true)) renderDefaultOrders.Remove(renderer.InstanceId);
    }

    [ScriptVisible]
    public void SetUIDepth(int depth)
    {
        PlaceCanvas(depth);
        order = depth;
    }

    [ScriptVisible]
    public int GetUIDepth() => GetComponent<Canvas>()?.SortingOrder ?? 0;

    /// <summary>Puts every renderer under <paramref name="go"/> at its base order plus the depth; a renderer seen for the first time has its order now as base.</summary>
    [ScriptVisible]
    public void SetParticleDepth(SceneObject? go, int depth)
    {
        if (go is not { IsAlive: true }) return;
        foreach (var renderer in go.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (!renderDefaultOrders.TryGetValue(renderer.InstanceId, out var baseOrder))
                renderDefaultOrders[renderer.InstanceId] = baseOrder = renderer.SortingOrder;
            renderer.SortingOrder = baseOrder + depth;
        }
    }

    /// <summary>
    /// The same for renderers copied from ones already moved: their order includes the depth, so a renderer seen for
    /// the first time keeps its order and remembers it less the depth as base.
    /// </summary>
    [ScriptVisible]
    public void SetCopyParticleDepth(SceneObject? go, int depth)
    {
        if (go is not { IsAlive: true }) return;
        foreach (var renderer in go.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderDefaultOrders.TryGetValue(renderer.InstanceId, out var baseOrder)) renderer.SortingOrder = baseOrder + depth;
            else renderDefaultOrders[renderer.InstanceId] = renderer.SortingOrder - depth;
        }
    }

    void PlaceCanvas(int sortingOrder)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is null)
        {
            canvas = SceneObject.AddComponent<Canvas>();
            SceneObject.AddComponent<GraphicRaycaster>();
        }
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
    }
}
