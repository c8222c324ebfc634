using Corvane.Engine;

namespace Corvane;

/// <summary>The scroll axis of the recycling lists.</summary>
[ScriptVisible]
public enum e_Direction
{
    Horizontal = 0,
    Vertical = 1,
}
