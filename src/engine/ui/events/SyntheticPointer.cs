using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// A pointer driven by calls instead of a device: move, press, release and scroll, each taking effect at the next
/// frame's event pass. Press and release before one frame make a tap within that frame; a press and moves, a drag.
/// </summary>
public sealed class SyntheticPointer : IPointerSource
{
    Vector2 position;
    Vector2 pressPosition;
    bool pressed, released, held;
    Vector2 scroll;

    public SyntheticPointer(int id = -1, bool hovers = true)
    {
        Id = id;
        Hovers = hovers;
    }

    public int Id { get; }

    /// <summary>Mouse pointers keep hovering when up; touches leave when lifted.</summary>
    public bool Hovers { get; }

    public void MoveTo(Vector2 screenPoint) => position = screenPoint;

    public void Press(Vector2 screenPoint)
    {
        position = pressPosition = screenPoint;
        pressed = true;
        held = true;
    }

    public void Release()
    {
        released = true;
        held = false;
    }

    public void Scroll(Vector2 delta) => scroll += delta;

    public void ReadPointers(List<PointerState> into)
    {
        into.Add(new PointerState(Id, position, pressed, released, held, scroll, Hovers, pressed ? pressPosition : null));
        pressed = released = false;
        scroll = default;
    }
}
