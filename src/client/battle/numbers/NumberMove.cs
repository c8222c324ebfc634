/// <summary>What one tween of a number's preset changes.</summary>
enum NumberMove
{
    /// <summary>The local scale.</summary>
    Scale,

    /// <summary>The local y.</summary>
    Rise,

    /// <summary>The alpha of the object's UI text.</summary>
    Fade,

    /// <summary>The alpha of the object's canvas group.</summary>
    GroupFade,
}
