/*
 * Numbers the floats of a transform and finds them by property name, so that PoseMixer can give
 * each transform a block of Count slots and add the channel as an offset.
 */
namespace Corvane.Engine;

/// <summary>The transform values that a clip can drive, one float each.</summary>
internal enum TransformChannel
{
    /// <summary>
    /// The order matters: PoseMixer reads a group as consecutive slots from its X member, four for
    /// the rotation and three for the others.
    /// </summary>
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ, RotationW,
    EulerX, EulerY, EulerZ,
    ScaleX, ScaleY, ScaleZ,
}

internal static class TransformChannels
{
    /// <summary>
    /// Has to equal the number of channels, 3 + 4 + 3 + 3; if smaller, the blocks of neighbouring
    /// transforms would overlap.
    /// </summary>
    public const int Count = 13;

    /// <summary>Property names of the content files and the channels they drive.</summary>
    static readonly Dictionary<string, TransformChannel> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["localPosition.x"] = TransformChannel.PositionX,
        ["localPosition.y"] = TransformChannel.PositionY,
        ["localPosition.z"] = TransformChannel.PositionZ,
        ["localRotation.x"] = TransformChannel.RotationX,
        ["localRotation.y"] = TransformChannel.RotationY,
        ["localRotation.z"] = TransformChannel.RotationZ,
        ["localRotation.w"] = TransformChannel.RotationW,
        ["localEulerAngles.x"] = TransformChannel.EulerX,
        ["localEulerAngles.y"] = TransformChannel.EulerY,
        ["localEulerAngles.z"] = TransformChannel.EulerZ,
        ["localScale.x"] = TransformChannel.ScaleX,
        ["localScale.y"] = TransformChannel.ScaleY,
        ["localScale.z"] = TransformChannel.ScaleZ,
    };

    /// <summary>
    /// Case is ignored, and an unknown name answers false, which leaves the curve unbound.
    /// </summary>
    public static bool TryParse(string property, out TransformChannel channel) => byName.TryGetValue(property, out channel);
}
