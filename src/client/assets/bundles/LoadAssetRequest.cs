using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>One queued request for assets of a bundle: their type, their names (none: every asset) and whom to answer.</summary>
public class LoadAssetRequest
{
    public required Type assetType;
    public string[]? assetNames;
    public LuaFunction? luaFunc;
    public Action<EngineObject?[]>? sharpFunc;

    /// <summary>Answers once: the core callback, then the script handle.</summary>
    public void Answer(EngineObject?[] loaded)
    {
        var (core, script) = (sharpFunc, luaFunc);
        sharpFunc = null;
        luaFunc = null;
        LoadAnswer.Send(core, script, loaded);
    }
}
