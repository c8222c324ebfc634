namespace Corvane.Engine;

/// <summary>The five kinds of engine log entry.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
