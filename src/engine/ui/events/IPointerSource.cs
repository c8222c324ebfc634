namespace Corvane.Engine;

/// <summary>Where the event system reads pointers each frame: the host's input, or a test's synthetic pointer.</summary>
public interface IPointerSource
{
    /// <summary>Adds this frame's pointers to the list (cleared by the caller).</summary>
    void ReadPointers(List<PointerState> into);
}
