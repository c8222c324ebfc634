namespace Corvane.Engine;

/// <summary>One thing the debug overlay draws: a filled box (no text), or a text in a box from the top left of the screen.</summary>
public readonly record struct DebugGuiDraw(Rect Position, string? Text, Color Color, int FontSize, TextAnchor Anchor);
