namespace Corvane.Cli;

/// <summary>
/// A command's arguments: positional values and "--name value" options, plus flags that take no value. Unknown
/// options are errors, so that a typing slip is never ignored.
/// </summary>
public sealed class Arguments
{
    readonly Dictionary<string, string> options = new(StringComparer.Ordinal);
    readonly HashSet<string> flags = new(StringComparer.Ordinal);

    Arguments(List<string> positional) => Positional = positional;

    public IReadOnlyList<string> Positional { get; }

    public bool Help { get; private set; }

    /// <summary>Reads the words after the command's name.</summary>
    public static Arguments Parse(IReadOnlyList<string> words, IReadOnlySet<string> valueOptions, IReadOnlySet<string> flagOptions)
    {
        var positional = new List<string>();
        var parsed = new Arguments(positional);
        for (var i = 0; i < words.Count; i++)
        {
            var word = words[i];
            if (word is "--help" or "-h")
            {
                parsed.Help = true;
                continue;
            }
            if (!word.StartsWith("--", StringComparison.Ordinal))
            {
                positional.Add(word);
                continue;
            }
            var name = word[2..];
            if (flagOptions.Contains(name))
            {
                parsed.flags.Add(name);
                continue;
            }
            if (!valueOptions.Contains(name)) throw new UsageException($"unknown option {word}");
            if (i + 1 >= words.Count) throw new UsageException($"{word} needs a value");
            parsed.options[name] = words[++i];
        }
        return parsed;
    }

    public string? Option(string name) => options.GetValueOrDefault(name);

    public bool Flag(string name) => flags.Contains(name);
}

/// <summary>A command line that cannot be carried out as written; the message says why.</summary>
public sealed class UsageException(string message) : Exception(message);
