using Corvane.Engine;

/// <summary>A marker without behaviour, which panel templates carry for the scripts to look for.</summary>
[ScriptVisible]
public class ComponentListener : Behaviour
{
}
