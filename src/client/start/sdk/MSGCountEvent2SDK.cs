namespace Corvane;

/// <summary>A count event sent to the SDK; telemetry points travel this way.</summary>
public class MSGCountEvent2SDK
{
    public string enSDKType = "";
    public string enSDKOperateType = "";
    public string callBackData = "";
    public string eventType = "";
    public string eventContent = "";
}
