namespace Corvane.Engine;

/// <summary>One character of a text after rich-text parsing: its code point and the style the tags around it gave it.</summary>
public readonly record struct StyledChar(int Codepoint, FontStyle Style, float Size, Color Color);
