using Corvane.Engine;

namespace VDFrame;

/// <summary>
/// Clean-up routines for UI elements: pictures and texts that need not take touches stop taking them, and a button
/// is known as a close button by its sprite's name.
/// </summary>
public static class ComponentOptimizing
{
    /// <summary>Parts of the close buttons' sprite names, lower case.</summary>
    public static readonly string[] closeName = ["X_GY_guanbi01".ToLowerInvariant(), "GY_close".ToLowerInvariant(), "main_guanbi"];

    public static void OptimizingImage(Image image) => image.RaycastTarget = false;

    public static void OptimizingText(Text text)
    {
        text.RaycastTarget = false;
        text.SupportRichText = false;
    }

    /// <summary>
    /// Whether the button's picture (the sprite of its object's image, else its target graphic's texture) has a
    /// close button's name.
    /// </summary>
    public static bool IsCloseBtn(Button button)
    {
        var name = button.GetComponent<Image>() is { } image
            ? image.Sprite?.Name
            : button.TargetGraphic is { IsAlive: true } target ? target.MainTexture.Name : null;
        var lowered = (name ?? "").ToLowerInvariant();
        return closeName.Any(part => lowered.Contains(part, StringComparison.Ordinal));
    }
}
