using System.Net.NetworkInformation;
using System.Net.Sockets;

/// <summary>The device's own address of one family, as its network interfaces list them.</summary>
public static class IPManager
{
    /// <summary>
    /// The last unicast address of the family over every interface, in the platform's order, loopback included; ""
    /// when there is none, and no text at all when IPv6 is asked of a system without it.
    /// </summary>
    public static string? GetIP(ADDRESSFAM family)
    {
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6) return null;
        var wanted = family == ADDRESSFAM.IPv6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork;
        var found = "";
        foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
            foreach (var unicast in adapter.GetIPProperties().UnicastAddresses)
                if (unicast.Address.AddressFamily == wanted) found = unicast.Address.ToString();
        return found;
    }
}
