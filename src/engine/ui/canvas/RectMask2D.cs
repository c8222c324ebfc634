namespace Corvane.Engine;

/// <summary>Clips everything under its object to its rectangle, without the stencil: the batches carry the clip rectangle.</summary>
[ScriptVisible]
public sealed class RectMask2D : Behaviour, IRectChangeReceiver
{
    public RectTransform RectTransform => (RectTransform)Transform;

    protected override void OnEnable() => Changed();

    protected override void OnDisable() => Changed();

    void IRectChangeReceiver.OnRectPlacementChanged() => Changed();

    void IRectChangeReceiver.OnRectSizeChanged() => Changed();

    void IRectChangeReceiver.OnRectChildrenChanged() { }

    void Changed()
    {
        if (IsAlive) Canvas.DrawingCanvasFor(Transform)?.MarkBatchesDirty();
    }
}
