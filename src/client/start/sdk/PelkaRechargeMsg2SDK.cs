using Corvane.Engine;

namespace Corvane;

/// <summary>A purchase request of the Pelka SDK; the scripts build and send it.</summary>
[ScriptVisible]
public class PelkaRechargeMsg2SDK
{
    [ScriptVisible] public string enSDKType = "";
    [ScriptVisible] public string enSDKOperateType = "";
    [ScriptVisible] public string serverId = "";
    [ScriptVisible] public string playerId = "";
    [ScriptVisible] public string productID = "";
    [ScriptVisible] public string extra1 = "";
    [ScriptVisible] public string extra2 = "";

    [ScriptVisible]
    public PelkaRechargeMsg2SDK() { }
}
