using Corvane.Engine;

/// <summary>The base of the framework's managers.</summary>
[ScriptVisible]
public class Manager : Base;
