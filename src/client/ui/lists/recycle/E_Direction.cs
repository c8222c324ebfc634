namespace Corvane;

/// <summary>The scroll axis of <see cref="RecycleView"/>.</summary>
public enum E_Direction
{
    Horizontal = 0,
    Vertical = 1,
}
