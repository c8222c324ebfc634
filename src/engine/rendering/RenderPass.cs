using System.Numerics;

namespace Corvane.Engine;

/// <summary>What the device needs to start drawing one camera (or the overlay): where, what to clear, and the view.</summary>
public readonly record struct RenderPass(
    RenderTexture? Target,
    RectInt Viewport,
    CameraClearFlags Clear,
    Color ClearColor,
    Matrix4x4 WorldToClip,
    Vector3 ViewPosition);
