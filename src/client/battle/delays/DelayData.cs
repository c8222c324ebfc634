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

    /// <summary>Fills the record for a spawn on the role <paramref name="id"/> after <paramref name="delay"/> seconds of game time from now.</summary>
    public DelayData Schedule(int id, int releaseID, string? name, int type, float duration, bool useEularAngles, float eularAnglesX, float eularAnglesY,
        float eularAnglesZ, float delay, int orientation)
    {
        gameObjectID = id;
        this.releaseID = releaseID;
        this.name = name ?? "";
        parent = type;
        this.duration = duration;
        this.useEularAngles = useEularAngles;
        this.eularAnglesX = eularAnglesX;
        this.eularAnglesY = eularAnglesY;
        this.eularAnglesZ = eularAnglesZ;
        this.delay = delay;
        startTime = Time.Elapsed;
        this.orientation = orientation;
        return this;
    }

    public override bool IsTrigger() => !isShow && Time.Elapsed >= startTime + delay;

    public override bool IsFinished() => isShow;
}
