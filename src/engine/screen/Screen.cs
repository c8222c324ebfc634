namespace Corvane.Engine;

/// <summary>
/// The screen the game draws on: its size in pixels, density, safe area and orientation, as the host reports them.
/// On the desktop the screen is the window, and the safe area is all of it.
/// </summary>
[ScriptVisible]
public static class Screen
{
    static int width = 1280, height = 720;
    static Rect? safeArea;

    [ScriptVisible]
    public static int Width => width;

    [ScriptVisible]
    public static int Height => height;

    /// <summary>Dots per inch; 0 when the host does not know.</summary>
    [ScriptVisible]
    public static float Dpi { get; private set; } = 96f;

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels from the lower left.</summary>
    [ScriptVisible]
    public static Rect SafeArea => safeArea ?? new Rect(0, 0, width, height);

    /// <summary>Seconds of no input before the device may dim; <see cref="SleepTimeout.NeverSleep"/> keeps it awake.</summary>
    [ScriptVisible]
    public static int SleepTimeout { get; set; } = Corvane.Engine.SleepTimeout.SystemSetting;

    [ScriptVisible]
    public static ScreenOrientation Orientation =>
        width >= height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public static event Action<int, int>? Resized;

    /// <summary>Called by the host when the drawable area changes.</summary>
    public static void SetSize(int newWidth, int newHeight, float dpi = 96f, Rect? newSafeArea = null)
    {
        var changed = newWidth != width || newHeight != height;
        width = Math.Max(newWidth, 1);
        height = Math.Max(newHeight, 1);
        Dpi = dpi;
        safeArea = newSafeArea;
        if (changed) Resized?.Invoke(width, height);
    }
}
