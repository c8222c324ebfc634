using System.Numerics;

namespace Corvane.Engine;

/// <summary>A bone of a posed skeleton: its local placement now, and its placement in the skeleton's space.</summary>
[ScriptVisible]
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    [ScriptVisible]
    public string Name => Data.Name;

    [ScriptVisible]
    public float X { get; set; }

    [ScriptVisible]
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    [ScriptVisible]
    public float Rotation { get; set; }

    [ScriptVisible]
    public float ScaleX { get; set; }

    [ScriptVisible]
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    [ScriptVisible]
    public Vector2 WorldPosition => World.Translation;

    [ScriptVisible]
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);
        World = Parent is null ? local : local * Parent.World;
    }
}
