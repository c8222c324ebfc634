using System.Numerics;

namespace Corvane.Engine;

/// <summary>A component on a graphic's object, or above it, that can refuse pointer hits at some screen points.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, IUiCamera? camera);
}
