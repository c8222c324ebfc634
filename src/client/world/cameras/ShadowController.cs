using Corvane.Engine;

namespace Corvane;

/// <summary>Holds its object at a fixed world height, after everything else has moved it.</summary>
public sealed class ShadowController : Behaviour
{
    public float height;

    protected override void OnLateFrame()
    {
        var position = Transform.Position;
        position.Y = height;
        Transform.Position = position;
    }
}
