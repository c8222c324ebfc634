namespace Corvane.Engine;

/// <summary>
/// The immediate-mode debug overlay that a behaviour draws into from its <see cref="Behaviour"/> debug step: labels,
/// buttons and labels laid out one under the other, drawn over everything else, with the engine's own text. Each call
/// both draws (in the drawing pass) and answers input (in the event passes), so a button is one line of code.
/// Rectangles are x, y, width and height in screen pixels from the top left. Outside a debug step the calls do nothing.
/// </summary>
public static class DebugGui
{
    const float LayoutMargin = 4f;

    static DebugOverlay Overlay => Engine.Current.Overlay;

    /// <summary>The event of the pass being run.</summary>
    public static DebugGuiEvent CurrentEvent => Overlay.CurrentEvent;

    /// <summary>A label in the rectangle, wrapped inside it, from its top left.</summary>
    public static void Label(Rect position, string? text) => Label(position, text, DebugGuiStyle.Label);

    public static void Label(Rect position, string? text, DebugGuiStyle style)
    {
        if (Overlay.Drawing) Overlay.AddText(position, text ?? "", style, TextAnchor.UpperLeft);
    }

    /// <summary>A label under the one laid out before it in this behaviour's step, as wide as the screen allows.</summary>
    public static void Label(string? text) => Label(text, DebugGuiStyle.Label);

    public static void Label(string? text, DebugGuiStyle style)
    {
        var overlay = Overlay;
        var width = Screen.Width - 2 * LayoutMargin;
        var height = overlay.MeasureHeight(text ?? "", style, width);
        var position = new Rect(LayoutMargin, overlay.LayoutTop, width, height);
        overlay.LayoutTop += height;
        Label(position, text, style);
    }

    /// <summary>A button; true in the pass of the release that ends a press begun on it, inside it.</summary>
    public static bool Button(Rect position, string? text)
    {
        var overlay = Overlay;
        var id = overlay.NextControl();
        var e = overlay.CurrentEvent;
        var inside = position.Contains(e.Position);
        switch (e.Type)
        {
            case DebugGuiEventType.MouseDown when e.Button == 0 && inside:
                overlay.Pressed = id;
                return false;
            case DebugGuiEventType.MouseUp when e.Button == 0 && overlay.Pressed == id:
                overlay.Pressed = 0;
                return inside;
            case DebugGuiEventType.Repaint when overlay.Drawing:
                var shade = overlay.Pressed == id ? 0.85f : inside ? 0.65f : 0.45f;
                overlay.AddBox(position, new Color(shade * 0.5f, shade * 0.55f, shade * 0.6f, 0.85f));
                overlay.AddControl(position);
                overlay.AddText(position, text ?? "", DebugGuiStyle.Label, TextAnchor.MiddleCenter);
                return false;
            default:
                return false;
        }
    }
}
