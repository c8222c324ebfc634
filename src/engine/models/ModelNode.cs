using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// One node of a model: its name, parent (an index into the model's nodes, -1 at the top), local placement, and the
/// mesh and skin it draws (-1 for none).
/// </summary>
public sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale, int Mesh, int Skin);
