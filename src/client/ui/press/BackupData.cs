using System.Numerics;

/// <summary>The local scale and world position of an object when it was registered with <see cref="GroupScaleAnim"/>.</summary>
public readonly record struct BackupData(Vector3 LocalScale, Vector3 Position)
{
    public static BackupData Of(Corvane.Engine.Transform transform) => new(transform.LocalScale, transform.Position);
}
