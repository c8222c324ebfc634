namespace Corvane.Engine;

/// <summary>A clip's curves resolved against one hierarchy: for each curve the slot of a <see cref="PoseMixer"/> it feeds.</summary>
internal sealed class BoundClip(AnimationClip clip, int revision, int[] slots)
{
    public AnimationClip Clip { get; } = clip;

    public int Revision { get; } = revision;

    /// <summary>Per curve: a transform slot (target × channels + channel), a field slot (-2 - index), or -1 when unbound.</summary>
    public int[] Slots { get; } = slots;
}
