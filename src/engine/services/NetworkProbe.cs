using System.Net.NetworkInformation;

namespace Corvane.Engine;

/// <summary>
/// Finds the reachability of a desktop: a local area network when an interface other than loopback is up. The answer
/// is kept for a second, because games ask every frame while they wait for the network and the query is not cheap.
/// </summary>
internal sealed class NetworkProbe
{
    const double KeepSeconds = 1;
    NetworkReachability last;
    double? askedAt;

    public NetworkReachability Current
    {
        get
        {
            var now = HostClock.Seconds;
            if (askedAt is { } at && now - at < KeepSeconds) return last;
            last = Probe();
            askedAt = now;
            return last;
        }
    }

    static NetworkReachability Probe()
    {
        try
        {
            foreach (var face in NetworkInterface.GetAllNetworkInterfaces())
                if (face.NetworkInterfaceType != NetworkInterfaceType.Loopback && face.OperationalStatus == OperationalStatus.Up)
                    return NetworkReachability.ViaLocalAreaNetwork;
        }
        catch (NetworkInformationException failure)
        {
            Log.Warning($"The network interfaces cannot be listed: {failure.Message}");
        }
        return NetworkReachability.NotReachable;
    }
}
