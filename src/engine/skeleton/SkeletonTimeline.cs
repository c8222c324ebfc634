using System.Numerics;

namespace Corvane.Engine;

/// <summary>What a timeline drives.</summary>
public enum SkeletonTimelineKind
{
    Rotate,
    Translate,
    Scale,
    Attachment,
    Color,
    DrawOrder,
}

/// <summary>
/// Keys over time for one bone or slot (or the draw order). Bone values are relative to the setup pose: rotation
/// adds degrees, translation adds units, scale multiplies. Values are linear between keys; attachments, colours at
/// a step and draw orders hold until the next key. Applied with a weight, a bone value blends from its current one.
/// </summary>
public sealed class SkeletonTimeline(SkeletonTimelineKind kind, int target, float[] times, Vector4[] values, string?[]? names = null, int[][]? orders = null)
{
    public SkeletonTimelineKind Kind { get; } = kind;

    /// <summary>The bone or slot index.</summary>
    public int Target { get; } = target;

    public float[] Times { get; } = times;

    public Vector4[] Values { get; } = values;

    public string?[]? Names { get; } = names;

    /// <summary>For each key, the slot indices from back to front.</summary>
    public int[][]? Orders { get; } = orders;

    public float End => Times.Length > 0 ? Times[^1] : 0f;

    public void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (Times.Length == 0 || time < Times[0] && Kind is SkeletonTimelineKind.Attachment or SkeletonTimelineKind.DrawOrder) return;
        switch (Kind)
        {
            case SkeletonTimelineKind.Rotate:
                {
                    var bone = skeleton.Bones[Target];
                    var target = bone.Data.Rotation + Sample(time).X;
                    bone.Rotation += (target - bone.Rotation) * alpha;
                    break;
                }
            case SkeletonTimelineKind.Translate:
                {
                    var bone = skeleton.Bones[Target];
                    var v = Sample(time);
                    bone.X += (bone.Data.X + v.X - bone.X) * alpha;
                    bone.Y += (bone.Data.Y + v.Y - bone.Y) * alpha;
                    break;
                }
            case SkeletonTimelineKind.Scale:
                {
                    var bone = skeleton.Bones[Target];
                    var v = Sample(time);
                    bone.ScaleX += (bone.Data.ScaleX * v.X - bone.ScaleX) * alpha;
                    bone.ScaleY += (bone.Data.ScaleY * v.Y - bone.ScaleY) * alpha;
                    break;
                }
            case SkeletonTimelineKind.Color:
                {
                    var slot = skeleton.Slots[Target];
                    var v = Sample(time);
                    slot.Color = Color.Lerp(slot.Color, new Color(v.X, v.Y, v.Z, v.W), alpha);
                    break;
                }
            case SkeletonTimelineKind.Attachment:
                // Attachments and orders do not blend: whichever entry weighs more shows its own.
                if (alpha >= 0.5f) skeleton.Slots[Target].SetAttachment(Names![Key(time)]);
                break;
            case SkeletonTimelineKind.DrawOrder:
                if (alpha < 0.5f) break;
                var order = Orders![Key(time)];
                for (var i = 0; i < order.Length && i < skeleton.DrawOrder.Length; i++) skeleton.DrawOrder[i] = skeleton.Slots[order[i]];
                break;
        }
    }

    int Key(float time)
    {
        var at = Array.BinarySearch(Times, time);
        return at >= 0 ? at : Math.Max(~at - 1, 0);
    }

    Vector4 Sample(float time)
    {
        if (time <= Times[0]) return Values[0];
        if (time >= Times[^1]) return Values[^1];
        var i = Key(time);
        var t = (time - Times[i]) / (Times[i + 1] - Times[i]);
        return Vector4.Lerp(Values[i], Values[i + 1], t);
    }
}
