/// <summary>The margins of the usable part of the screen and its size, all in screen pixels.</summary>
public sealed class KQScreenAdaptationData
{
    public float left;
    public float right;
    public float top;
    public float bottom;
    public float height;
    public float width;
}
