/// <summary>How the screen adaptation finds its margins.</summary>
public enum KQScreenAdaptationSafeAreaType
{
    /// <summary>From the platform's safe area.</summary>
    ScreenSafeArea = 0,

    /// <summary>Fixed side margins.</summary>
    Fixed = 1,
}
