/*
 * Decides by scheme and host whether an address may be requested, and words the refusal. Hosts are
 * judged by their text alone, without a DNS lookup.
 */
using System.Net;

namespace Zarne.Engine.Platform;

/// <summary>Which addresses a web request may go to: https anywhere, plain http only to this machine.</summary>
internal static class TransportPolicy
{
    public static bool IsSupportedScheme(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp;

    public static bool IsAllowed(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && IsLoopbackHost(address.IdnHost));

    public static bool IsLoopbackHost(string host)
    {
        if (string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)) return true;
        // Strips the brackets of an IPv6 literal, so "[::1]" is parsed as "::1"; a name other than
        // localhost fails to parse and is not loopback.
        var bare = host.StartsWith('[') && host.EndsWith(']') ? host[1..^1] : host;
        return IPAddress.TryParse(bare, out var ip) && IPAddress.IsLoopback(ip);
    }

    /// <summary>
    /// Quotes the address only up to its authority, leaving path and query out of the message.
    /// </summary>
    public static string RefusalText(Uri address) =>
        $"Plain http is only allowed to this machine (127.0.0.1, ::1, localhost); refused {address.GetLeftPart(UriPartial.Authority)}";
}
