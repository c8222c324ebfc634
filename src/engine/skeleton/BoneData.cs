namespace Corvane.Engine;

/// <summary>A bone of a skeleton in its setup pose: parent (an index, -1 for the root), and placement in the parent's space.</summary>
public sealed record BoneData(string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY, float Length);
