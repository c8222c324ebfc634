using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>Marks its object as a trigger area of the world map: a box of this size around the object's position.</summary>
[ScriptVisible]
public sealed class EventBounds : Behaviour
{
    [ScriptVisible]
    public Vector3 size = Vector3.One;
}
