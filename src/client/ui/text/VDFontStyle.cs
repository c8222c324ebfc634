/// <summary>One row of the style table: each part, when given, turns its effect on with these values.</summary>
public readonly record struct VDFontStyle(Channels? Text, Channels? GradientTop, Channels? GradientBottom, Channels? Outline, int OutlineWidth, Channels? Shadow);
