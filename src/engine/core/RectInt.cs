namespace Corvane.Engine;

/// <summary>A rectangle of whole pixels from its lower-left corner: viewports, scissor boxes, read-backs.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;
}
