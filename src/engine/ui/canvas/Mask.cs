namespace Corvane.Engine;

/// <summary>
/// Clips everything under its object to the shape of the graphic on it, through the stencil buffer. Masks nest: each
/// adds one to the stencil depth its children test, so a child shows only inside every mask above it.
/// </summary>
[ScriptVisible]
public sealed class Mask : Behaviour
{
    [Saved] bool showMaskGraphic = true;

    /// <summary>Whether the mask's own graphic is drawn as well as written to the stencil.</summary>
    [ScriptVisible]
    public bool ShowMaskGraphic
    {
        get => showMaskGraphic;
        set
        {
            showMaskGraphic = value;
            Changed();
        }
    }

    public Graphic? Graphic => GetComponent<Graphic>();

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Changed();

    void Changed()
    {
        if (IsAlive) Canvas.DrawingCanvasFor(Transform)?.MarkBatchesDirty();
    }
}
