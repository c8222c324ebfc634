using System.Numerics;

namespace Corvane.Engine;

/// <summary>A skeleton of a model: its joints (node indices) and their inverse bind matrices, in the same order.</summary>
public sealed record ModelSkin(int[] Joints, Matrix4x4[] InverseBindMatrices);
