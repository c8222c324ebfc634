namespace Corvane.Engine;

/// <summary>An event that a skeleton animation fires at a time, with its values.</summary>
[ScriptVisible]
public sealed record SkeletonEvent(string Name, int Int, float Float, string String, float Time);
