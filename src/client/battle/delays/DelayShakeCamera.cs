using Corvane.Engine;

/// <summary>A series of camera shakes at offsets from its start, at most one shake a frame.</summary>
public class DelayShakeCamera : DelayBase
{
    public float[] delay = [];
    public int[] count = [];
    public float[] strong = [];
    public float startTime;
    public ShakeCamera? shake;
    public int index;

    public override bool IsTrigger() => index < delay.Length && Time.Elapsed >= startTime + delay[index];

    public override bool IsFinished() => index >= delay.Length || !EngineObject.Exists(shake);

    public override void Trigger()
    {
        var at = index++;
        // A shake destroyed since the series began ends the series.
        if (EngineObject.Exists(shake)) shake!.Shake(count[at], strong[at]);
    }
}
