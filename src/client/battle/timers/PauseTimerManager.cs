using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// Keyed one-shot timers on the battle clock: each counts down by the battle delta, so it runs while time is stopped,
/// follows the battle's speed, and halts while the battle is paused unless it was added to ignore the pause.
/// </summary>
[ScriptVisible]
public class PauseTimerManager : Behaviour
{
    static PauseTimerManager? instance;

    readonly Dictionary<string, PauseTimerData> dataDic = new();
    readonly List<string> mDue = new();

    [ScriptVisible]
    public static PauseTimerManager? GetInstance() => instance;

    /// <summary>Arms a timer that calls the script function with the table; an armed key is re-armed in place.</summary>
    [ScriptVisible]
    public void AddTimer(string key, float callTime, LuaFunction? func, LuaTable? param) => Arm(key, callTime, func, param);

    [ScriptVisible]
    public void AddTimerIgnoreFightPause(string key, float callTime, LuaFunction? func, LuaTable? param) =>
        Arm(key, callTime, func, param).isIgnoreFightPause = true;

    /// <summary>Arms a timer with a plain callback; an armed key is reported and replaced.</summary>
    public void AddTimer(string key, float callTime, Action action)
    {
        if (dataDic.Remove(key)) Log.Error("PauseTimerManager 重复订阅定时器:" + key);
        dataDic[key] = new PauseTimerData { endTime = callTime, action = action };
    }

    [ScriptVisible]
    public void RemoveTimer(string key)
    {
        if (key is not null) dataDic.Remove(key);
    }

    public int Count => dataDic.Count;

    PauseTimerData Arm(string key, float callTime, LuaFunction? func, LuaTable? param)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!dataDic.TryGetValue(key, out var data)) dataDic[key] = data = new PauseTimerData();
        data.isCall = false;
        data.endTime = callTime;
        data.func = func;
        data.param = param;
        return data;
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnFrame()
    {
        if (dataDic.Count == 0) return;
        var delta = BattleClock.Delta;
        var paused = BattleClock.Paused;
        foreach (var (key, data) in dataDic)
        {
            if (paused && !data.isIgnoreFightPause) continue;
            data.endTime -= delta;
            if (!data.isCall && data.endTime <= 0f) mDue.Add(key);
        }
        try
        {
            for (var i = 0; i < mDue.Count; i++)
            {
                if (!dataDic.Remove(mDue[i], out var data)) continue;
                data.func?.Call<LuaTable?>(data.param);
                data.action?.Invoke();
                data.isCall = true;
            }
        }
        catch (Exception failure)
        {
            // A failing callback ends this step; the due timers not yet handled fire in the next.
            Log.Error($"PauseTimerManager: {failure.Message}");
        }
        finally
        {
            mDue.Clear();
        }
    }
}
