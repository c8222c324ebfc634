using Corvane.Engine;

namespace Corvane;

/// <summary>The axis of the looped drag list.</summary>
[ScriptVisible]
public enum ArrangeType
{
    Horizontal = 0,
    Vertical = 1,
}
