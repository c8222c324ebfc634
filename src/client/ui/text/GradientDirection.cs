/// <summary>The gradient direction a named text style records.</summary>
public enum GradientDirection
{
    Vertical,
    Horizontal,
    Both,
}
