using Corvane.Engine;

/// <summary>
/// Switches its image between a bright and a dark colour, and can pulse between them by a fixed colour step each
/// frame (not each second), turning back when a channel passes either colour.
/// </summary>
[ScriptVisible]
public class WBImageColor : Behaviour
{
    [ScriptVisible] public Color bright = new(1f, 1f, 1f, 1f);
    [ScriptVisible] public Color dark = new(0.294f, 0.294f, 0.294f, 1f);
    [ScriptVisible] public Image? image;

    bool isGradient;
    bool isGradientToDark;
    Color gradientColor;

    [ScriptVisible]
    public void SetDark()
    {
        if (image is not null) image.Color = dark;
    }

    [ScriptVisible]
    public void SetDardColor(float r, float g, float b, float a) => dark = new Color(r, g, b, a);

    [ScriptVisible]
    public void SetBright()
    {
        if (image is not null) image.Color = bright;
    }

    [ScriptVisible]
    public void SetBrightColor(float r, float g, float b, float a) => bright = new Color(r, g, b, a);

    [ScriptVisible]
    public void SetRaycastTarget(bool isTarget)
    {
        if (image is not null) image.RaycastTarget = isTarget;
    }

    /// <summary>Begins pulsing by this step per frame, first towards dark.</summary>
    [ScriptVisible]
    public void StartGradient(float r, float g, float b, float a)
    {
        gradientColor = new Color(r, g, b, a);
        isGradient = true;
        isGradientToDark = true;
    }

    [ScriptVisible]
    public void StopGradient() => isGradient = false;

    protected override void OnCreate()
    {
        image = GetComponent<Image>();
        isGradient = false;
    }

    protected override void OnFrame()
    {
        if (!isGradient || image is null) return;
        var next = isGradientToDark ? image.Color - gradientColor : image.Color + gradientColor;
        image.Color = next;
        if (Above(next, bright) || Below(next, dark)) isGradientToDark = !isGradientToDark;
    }

    static bool Above(Color c, Color limit) => c.R > limit.R || c.G > limit.G || c.B > limit.B;

    static bool Below(Color c, Color limit) => c.R < limit.R || c.G < limit.G || c.B < limit.B;
}
