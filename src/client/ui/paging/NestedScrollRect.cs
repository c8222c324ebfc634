using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Lets a scroll view inside another hand drags across its own axis to the outer view: every drag event also goes to
/// the outer view, and by the drag's direction only the view along that direction stays enabled until the drag ends.
/// </summary>
public class NestedScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? anotherScrollRect;
    public bool thisIsUpAndDown = true;
    ScrollRect? thisScrollRect;

    protected override void OnCreate()
    {
        thisScrollRect = SceneObject.GetComponent<ScrollRect>();
        if (anotherScrollRect is not null) return;
        var found = 0;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<ScrollRect>() is not { } view) continue;
            if (++found < 2) continue;
            anotherScrollRect = view;
            return;
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => anotherScrollRect?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        anotherScrollRect?.OnDrag(eventData);
        if (eventData.Delta == Vector2.Zero) return;
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(eventData.Delta), Vector2.UnitY), -1, 1)));
        var sideways = angle > 45 && angle < 135;
        // A drag across the inner view's axis belongs to the outer view, and one along it to the inner view.
        var innerTakes = sideways != thisIsUpAndDown;
        if (thisScrollRect is not null) thisScrollRect.Enabled = innerTakes;
        if (anotherScrollRect is not null) anotherScrollRect.Enabled = !innerTakes;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        anotherScrollRect?.OnEndDrag(eventData);
        if (anotherScrollRect is not null) anotherScrollRect.Enabled = true;
        if (thisScrollRect is not null) thisScrollRect.Enabled = true;
    }
}
