/*
 * Compares IPManager.GetIP with the addresses the system lists for this machine's adapters, once
 * per address family. The expectation is computed from the live interfaces: null for IPv6 without
 * system support, an empty string when no adapter has the family, otherwise the last listed
 * address.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Corvane.Client.Tests;

public class IPManagerTests
{
    [Theory]
    [InlineData(ADDRESSFAM.IPv4, AddressFamily.InterNetwork)]
    [InlineData(ADDRESSFAM.IPv6, AddressFamily.InterNetworkV6)]
    public void TheAnswerIsOneOfTheDevicesOwnAddressesOfTheFamily(ADDRESSFAM family, AddressFamily expected)
    {
        var own = NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
            .Select(unicast => unicast.Address)
            .Where(address => address.AddressFamily == expected)
            .ToArray();
        var answer = IPManager.GetIP(family);
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
        {
            Assert.Null(answer);
            return;
        }
        // Loopback counts, so a device with the family at all has an answer.
        if (own.Length == 0)
        {
            Assert.Equal("", answer);
            return;
        }
        Assert.Contains(IPAddress.Parse(answer!), own);
        Assert.Equal(own[^1].ToString(), answer);
    }
}
