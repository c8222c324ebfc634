/// <summary>A cutscene line that cannot be read: a field is missing or does not hold what its keyword reads.</summary>
public sealed class CommandLineException(string problem) : Exception(problem);
