using System.Globalization;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The rectangle an item of the infinite grid list occupies in the content, and the same rectangle one height lower
/// (<see cref="mEndRect"/>); an item counts as visible when either overlaps the visible band. Overlap is strict.
/// </summary>
public class DynamicRect
{
    public Rect mRect;
    public Rect mEndRect;
    public int Index;

    public DynamicRect(float x, float y, float width, float height, int index)
    {
        Index = index;
        mRect = new Rect(x, y, width, height);
        mEndRect = new Rect(x, y - height, width, height);
    }

    public bool Overlaps(DynamicRect other) => Overlap(mRect, other.mRect);

    public bool Overlaps(Rect band) => Overlap(mRect, band) || Overlap(mEndRect, band);

    public bool OverSelfTopToBottom(Rect band) => Overlap(mRect, band);

    public bool OverSelfBottomToTop(Rect band) => Overlap(mEndRect, band);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "index:{0},x:{1},y:{2},w:{3},h:{4}", Index, mRect.X, mRect.Y, mRect.Width, mRect.Height);

    static bool Overlap(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
