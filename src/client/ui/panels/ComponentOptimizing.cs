using Corvane.Engine;

namespace VDFrame;

/// <summary>
/// Clean-up routines for UI elements: pictures and texts that need not take touches stop taking them, and buttons and
/// toggles get their click sound, a close button (known by its sprite's name) a sound of its own.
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

    /// <summary>Gives the button the click sound of its kind, unless it has one already.</summary>
    public static void OptimizingButton(Button button) =>
        AddClickSound(button, IsCloseBtn(button) ? SoundName.ButtonClose : SoundName.ButtonNormal);

    public static void OptimizingToggle(Toggle toggle) => AddClickSound(toggle, SoundName.ButtonToggle);

    static void AddClickSound(Component control, SoundName sound)
    {
        if (control.GetComponent<ButtonSoundPlay>() is null) control.SceneObject.AddComponent<ButtonSoundPlay>().SetType(sound);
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
