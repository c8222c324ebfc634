namespace Corvane.Engine;

/// <summary>
/// Something that puts draws into a pass: renderers, and a UI canvas. World sources are asked once per camera whose
/// culling mask holds their layer; overlay sources once per frame, after every camera, in screen pixels.
/// </summary>
public interface IDrawSource
{
    /// <summary>The layer (0 to 31) that cameras' culling masks are tested against.</summary>
    int Layer { get; }

    /// <summary>Adds this source's draws for the list's camera (none in the overlay pass).</summary>
    void Submit(DrawList list);
}
