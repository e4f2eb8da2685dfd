using System.Net;
using System.Net.Sockets;

namespace Zarne.StandIn.Api;

/// <summary>
/// The network address a call came from, as the key of the caller's share of an account's password checks. An IPv6
/// caller is given a whole /64 by his provider, so the share is the /64's; an IPv4 address written as IPv6 reads as
/// IPv4.
/// </summary>
public static class CallerAddress
{
    /// <summary>The key of a call with no network address (a call that did not come over a socket).</summary>
    public const string Unknown = "unknown";

    public static string Of(IPAddress? address)
    {
        if (address is null) return Unknown;
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes) + "/64";
    }
}
