namespace Corvane.Engine;

/// <summary>
/// The quality levels, from the cheapest (0) to the finest, and the one in use. A game lowers the level on a device
/// with little memory; drawing reads <see cref="Level"/>. A new engine starts at the finest level.
/// </summary>
[ScriptVisible]
public static class Quality
{
    /// <summary>The levels' names by number.</summary>
    [ScriptVisible]
    public static IReadOnlyList<string> Names { get; } = ["Low", "Medium", "High"];

    /// <summary>The level in use; a level outside <see cref="Names"/> is brought to the nearest one.</summary>
    [ScriptVisible]
    public static int Level
    {
        get => Engine.Current.App.QualityLevel;
        set => Engine.Current.App.QualityLevel = Math.Clamp(value, 0, Names.Count - 1);
    }

    [ScriptVisible]
    public static string LevelName => Names[Level];
}
