using Corvane;
using Corvane.Engine;

/// <summary>An effect sound played after a delay; the volume the scripts give goes to the speed argument.</summary>
public class DelaySound : DelayBase
{
    public string soundName = "";
    public float soundVolume;
    public float startTime;
    public float delayTime;
    public bool isActive;

    public override bool IsTrigger() => !isActive && Time.Elapsed >= startTime + delayTime;

    public override bool IsFinished() => isActive;

    public override void Trigger()
    {
        isActive = true;
        LuaHelper.GetSoundManager()?.PlayEffect(soundName, soundVolume, 0f);
    }
}
