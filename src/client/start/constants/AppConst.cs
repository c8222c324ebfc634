using Corvane.Engine;
using HashTool;

namespace Corvane;

/// <summary>
/// The client's constants and switches: defaults in code, servers and scrambling overwritten at start from the
/// native constants text, and the accepted package configuration held whole. Scripts read and write most of it.
/// </summary>
[ScriptVisible]
public static partial class AppConst
{
    public const bool DebugMode = false;
    public const bool ExampleMode = false;
    public const float TimerInterval = 0.02f;
    public const int GameFrameRate = 60;

    [ScriptVisible] public const string AppName = "Corvane";
    [ScriptVisible] public const string LuaTempDir = "Lua/";
    [ScriptVisible] public const string AppPrefix = AppName + "_";
    [ScriptVisible] public const string ExtName = ".unity3d";
    [ScriptVisible] public const string AssetDir = "package";
    [ScriptVisible] public const string ObfuscatorRandomSeed = "q7Xe2LmR9tKw";
    [ScriptVisible] public const string NameMappingFileName = "ClassNameMapping.data";
    [ScriptVisible] public const string VersionFileName = "version.txt";
    [ScriptVisible] public const string ResVersionFileName = "Res.txt";
    [ScriptVisible] public const string ZipName = AssetDir + ".zip";
    [ScriptVisible] public const string ZipLuaName = "lua.zip";

    /// <summary>The key of the package configuration's reply, from the package's settings file.</summary>
    [ScriptVisible]
    public static string RIJNDAEL_KEY => PackageSettings.Current.RIJNDAEL_KEY;

    [ScriptVisible]
    public static string YhKey => PackageSettings.Current.YhKey;

    /// <summary>The mode string of the game mode; its start selector is the game selector.</summary>
    internal const string GameModeString = "538";
    internal const string ShellSelector = "7B1D94E05FA3C26B";
    internal const string ReviewSelector = "A08E2D61C4B97E35";
    internal static readonly string GameSelector = HashHelper.Hash_MD5_16(GameModeString, true);
}
