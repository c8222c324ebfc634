namespace Corvane.Cli;

/// <summary>
/// Where a started game finds its things: the package folder that ships with the application, the persistent data
/// folder, and an optional plain JSON file that stands in for the native constants.
/// </summary>
public sealed record LaunchOptions(string PackageFolder, string DataFolder, string? ConstantsFile = null);
