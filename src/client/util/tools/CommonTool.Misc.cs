using System.Text;
using Corvane.Engine;

public static partial class CommonTool
{
    static readonly HttpClient FormClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>Deletes an old screenshot file from the data folder; it takes no picture.</summary>
    public static void Screenshot()
    {
        var path = App.DataFolder + "/Sceenshot.png";
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>
    /// A blocking form POST with the body in GB 2312, the reply read whole as UTF-8 and handed to the callback.
    /// Failures, an error status included, reach the caller.
    /// </summary>
    public static void PostWebRequest(string postUrl, string paramData, Action<string>? callBack)
    {
        var body = Gb2312.GetBytes(paramData);
        using var request = new HttpRequestMessage(HttpMethod.Post, postUrl) { Content = new ByteArrayContent(body) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "application/x-www-form-urlencoded;charset=gb2312");
        request.Content.Headers.ContentLength = body.Length;
        using var response = FormClient.Send(request);
        response.EnsureSuccessStatusCode();
        using var reader = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8);
        var reply = reader.ReadToEnd();
        callBack?.Invoke(reply);
    }

    static Encoding Gb2312
    {
        get
        {
            // The code-page encodings ship with the framework but are only found once their provider is registered.
            Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
            return Encoding.GetEncoding("gb2312");
        }
    }

    public static void SendPrintMsg(int packSize, int id, int subid, string desc) =>
        Log.Info(string.Format(Invariant, "发送消息 包长 ={0},主协议号={1},子协议号={2},{3}", packSize, id, subid, desc));

    public static void GetPrintMsg(int packSize, int id, int subid, int errorCode, string desc) =>
        Log.Info(string.Format(Invariant, "收到消息 包长 ={0},主协议号={1},子协议号={2},错误代码={3},{4}", packSize, id, subid, errorCode, desc));
}
