using Corvane.Engine;

/// <summary>A spawn on a role that waits until the game time has passed its delay; fires once.</summary>
public abstract class DelayData : DelayBase
{
    public int gameObjectID;
    public int releaseID;
    public string name = "";
    public int parent;
    public float duration;
    public bool useEularAngles;
    public float eularAnglesX;
    public float eularAnglesY;
    public float eularAnglesZ;
    public float delay;
    public float startTime;
    public int orientation;
    public bool isShow;
    public string effectLayer = "";

    public override bool IsTrigger() => !isShow && Time.Elapsed >= startTime + delay;

    public override bool IsFinished() => isShow;
}
