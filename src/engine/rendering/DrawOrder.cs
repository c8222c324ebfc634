namespace Corvane.Engine;

/// <summary>How a <see cref="DrawList"/> orders its commands before they are drawn.</summary>
public enum DrawOrder
{
    /// <summary>
    /// A camera's order: opaque queues (up to 2500) first, by queue, then front to back; then the transparent ones by
    /// sorting layer, sorting order, queue, and back to front.
    /// </summary>
    Camera,

    /// <summary>By sorting layer and sorting order, then in the order submitted, as a UI canvas draws.</summary>
    Submission,
}
