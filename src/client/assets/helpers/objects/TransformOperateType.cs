/// <summary>What <see cref="GameObjectTool.SetVector"/> and <see cref="GameObjectTool.GetVector"/> write or read on a transform.</summary>
[Corvane.Engine.ScriptVisible]
public enum TransformOperateType
{
    Position = 0,
    Rotation = 1,
    EulerAngles = 2,
    LocalPosition = 3,
    LocalRotation = 4,
    LocalEulerAngles = 5,
    LocalScale = 6,
    /// <summary>The anchored position of a UI rectangle, with its depth.</summary>
    RTPosition = 7,
    RTSizeDelta = 8,
    RTPivot = 9,
}
