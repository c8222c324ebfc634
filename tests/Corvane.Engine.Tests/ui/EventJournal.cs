/*
 * Records the UI events that reach an object, so that tests can compare the exact order of
 * delivery across several objects. Each handler hands a short word to Note, which puts the
 * object's name before it and appends the line to one list shared by all instances, the
 * self-destroying kind included. Nothing here empties that list, so its reader has to clear it
 * between checks.
 */
namespace Corvane.Engine.Tests;

/// <summary>A component that takes every UI event and writes "object:event" into a shared journal.</summary>
public class EventJournal : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler,
    IScrollHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// Being static and without a lock, the list expects the tests that use it to run one at a
    /// time.
    /// </summary>
    public static readonly List<string> Entries = new();

    void Note(string what) => Entries.Add($"{Name}:{what}");

    public void OnPointerEnter(PointerEventData eventData) => Note("enter");
    public void OnPointerExit(PointerEventData eventData) => Note("exit");
    public void OnPointerDown(PointerEventData eventData) => Note("down");
    public void OnPointerUp(PointerEventData eventData) => Note("up");
    public virtual void OnPointerClick(PointerEventData eventData) => Note("click");
    public void OnInitializePotentialDrag(PointerEventData eventData) => Note("potential");
    public void OnBeginDrag(PointerEventData eventData) => Note("begin");
    public void OnDrag(PointerEventData eventData) => Note("drag");
    public void OnEndDrag(PointerEventData eventData) => Note("end");
    public void OnDrop(PointerEventData eventData) => Note("drop");
    public void OnScroll(PointerEventData eventData) => Note($"scroll {eventData.ScrollDelta.Y}");
    public void OnSelect(BaseEventData eventData) => Note("select");
    public void OnDeselect(BaseEventData eventData) => Note("deselect");
}

/// <summary>A click handler that destroys its own object at once.</summary>
public sealed class SelfDestroyingJournal : EventJournal
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        // Logged first, while the object still exists to give its name.
        base.OnPointerClick(eventData);
        DestroyImmediate(SceneObject);
    }
}
