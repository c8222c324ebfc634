using System.Collections;
using Corvane.Engine;

/// <summary>
/// One web request for the scripts with a time-out in game time and a bounded number of new attempts. A new attempt
/// sends the same request again: the same method, body and headers. The script starts <see cref="Connect"/> as a
/// task, waits for it, and then reads <see cref="mWWW"/>, <see cref="IsTimeout"/> and <see cref="error"/>.
/// </summary>
[ScriptVisible]
public class RVWWW
{
    const float PollSeconds = 0.1f;

    readonly Func<WebRequest> send;

    [ScriptVisible] public WebRequest mWWW;

    int mTryCount;
    int mCount;
    float mStartTime;
    float mTimeOut;
    bool mIsTimeOut;
    bool mIsConnected;
    string? mError;

    [ScriptVisible]
    public RVWWW(string url) : this(() => WebRequest.Get(url)) { }

    [ScriptVisible]
    public RVWWW(string url, WebForm form) : this(() => WebRequest.Post(url, form)) { }

    [ScriptVisible]
    public RVWWW(string url, byte[] postData) : this(() => WebRequest.Post(url, postData, WebForm.ContentType)) { }

    [ScriptVisible]
    public RVWWW(string url, byte[] postData, Dictionary<string, string> headers) : this(() => PostWithHeaders(url, postData, headers)) { }

    RVWWW(Func<WebRequest> send)
    {
        this.send = send;
        mWWW = send();
    }

    [ScriptVisible] public bool IsTimeout => mIsTimeOut;

    [ScriptVisible] public string? error => string.IsNullOrEmpty(mError) ? null : mError;

    /// <summary>
    /// Waits for the current attempt, and after a failure or a time-out makes new attempts while fewer than
    /// <paramref name="tryCount"/> + 1 were made; <paramref name="timeout"/> 0 waits for each without a limit.
    /// </summary>
    [ScriptVisible]
    public IEnumerator Connect(Behaviour gm, float timeout, int tryCount)
    {
        mTryCount = tryCount;
        mTimeOut = timeout;
        Begin();
        yield return Attempt(gm);
        while (!(mIsConnected && string.IsNullOrEmpty(mError)) && mCount <= mTryCount)
        {
            mWWW = send();
            mTimeOut = timeout;
            Begin();
            yield return Attempt(gm);
            mCount++;
        }
    }

    void Begin()
    {
        mStartTime = Time.Elapsed;
        mIsTimeOut = false;
        mIsConnected = false;
    }

    IEnumerator Attempt(Behaviour gm)
    {
        var timing = gm.StartTask(Timing());
        var waiting = gm.StartTask(Waiting());
        while (!mIsTimeOut && !mIsConnected) yield return new WaitRealSeconds(PollSeconds);
        timing.Stop();
        waiting.Stop();
    }

    /// <summary>The time-out watcher of the current attempt.</summary>
    [ScriptVisible]
    public IEnumerator Timing()
    {
        if (mTimeOut == 0f) yield break;
        while (!mIsConnected)
        {
            if (mTimeOut > 0f && Time.Elapsed - mStartTime < mTimeOut)
            {
                yield return new WaitRealSeconds(PollSeconds);
                continue;
            }
            mIsTimeOut = true;
            mError = "timeout";
            yield break;
        }
    }

    /// <summary>The completion watcher of the current attempt.</summary>
    [ScriptVisible]
    public IEnumerator Waiting()
    {
        var request = mWWW;
        while (!request.IsDone) yield return null;
        mError = request.Error;
        mIsConnected = true;
    }

    static WebRequest PostWithHeaders(string url, byte[] postData, Dictionary<string, string> headers)
    {
        var request = new WebRequest(url, postData, WebForm.ContentType);
        foreach (var (name, value) in headers) request.SetHeader(name, value);
        return request.Send();
    }
}
