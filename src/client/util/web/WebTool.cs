using System.Collections;
using System.Globalization;
using System.Text;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Fetches texts by GET with a time stamp against caches and hands each result, on the main thread and in the order
/// the requests finished, to the script function that the requester named. An error arrives as the result text.
/// </summary>
public class WebTool : Behaviour
{
    /// <summary>One request: what was asked, the script function to tell, and the answer or the error text.</summary>
    public sealed class WebParam
    {
        public string mURL = "";
        public string mFunc = "";
        public string mNameFunc = "";
        public string mResult = "";
    }

    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30) };
    static WebTool? m_Instance;

    // Locked because the blocking form finishes on a worker thread.
    static readonly List<WebParam> responseWPs = new();

    public static WebTool? Instance() => m_Instance;

    protected override void OnCreate() => m_Instance = this;

    protected override void OnDestroy()
    {
        if (m_Instance == this) m_Instance = null;
    }

    public void Request(string url, string func, string nameFunc) => StartTask(RequestWeb(url, func, nameFunc));

    public IEnumerator RequestWeb(string url, string func, string nameFunc)
    {
        var param = new WebParam { mURL = url, mFunc = func, mNameFunc = nameFunc };
        using var request = WebRequest.Get(Stamped(url));
        yield return request;
        param.mResult = request.Error ?? request.Text;
        Finished(param);
    }

    /// <summary>The blocking form, for a worker thread: the answer is queued like any other.</summary>
    public void RequestFunc(WebParam arg)
    {
        try
        {
            var body = Http.GetByteArrayAsync(Stamped(arg.mURL)).GetAwaiter().GetResult();
            arg.mResult = Encoding.UTF8.GetString(body);
        }
        catch (Exception failure)
        {
            arg.mResult = failure.Message;
        }
        Finished(arg);
    }

    protected override void OnFrame()
    {
        while (Next() is { } param) ScriptCalls.CallMethod(param.mFunc, param.mNameFunc, param.mResult);
    }

    /// <summary>The URL with "v=" and the local time now, so that no cache answers for the server.</summary>
    public static string Stamped(string url) =>
        url + (url.Contains('?', StringComparison.Ordinal) ? "&v=" : "?v=") + HostClock.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);

    static void Finished(WebParam param)
    {
        lock (responseWPs) responseWPs.Add(param);
    }

    static WebParam? Next()
    {
        lock (responseWPs)
        {
            if (responseWPs.Count == 0) return null;
            var first = responseWPs[0];
            responseWPs.RemoveAt(0);
            return first;
        }
    }
}
