using Corvane.Engine;

/// <summary>A finish report of the play-while-downloading manager with its timer in real seconds since start.</summary>
public class PlayDownloadFinish
{
    bool isFinish;
    bool canCall;
    float startTime;
    float finishTime;

    public void Start() => startTime = Time.RealSinceStart;

    public void SetFinish(bool isFinish)
    {
        this.isFinish = isFinish;
        canCall = true;
        finishTime = Time.RealSinceStart;
    }

    /// <summary>True when a finish is flagged and not yet reported.</summary>
    public bool IsCanCall() => canCall && isFinish;

    public void SetCanCall(bool isShow) => canCall = isShow;

    public float GetUsingTime() => finishTime - startTime;
}
