namespace Corvane.Packer;

/// <summary>Content that cannot be packed: the file, the place in it (a JSON path or a line) and what is wrong.</summary>
public sealed class PackException(string file, string place, string problem)
    : Exception(place.Length == 0 ? $"{file}: {problem}" : $"{file}: {place}: {problem}")
{
    /// <summary>The file relative to the content folder, with "/" between names.</summary>
    public string File { get; } = file;

    public string Place { get; } = place;

    public string Problem { get; } = problem;
}
