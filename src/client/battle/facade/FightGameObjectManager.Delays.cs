using Corvane.Engine;

// Camera shakes and sounds that wait on game time, and the fight log and drawn circles.
public partial class FightGameObjectManager
{
    /// <summary>Queues a series of shakes at offsets (seconds) from now; refused when a count or strength is missing for a delay.</summary>
    [ScriptVisible]
    public void SetCameraShake(ShakeCamera? shake, float[]? delay, int[]? count, float[]? strong)
    {
        if (shake is null || delay is null || count is null || strong is null) return;
        if (count.Length < delay.Length || strong.Length < delay.Length)
            throw new ArgumentException($"SetCameraShake needs a count and a strength for each of the {delay.Length} delays");
        mTotalDelayShakeCamera.Add(new DelayShakeCamera { shake = shake, delay = delay, count = count, strong = strong, startTime = Time.Elapsed });
    }

    [ScriptVisible]
    public void SetDelaySound(string soundName, float soundVolume, float delayTime)
    {
        if (string.IsNullOrEmpty(soundName)) return;
        mTotalDelaySound.Add(new DelaySound { soundName = soundName, soundVolume = soundVolume, delayTime = delayTime, startTime = Time.Elapsed });
    }

    [ScriptVisible]
    public void CreateLog(string fileName) => mLogMgr.CreateLog(fileName);

    [ScriptVisible]
    public void WriteLog(string content) => mLogMgr.WriteLog(content);

    [ScriptVisible]
    public void EndLog() => mLogMgr.EndLog();

    [ScriptVisible]
    public void SetDrawCamera(SceneObject? camera) => mDrawLineMgr.SetDrawCamera(camera);

    [ScriptVisible]
    public void DrawCircle(float x, float y, float z, float radius, float lstTime) => mDrawLineMgr.DrawCircle(x, y, z, radius, lstTime);
}
