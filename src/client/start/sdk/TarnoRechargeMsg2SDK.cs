using Corvane.Engine;

namespace Corvane;

/// <summary>A purchase request of the Tarno SDK; the scripts build and send it.</summary>
[ScriptVisible]
public class TarnoRechargeMsg2SDK
{
    [ScriptVisible] public string enSDKType = "";
    [ScriptVisible] public string enSDKOperateType = "";
    [ScriptVisible] public string customorderid = "";
    [ScriptVisible] public string productId = "";
    [ScriptVisible] public string callBackData = "";
    [ScriptVisible] public string playerId = "";
    [ScriptVisible] public string playerName = "";
    [ScriptVisible] public string vipLevel = "";
    [ScriptVisible] public string playerLevel = "";
    [ScriptVisible] public string serverId = "";

    [ScriptVisible]
    public TarnoRechargeMsg2SDK() { }
}
