using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>Turns its object about its own up axis at a steady rate while active.</summary>
public sealed class CamRotator : Behaviour
{
    public bool isActive;
    public float speed = 0.33f;

    protected override void OnFrame()
    {
        if (isActive) Transform.Rotate(new Vector3(0f, speed * Time.Delta, 0f));
    }
}
