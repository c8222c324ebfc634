/// <summary>How one rectangle follows the screen adaptation's margins.</summary>
public enum KQScreenAdaptationType
{
    /// <summary>Fills its parent.</summary>
    Screen = 0,

    /// <summary>Grows vertically by the letterbox that the reference resolution leaves.</summary>
    ScreenScale = 1,

    /// <summary>Keeps clear of the margins.</summary>
    SafeArea = 2,
}
