namespace Corvane.Cli;

/// <summary>One verb of the executable.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>One line for the list of commands.</summary>
    string Summary { get; }

    /// <summary>The whole help text, usage first.</summary>
    string Help { get; }

    /// <summary>Runs the command and answers the process's exit code.</summary>
    int Run(IReadOnlyList<string> words);
}
