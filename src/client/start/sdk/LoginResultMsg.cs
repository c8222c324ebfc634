using Corvane.Engine;

namespace Corvane;

/// <summary>A login reply. Its hash may replace the mode string and its language code may set the language.</summary>
[ScriptVisible]
public class LoginResultMsg : SDKMsg
{
    [ScriptVisible] public string? userid;
    [ScriptVisible] public string? accountid;
    [ScriptVisible] public string? deviceId;
    [ScriptVisible] public string? packageName;
    [ScriptVisible] public string? sessionid;
    [ScriptVisible] public string? hash;
    [ScriptVisible] public string? language;
    [ScriptVisible] public string? qdType;
    [ScriptVisible] public string? timestamp;
    [ScriptVisible] public string? guid;
    [ScriptVisible] public string? cpext;
    [ScriptVisible] public string? distinctid;

    [ScriptVisible]
    public LoginResultMsg() { }
}
