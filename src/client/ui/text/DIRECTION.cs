namespace UiEffect;

/// <summary>Which of its colour pairs a <see cref="GradientColor"/> lays over the text.</summary>
public enum DIRECTION
{
    Vertical = 0,
    Horizontal = 1,
    Both = 2,
}
