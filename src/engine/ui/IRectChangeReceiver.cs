namespace Corvane.Engine;

/// <summary>A component told when the rectangle of its object moves, changes size or reorders its children.</summary>
public interface IRectChangeReceiver
{
    void OnRectPlacementChanged();

    void OnRectSizeChanged();

    void OnRectChildrenChanged();
}
