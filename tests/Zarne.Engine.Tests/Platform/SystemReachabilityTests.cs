/*
 * Checks how network interfaces are turned into a reachability value. Classify is tested on
 * made-up lists of interface type and status, SystemReachability on a delegate whose answer
 * changes between readings, and FixedReachability on a value set by hand.
 */
using System.Net.NetworkInformation;
using Zarne.Engine.Platform;
using static System.Net.NetworkInformation.NetworkInterfaceType;
using static System.Net.NetworkInformation.OperationalStatus;

namespace Zarne.Engine.Tests.Platform;

public sealed class SystemReachabilityTests
{
    /// <summary>
    /// Only interfaces that are Up count, and loopback is ignored. The mobile types Wwanpp and
    /// Wwanpp2 give the carrier network, any other type listed here the local one, and local wins
    /// when both are up: Wwanpp2 with Wireless80211 is local, while Wwanpp with an Ethernet that is
    /// Down is carrier.
    /// </summary>
    public static TheoryData<(NetworkInterfaceType, OperationalStatus)[], NetworkReachability> Machines => new()
    {
        { [], NetworkReachability.NotReachable },
        { [(Loopback, Up)], NetworkReachability.NotReachable },
        { [(Loopback, Up), (Ethernet, Down), (Wireless80211, Dormant)], NetworkReachability.NotReachable },
        { [(Loopback, Up), (Ethernet, Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [(Wireless80211, Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [(NetworkInterfaceType.Unknown, Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [(Wwanpp, Up), (Ethernet, Down)], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [(Wwanpp2, Up), (Wireless80211, Up)], NetworkReachability.ReachableViaLocalAreaNetwork },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Interfaces_that_are_up_decide_the_reachability((NetworkInterfaceType, OperationalStatus)[] interfaces, NetworkReachability expected)
    {
        Assert.Equal(expected, SystemReachability.Classify(interfaces));
    }

    [Fact]
    public void A_change_of_interfaces_shows_in_the_next_reading()
    {
        var up = true;
        // The lambda captures the variable itself, so setting it to false changes the next answer.
        // With TimeSpan.Zero the second reading must ask the delegate again, however soon it
        // follows.
        var reachability = new SystemReachability(() => [(Ethernet, up ? Up : Down)], TimeSpan.Zero);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, reachability.GetCurrentReachability());
        up = false;
        Assert.Equal(NetworkReachability.NotReachable, reachability.GetCurrentReachability());
    }

    [Fact]
    public void A_fixed_answer_can_be_changed_by_a_test()
    {
        var reachability = new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        reachability.Value = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, reachability.GetCurrentReachability());
    }
}
