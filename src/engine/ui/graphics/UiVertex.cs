using System.Numerics;

namespace Corvane.Engine;

/// <summary>One vertex of a UI mesh, with everything an effect or shader may read: four texture coordinate sets, a normal and a tangent.</summary>
public struct UiVertex
{
    public Vector3 Position;
    public Color Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;
    public Vector3 Normal;
    public Vector4 Tangent;

    public UiVertex(Vector3 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv0 = new Vector4(uv, 0, 0);
        Uv1 = Uv2 = Uv3 = default;
        Normal = new Vector3(0, 0, -1);
        Tangent = new Vector4(1, 0, 0, -1);
    }
}
