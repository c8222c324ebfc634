/// <summary>
/// A progress report of the play-while-downloading manager: bytes done of bytes in all, and whether the value is new
/// to the callbacks. The counts are 64-bit so that a set past 2 GiB reports right.
/// </summary>
public class PlayDownloadProgress
{
    long progress;
    long max;
    bool canCall = true;

    public void SetProgress(long progress, long max)
    {
        this.progress = progress;
        this.max = max;
        canCall = true;
    }

    public long GetProgress() => progress;

    public long GetMax() => max;

    public bool IsCanCall() => canCall;

    public void SetCanCall(bool canCall) => this.canCall = canCall;
}
