using Corvane.Engine;

namespace Corvane;

/// <summary>Marks a clickable building of a 3D scene with the id that a tap on it reports.</summary>
[ScriptVisible]
public sealed class NavClick : Behaviour
{
    [ScriptVisible]
    public int clickID;
}
