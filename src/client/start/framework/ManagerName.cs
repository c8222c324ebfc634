/*
 * Gives the rows of ManagerOrder and the lookups in Base one shared spelling, since a key that
 * differs between the two makes GetManager return null instead of failing.
 */
namespace Corvane;

/// <summary>The registry keys of the managers. The timer manager's key is "TimeManager".</summary>
public static class ManagerName
{
    public const string Lua = "LuaManager";
    /// <summary>
    /// Same text as the scene object that carries the managers, but this one is looked up in the
    /// facade's registry.
    /// </summary>
    public const string Game = "GameManager";
    public const string Timer = "TimeManager";
    public const string Sound = "SoundManager";
    public const string Panel = "PanelManager";
    public const string Network = "NetworkManager";
    public const string Resource = "ResourceManager";
    public const string Thread = "ThreadManager";
    public const string ObjectPool = "ObjectPoolManager";
    public const string Config = "ConfigManager";
    public const string Log = "LogManager";
    public const string Asset = "AssetManager";
    public const string Atlas = "AtlasManager";
}
