namespace Corvane.Engine;

/// <summary>Content that cannot be read as written: the place in it (a JSON path or a line) and what is wrong.</summary>
public sealed class ContentException(string place, string problem) : Exception($"{place}: {problem}")
{
    /// <summary>A JSON path such as "$.children[0].components[1]", or "line 3".</summary>
    public string Place { get; } = place;

    public string Problem { get; } = problem;
}
