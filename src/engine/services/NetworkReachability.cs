namespace Corvane.Engine;

/// <summary>How the device reaches the internet, as far as it can tell without trying.</summary>
[ScriptVisible]
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}
