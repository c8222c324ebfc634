namespace Corvane.Engine;

/// <summary>How the debug overlay writes a label: its size in pixels and its colour.</summary>
public readonly record struct DebugGuiStyle(int FontSize, Color TextColor)
{
    public static DebugGuiStyle Label => new(14, Color.White);
}
