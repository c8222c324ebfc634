using System.Numerics;

namespace Corvane.Engine;

/// <summary>Sets the scale factor of the root canvas on its object from the screen size or density, each frame it changes.</summary>
[ScriptVisible]
public sealed class CanvasScaler : Behaviour
{
    // Units per inch of each physical unit.
    static readonly Dictionary<PhysicalUnit, float> unitsPerInch = new()
    {
        [PhysicalUnit.Centimeters] = 2.54f,
        [PhysicalUnit.Millimeters] = 25.4f,
        [PhysicalUnit.Inches] = 1f,
        [PhysicalUnit.Points] = 72f,
        [PhysicalUnit.Picas] = 6f,
    };

    public ScaleMode UiScaleMode = ScaleMode.ConstantPixelSize;
    public float ScaleFactor = 1f;
    public Vector2 ReferenceResolution = new(800f, 600f);
    public ScreenMatchMode ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, blended in between on a logarithmic scale.</summary>
    public float MatchWidthOrHeight;
    public PhysicalUnit PhysicalUnit = PhysicalUnit.Points;
    public float FallbackScreenDpi = 96f;
    public float ReferencePixelsPerUnit = 100f;

    /// <summary>The scale factor for a screen of this size and density.</summary>
    public float ComputeScale(Vector2 screen, float dpi)
    {
        switch (UiScaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
                if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
                var ratio = screen / ReferenceResolution;
                return ScreenMatchMode switch
                {
                    ScreenMatchMode.Expand => MathF.Min(ratio.X, ratio.Y),
                    ScreenMatchMode.Shrink => MathF.Max(ratio.X, ratio.Y),
                    _ => MathF.Pow(2f, float.Lerp(MathF.Log2(ratio.X), MathF.Log2(ratio.Y), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
                };
            case ScaleMode.ConstantPhysicalSize:
                return (dpi > 0 ? dpi : FallbackScreenDpi) / unitsPerInch[PhysicalUnit];
            default:
                return ScaleFactor;
        }
    }

    protected override void OnEnable() => CanvasUpdates.AddScaler(this);

    protected override void OnDisable() => CanvasUpdates.RemoveScaler(this);

    internal void Apply()
    {
        if (GetComponent<Canvas>() is not { IsRootCanvas: true } canvas || canvas.RenderMode == RenderMode.WorldSpace) return;
        canvas.ScaleFactor = ComputeScale(new Vector2(Screen.Width, Screen.Height), Screen.Dpi);
        canvas.ReferencePixelsPerUnit = ReferencePixelsPerUnit;
    }
}

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
    ConstantPhysicalSize,
}

public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}

public enum PhysicalUnit
{
    Centimeters,
    Millimeters,
    Inches,
    Points,
    Picas,
}
