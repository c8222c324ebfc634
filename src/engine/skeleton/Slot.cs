namespace Corvane.Engine;

/// <summary>A slot of a posed skeleton: its colour and the attachment it shows now.</summary>
[ScriptVisible]
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        this.skeleton = skeleton;
        SetToSetupPose();
    }

    readonly Skeleton skeleton;

    public SlotData Data { get; }

    [ScriptVisible]
    public Bone Bone { get; }

    [ScriptVisible]
    public string Name => Data.Name;

    [ScriptVisible]
    public Color Color { get; set; }

    [ScriptVisible]
    public SkeletonAttachment? Attachment { get; set; }

    /// <summary>Shows the slot's attachment of that name; none or an unknown name shows nothing.</summary>
    [ScriptVisible]
    public void SetAttachment(string? name) => Attachment = name is null ? null : skeleton.Data.FindAttachment(Data.Name, name);

    [ScriptVisible]
    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.Attachment);
    }
}
