using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

/// <summary>
/// Keyed timers that call script functions on the main thread: one-shot timers checked every <see cref="Interval"/>
/// seconds, countdowns that take a fixed 0.02 s off their rest at the same period, one-shot timers checked every fixed
/// step, and functions called every frame. A called function may add and remove timers of any kind: each step walks a
/// copy of its keys, skips what was removed meanwhile, and leaves what was added for its next run.
/// </summary>
[ScriptVisible]
public class TimerManager : Manager
{
    /// <summary>What a countdown takes off its rest per tick, whatever the period or the clocks say.</summary>
    const float CountdownStep = 0.02f;

    float interval;
    readonly OrderedDictionary<string, TimeInfo> mTimeMap = new(StringComparer.Ordinal);
    readonly OrderedDictionary<string, TimeInfo> mTimeMapLerp = new(StringComparer.Ordinal);
    readonly OrderedDictionary<string, TimeInfo> mFixedTimeMap = new(StringComparer.Ordinal);
    readonly OrderedDictionary<string, LuaFunction> mLuaFunc = new(StringComparer.Ordinal);

    // Reused copies of the keys being stepped, so that a steady frame allocates nothing.
    readonly List<string> stepping = new();
    readonly List<string> finished = new();
    readonly List<string> everyFrame = new();

    [ScriptVisible]
    public TimerManager()
    {
    }

    [ScriptVisible]
    public float Interval
    {
        get => interval;
        set => interval = value;
    }

    protected override void OnStart() => StartTimer(AppConst.TimerInterval);

    /// <summary>Schedules both repeating steps, at once and then every <paramref name="value"/> seconds, beside any earlier schedule.</summary>
    [ScriptVisible]
    public void StartTimer(float value)
    {
        interval = value;
        InvokeRepeating(nameof(Run), 0f, value);
        InvokeRepeating(nameof(RunFrame), 0f, value);
    }

    /// <summary>Stops the one-shot checks; countdowns go on.</summary>
    [ScriptVisible] public void StopTimer() => CancelInvoke(nameof(Run));

    [ScriptVisible]
    public void AddTimerEvent(string key, float fTime, LuaFunction func, LuaTable? luaParams, bool effectByTimeScale) =>
        mTimeMap.TryAdd(key, OneShot(fTime, func, luaParams, effectByTimeScale, Time.Elapsed));

    [ScriptVisible] public void RemoveTimerEvent(string key) => mTimeMap.Remove(key);

    [ScriptVisible]
    public void AddLerpTimerEvent(string key, float fTime, LuaFunction func, LuaFunction end, bool effectByTimeScale) =>
        mTimeMapLerp.TryAdd(key, new TimeInfo
        {
            callTime = fTime,
            func = func,
            endfunc = end,
            isCall = true,
            effectByTimeScale = effectByTimeScale,
            statrTime = effectByTimeScale ? Time.Elapsed : Time.RealSinceStart,
        });

    /// <summary>Removes a countdown; its end function is not called.</summary>
    [ScriptVisible] public void RemoveLerpTimerEvent(string key) => mTimeMapLerp.Remove(key);

    [ScriptVisible]
    public void AddFixedTimerEvent(string key, float fTime, LuaFunction func, LuaTable? luaParams, bool effectByTimeScale) =>
        mFixedTimeMap.TryAdd(key, OneShot(fTime, func, luaParams, effectByTimeScale, FixedElapsed));

    [ScriptVisible] public void RemoveFixedTimerEvent(string key) => mFixedTimeMap.Remove(key);

    [ScriptVisible] public void AddLuaFunc(string key, LuaFunction luaFunc) => mLuaFunc.TryAdd(key, luaFunc);

    [ScriptVisible] public void RemoveLuaFunc(string key) => mLuaFunc.Remove(key);

    /// <summary>Removes every per-frame function whose key contains <paramref name="name"/>, case-sensitive.</summary>
    [ScriptVisible]
    public void RemoveLuaFuncGroup(string name)
    {
        for (var i = mLuaFunc.Count - 1; i >= 0; i--)
            if (mLuaFunc.GetAt(i).Key.Contains(name, StringComparison.Ordinal)) mLuaFunc.RemoveAt(i);
    }

    /// <summary>Forgets one-shot timers, countdowns and per-frame functions; fixed-step timers stay.</summary>
    [ScriptVisible]
    public void Close()
    {
        mTimeMap.Clear();
        mTimeMapLerp.Clear();
        mLuaFunc.Clear();
    }

    /// <summary>The repeating one-shot check.</summary>
    public void Run() => FireDue(mTimeMap, Time.Elapsed, "定时器报错:");

    /// <summary>The repeating countdown tick.</summary>
    public void RunFrame()
    {
        CopyKeys(mTimeMapLerp, stepping);
        foreach (var key in stepping)
        {
            if (!mTimeMapLerp.TryGetValue(key, out var entry) || !entry.isCall) continue;
            entry.callTime -= CountdownStep;
            if (entry.callTime <= 0f)
            {
                entry.isCall = false;
                finished.Add(key);
            }
            Guarded(key, entry.func!, entry.callTime, key);
        }
        foreach (var key in finished)
        {
            // Still counted down only when it was not removed, or replaced by a fresh countdown, meanwhile.
            if (!mTimeMapLerp.TryGetValue(key, out var entry) || entry.isCall) continue;
            mTimeMapLerp.Remove(key);
            Guarded(key, entry.endfunc!, key);
        }
        finished.Clear();
    }

    protected override void OnFixedStep() => FireDue(mFixedTimeMap, FixedElapsed, "mFixedTimeMap 定时器报错:");

    protected override void OnFrame()
    {
        CopyKeys(mLuaFunc, everyFrame);
        foreach (var key in everyFrame)
            if (mLuaFunc.TryGetValue(key, out var function)) Guarded(key, function);
    }

    static float FixedElapsed => Time.Elapsed;

    static TimeInfo OneShot(float fTime, LuaFunction func, LuaTable? luaParams, bool effectByTimeScale, float gameNow) => new()
    {
        callTime = fTime,
        func = func,
        luaParams = luaParams,
        effectByTimeScale = effectByTimeScale,
        statrTime = effectByTimeScale ? gameNow : Time.RealSinceStart,
    };

    void FireDue(OrderedDictionary<string, TimeInfo> map, float gameNow, string failureText)
    {
        CopyKeys(map, stepping);
        foreach (var key in stepping)
        {
            // Checked afresh: an earlier call this step may have removed the key, or put a new timer under it.
            if (!map.TryGetValue(key, out var entry) || entry.isCall) continue;
            var now = entry.effectByTimeScale ? gameNow : Time.RealSinceStart;
            if (now - entry.statrTime < entry.callTime) continue;
            map.Remove(key);
            entry.isCall = true;
            try
            {
                entry.func!.Call(entry.luaParams);
            }
            catch (Exception failure)
            {
                Log.Error(failureText + key + "|err:" + failure);
            }
        }
    }

    static void CopyKeys<T>(OrderedDictionary<string, T> map, List<string> keys)
    {
        keys.Clear();
        for (var i = 0; i < map.Count; i++) keys.Add(map.GetAt(i).Key);
    }

    // Each call on its own: one failing function neither stops the others nor the step.
    static void Guarded(string key, LuaFunction function)
    {
        try
        {
            function.Call();
        }
        catch (Exception failure)
        {
            Log.Error("timer " + key + "|err:" + failure);
        }
    }

    static void Guarded<T1>(string key, LuaFunction function, T1 a)
    {
        try
        {
            function.Call(a);
        }
        catch (Exception failure)
        {
            Log.Error("timer " + key + "|err:" + failure);
        }
    }

    static void Guarded<T1, T2>(string key, LuaFunction function, T1 a, T2 b)
    {
        try
        {
            function.Call(a, b);
        }
        catch (Exception failure)
        {
            Log.Error("timer " + key + "|err:" + failure);
        }
    }
}
