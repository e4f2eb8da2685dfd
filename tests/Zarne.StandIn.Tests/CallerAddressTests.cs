using System.Net;
using Zarne.StandIn.Api;

namespace Zarne.StandIn.Tests;

/// <summary>The key of a caller's share of an account's checks: his IPv4 address, or the /64 an IPv6 caller is given.</summary>
public sealed class CallerAddressTests
{
    [Theory]
    [InlineData("127.0.0.7", "127.0.0.7")]
    [InlineData("::ffff:203.0.113.9", "203.0.113.9")]
    [InlineData("2001:db8:1:2:aaaa:bbbb:cccc:dddd", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:2::1", "2001:db8:1:2::/64")]
    [InlineData("2001:db8:1:3::1", "2001:db8:1:3::/64")]
    public void A_caller_is_keyed_by_his_address_or_his_networks_64(string address, string key) =>
        Assert.Equal(key, CallerAddress.Of(IPAddress.Parse(address)));

    [Fact]
    public void A_call_without_an_address_has_the_unknown_key() => Assert.Equal(CallerAddress.Unknown, CallerAddress.Of(null));
}
