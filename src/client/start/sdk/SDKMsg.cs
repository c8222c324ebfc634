using Corvane.Engine;

namespace Corvane;

/// <summary>Every reply of the SDK: its type, the operation (a number as text) and the result (a number as text).</summary>
[ScriptVisible]
public class SDKMsg
{
    [ScriptVisible] public string? enSDKType;
    [ScriptVisible] public string? enSDKOperateType;
    [ScriptVisible] public string? enSDKOperateResult;

    [ScriptVisible]
    public SDKMsg() { }
}
