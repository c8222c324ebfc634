using Corvane.Engine;

/// <summary>Has the content size fitter of its object fit its height again when enabled and whenever its children change.</summary>
public class UISizeAutio : Behaviour, IRectChangeReceiver
{
    protected override void OnEnable() => FitVertically();

    void FitVertically() => GetComponent<ContentSizeFitter>()?.SetLayoutVertical();

    void IRectChangeReceiver.OnRectPlacementChanged() { }

    void IRectChangeReceiver.OnRectSizeChanged() { }

    void IRectChangeReceiver.OnRectChildrenChanged()
    {
        if (IsActiveAndEnabled) FitVertically();
    }
}
