using System.Collections;
using System.Globalization;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Reports how far each run gets. A point goes to the SDK as a count event and, unless its record point is "5", to
/// the point server as a fire-and-forget GET; points count only while telemetry is on. A downloaded file whose MD5
/// failed is reported to the configuration server in every mode.
/// </summary>
[ScriptVisible]
public class ClientRunningRecordManager : Behaviour
{
    [ScriptVisible] public const string SEND_DEVICE_POINT = "SEND_DEVICE_POINT";
    const string SdkOnlyPoint = "5";

    static ClientRunningRecordManager? mInstance;
    static bool isOpen;

    /// <summary>The local time at which the component was made: the key of this run.</summary>
    public static string UNIKEY = "";

    [ScriptVisible]
    public static bool IsOpen
    {
        get => isOpen;
        set => isOpen = value;
    }

    [ScriptVisible]
    public static ClientRunningRecordManager? GetInstance() => mInstance;

    protected override void OnCreate()
    {
        mInstance = this;
        UNIKEY = HostClock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    [ScriptVisible]
    public void SendPoint(string recordPoint, string pointParam, string reason)
    {
        if (!IsOpen) return;
        if (SDKManager.InitSuccess) SDKManager.SendCountEvent(recordPoint, pointParam);
        if (recordPoint == SdkOnlyPoint) return;
        var request = ServerRequests.Point(AppConst.PointUrl, new PointFields(
            SDKManager.GetSDKType(), SDKManager.GetDeviceID(), recordPoint, pointParam, SDKManager.LoginResult?.accountid ?? "",
            SDKManager.GetBundleID(), reason, Device.Name, UNIKEY, Device.Model, Device.OperatingSystem));
        Request(request, "1请求异常");
    }

    [ScriptVisible]
    public void SendMD5ErrorURL(string md5ErrorURL, int cdnIndex) =>
        Request(ServerRequests.Md5Error(AppConst.PackgerConfigURL, SDKManager.GetDeviceID(), md5ErrorURL, SDKManager.GetBundleID(), cdnIndex),
            "2请求异常");

    void Request(string request, string failureText)
    {
        // The engine would read any other text as a local file; only a web address is a request.
        if (!Uri.TryCreate(request, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error(failureText + request);
            return;
        }
        StartTask(Await(WebRequest.Get(request)));
    }

    static IEnumerator Await(WebRequest request)
    {
        using (request) yield return request;
    }
}
