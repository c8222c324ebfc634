using Corvane.Engine;

namespace Corvane;

/// <summary>A plain operation sent to the SDK.</summary>
[ScriptVisible]
public class MSG2SDK
{
    [ScriptVisible] public string enSDKType = "";
    [ScriptVisible] public string enSDKOperateType = "";
    [ScriptVisible] public string callBackData = "";

    [ScriptVisible]
    public MSG2SDK() { }
}
