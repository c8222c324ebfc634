namespace Corvane.Engine;

/// <summary>The tints a control gives its target graphic in each state.</summary>
public sealed class ColorBlock
{
    public Color NormalColor = Color.White;
    public Color HighlightedColor = Color.FromBytes(245, 245, 245);
    public Color PressedColor = Color.FromBytes(200, 200, 200);
    public Color SelectedColor = Color.FromBytes(245, 245, 245);
    public Color DisabledColor = Color.FromBytes(200, 200, 200, 128);
    public float ColorMultiplier = 1f;
}
