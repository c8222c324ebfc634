/*
 * Loads and unloads scenes through one shared task, SceneStep, which waits for the engine's
 * operation, gives the bundle reference back when unloading, and then calls back without assets.
 */
using System.Collections;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// Scenes of bundles: the bundle loads with a reference, the scene loads by name; unloading gives the reference back.
public partial class AssetManager
{
    [ScriptVisible]
    public void LoadScene(string abName, string sceneName, bool additive, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        LoadAssetBundle(abName, _ => StartTask(SceneStep(Engine.Engine.Current.Scenes.LoadAsync(sceneName, additive), null, func, luaFunc)), null);

    [ScriptVisible]
    public void UnloadScene(string abName, string sceneName, Action<EngineObject?[]>? func, LuaFunction? luaFunc) =>
        StartTask(SceneStep(Engine.Engine.Current.Scenes.UnloadAsync(sceneName), abName, func, luaFunc));

    IEnumerator SceneStep(SceneLoad operation, string? unloadBundle, Action<EngineObject?[]>? func, LuaFunction? luaFunc)
    {
        yield return operation;
        // Done only after the scene has finished unloading, so the scene does not lose its
        // bundle's reference while still in use; loading passes null and keeps it.
        if (unloadBundle is not null) UnloadAssetBundle(unloadBundle);
        func?.Invoke([]);
        if (luaFunc is null) yield break;
        try
        {
            luaFunc.Call();
        }
        finally
        {
            // Releases the script handle even when the script call throws.
            luaFunc.Dispose();
        }
    }
}
