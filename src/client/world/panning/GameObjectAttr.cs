using Corvane.Engine;

/// <summary>Gives an object a tap name of its own, which scene panning matches instead of the object's name.</summary>
public class GameObjectAttr : Behaviour
{
    [Saved] string? attr;

    public string? Attr { get => attr; set => attr = value; }
}
