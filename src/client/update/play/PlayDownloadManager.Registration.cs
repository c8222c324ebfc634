using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

public partial class PlayDownloadManager
{
    readonly PlayCallbacks<Action<float>> totalFinish = new();
    readonly PlayCallbacks<Action<long, long>> totalProgress = new();
    readonly PlayCallbacks<Action> priorityStart = new();
    readonly PlayCallbacks<Action<float>> priorityFinish = new();
    readonly PlayCallbacks<Action<long, long>> priorityProgress = new();
    readonly PlayStageCallbacks<Action<float>> stageFinish = new();
    readonly PlayStageCallbacks<Action<long, long>> stageProgress = new();
    readonly PlayCallbacks<Action<string>> errorCallbacks = new();

    [ScriptVisible] public void RegisterTotalFinsihCallback(string name, Action<float> callback) => totalFinish.Register(name, callback);

    [ScriptVisible] public void UnregisterTotalFinsihCallback(string name) => totalFinish.Unregister(name);

    [ScriptVisible] public void RegisterTotalFinsihLuaCallback(string name, LuaFunction callback) => totalFinish.RegisterLua(name, callback);

    [ScriptVisible] public void UnregisterTotalFinsihLuaCallback(string name) => totalFinish.UnregisterLua(name);

    [ScriptVisible] public void RegisterTotalProgressCallback(string name, Action<long, long> callback) => totalProgress.Register(name, callback);

    [ScriptVisible] public void UnregisterTotalProgressCallback(string name) => totalProgress.Unregister(name);

    [ScriptVisible] public void RegisterTotalProgressLuaCallback(string name, LuaFunction callback) => totalProgress.RegisterLua(name, callback);

    [ScriptVisible] public void UnregisterTotalProgressLuaCallback(string name) => totalProgress.UnregisterLua(name);

    [ScriptVisible] public void RegisterPriorityStartCallback(string name, Action callback) => priorityStart.Register(name, callback);

    [ScriptVisible] public void UnregisterPriorityStartCallback(string name) => priorityStart.Unregister(name);

    [ScriptVisible] public void RegisterPriorityStartLuaCallback(string name, LuaFunction callback) => priorityStart.RegisterLua(name, callback);

    [ScriptVisible] public void UnregisterPriorityStartLuaCallback(string name) => priorityStart.UnregisterLua(name);

    [ScriptVisible] public void RegisterPriorityFinsihCallback(string name, Action<float> callback) => priorityFinish.Register(name, callback);

    [ScriptVisible] public void UnregisterPriorityFinsihCallback(string name) => priorityFinish.Unregister(name);

    [ScriptVisible] public void RegisterPriorityFinsihLuaCallback(string name, LuaFunction callback) => priorityFinish.RegisterLua(name, callback);

    [ScriptVisible] public void UnregisterPriorityFinsihLuaCallback(string name) => priorityFinish.UnregisterLua(name);

    [ScriptVisible] public void RegisterPriorityProgressCallback(string name, Action<long, long> callback) => priorityProgress.Register(name, callback);

    [ScriptVisible] public void UnregisterPriorityProgressCallback(string name) => priorityProgress.Unregister(name);

    [ScriptVisible] public void RegisterPriorityProgressLuaCallback(string name, LuaFunction callback) => priorityProgress.RegisterLua(name, callback);

    [ScriptVisible] public void UnregisterPriorityProgressLuaCallback(string name) => priorityProgress.UnregisterLua(name);

    [ScriptVisible] public void RegisterStageFinsihCallback(int stage, string name, Action<float> callback) { if (IsStage(stage)) stageFinish.Take(stage).Register(name, callback); }

    [ScriptVisible] public void UnregisterStageFinsihCallback(int stage, string name) { if (IsStage(stage)) { stageFinish.Of(stage)?.Unregister(name); stageFinish.Trim(stage); } }

    [ScriptVisible] public void RegisterStageFinsihLuaCallback(int stage, string name, LuaFunction callback) { if (IsStage(stage)) stageFinish.Take(stage).RegisterLua(name, callback); }

    [ScriptVisible] public void UnregisterStageFinsihLuaCallback(int stage, string name) { if (IsStage(stage)) { stageFinish.Of(stage)?.UnregisterLua(name); stageFinish.Trim(stage); } }

    [ScriptVisible] public void RegisterStageProgressCallback(int stage, string name, Action<long, long> callback) { if (IsStage(stage)) stageProgress.Take(stage).Register(name, callback); }

    [ScriptVisible] public void UnregisterStageProgressCallback(int stage, string name) { if (IsStage(stage)) { stageProgress.Of(stage)?.Unregister(name); stageProgress.Trim(stage); } }

    [ScriptVisible] public void RegisterStageProgressLuaCallback(int stage, string name, LuaFunction callback) { if (IsStage(stage)) stageProgress.Take(stage).RegisterLua(name, callback); }

    [ScriptVisible] public void UnregisterStageProgressLuaCallback(int stage, string name) { if (IsStage(stage)) { stageProgress.Of(stage)?.UnregisterLua(name); stageProgress.Trim(stage); } }

    [ScriptVisible] public void RegisterErrorURLCallback(string name, Action<string> callback) => errorCallbacks.Register(name, callback);

    [ScriptVisible] public void UnregisterErrorURLCallback(string name) => errorCallbacks.Unregister(name);

    [ScriptVisible] public void RegisterErrorURLLuaCallback(string name, LuaFunction callback) => errorCallbacks.RegisterLua(name, callback);

    [ScriptVisible] public void UnregisterErrorURLLuaCallback(string name) => errorCallbacks.UnregisterLua(name);

    static bool IsStage(int stage) => stage is >= 0 and <= 2;
}
