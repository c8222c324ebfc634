namespace Corvane.Engine;

/// <summary>
/// A curve of a clip and what it drives: the object at <see cref="Path"/> below the one that plays the clip ("" for
/// that object itself), and a property. For a transform the property is one of "localPosition", "localRotation"
/// (a quaternion), "localEulerAngles" or "localScale" with ".x", ".y", ".z" or ".w"; for another component type,
/// named by <see cref="ComponentType"/>, a float, int or bool field or property of it.
/// </summary>
public sealed record CurveBinding(string Path, string ComponentType, string Property, AnimationCurve Curve)
{
    public const string TransformType = "Transform";

    public bool IsTransform => ComponentType == TransformType;
}
