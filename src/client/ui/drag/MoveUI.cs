using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Lets the player drag a UI element along one axis (<see cref="orientation"/> 1 vertical, 2 horizontal) or both,
/// and springs it back to where the drag began when released. Set up in the scene.
/// </summary>
public class MoveUI : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    const int VerticalOnly = 1, HorizontalOnly = 2;

    RectTransform? rect;
    public int orientation;
    Vector3 originalPos;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (rect is null) return;
        originalPos = new Vector3(rect.AnchoredPosition, 0);
        Move(eventData);
    }

    public void OnDrag(PointerEventData eventData) => Move(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        Move(eventData);
        if (rect is not null) rect.AnchoredPosition = new Vector2(originalPos.X, originalPos.Y);
    }

    protected override void OnStart() => rect = Transform as RectTransform;

    void Move(PointerEventData eventData)
    {
        if (rect is null) return;
        var offset = eventData.Delta;
        if (orientation == VerticalOnly) offset.X = 0;
        else if (orientation == HorizontalOnly) offset.Y = 0;
        rect.AnchoredPosition += offset;
    }
}
