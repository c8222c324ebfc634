using Corvane.Engine;

/// <summary>A marker without behaviour that panel templates may carry.</summary>
public class ComponentListener : Behaviour
{
}
