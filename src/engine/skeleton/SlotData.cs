namespace Corvane.Engine;

/// <summary>A slot in its setup pose: the bone it hangs on, its colour and the attachment it shows (none for nothing).</summary>
public sealed record SlotData(string Name, int Bone, Color Color, string? Attachment);
