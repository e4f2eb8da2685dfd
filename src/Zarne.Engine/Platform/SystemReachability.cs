/*
 * Reduces the list of network interfaces to a single reachability value and caches it for a
 * maximum age. GetCurrentReachability does the timing under a lock, Classify does the judging
 * without any state, and the internal constructor lets a caller supply both the interface source
 * and the age.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Zarne.Engine.Platform;

/// <summary>
/// Reachability from the machine's network interfaces: any non-loopback interface that is up counts as a
/// local area network; only mobile broadband up counts as the carrier's network.
/// Transfers ask every frame, so one reading is reused for a short while.
/// </summary>
public sealed class SystemReachability : IReachability
{
    private static readonly TimeSpan DefaultMaxAge = TimeSpan.FromMilliseconds(250);

    private readonly Func<IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)>> _interfaces;
    private readonly TimeSpan _maxAge;
    private readonly object _gate = new();
    private NetworkReachability _last;
    /// <summary>
    /// MinValue means no reading yet. It is tested before the elapsed time is computed, since
    /// subtracting it from a timestamp would overflow.
    /// </summary>
    private long _lastReadAt = long.MinValue;

    public SystemReachability()
        : this(ReadInterfaces, DefaultMaxAge)
    {
    }

    internal SystemReachability(Func<IEnumerable<(NetworkInterfaceType, OperationalStatus)>> interfaces, TimeSpan maxAge)
    {
        _interfaces = interfaces;
        _maxAge = maxAge;
    }

    public NetworkReachability GetCurrentReachability()
    {
        // Held during the reading too, so threads that arrive meanwhile wait and then reuse its
        // result.
        lock (_gate)
        {
            var now = Stopwatch.GetTimestamp();
            if (_lastReadAt != long.MinValue && Stopwatch.GetElapsedTime(_lastReadAt, now) < _maxAge)
                return _last;
            // If the source throws, neither field has changed, so the next call tries again.
            _last = Classify(_interfaces());
            _lastReadAt = now;
            return _last;
        }
    }

    /// <summary>
    /// The order of interfaces does not matter: mobile broadband is only remembered, while another
    /// live non-loopback interface decides at once. Mobile up plus Ethernet up gives the local
    /// network; an empty list gives NotReachable.
    /// </summary>
    internal static NetworkReachability Classify(IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        var carrier = false;
        foreach (var (type, status) in interfaces)
        {
            if (status != OperationalStatus.Up || type == NetworkInterfaceType.Loopback) continue;
            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2)
                carrier = true;
            else
                return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        return carrier ? NetworkReachability.ReachableViaCarrierDataNetwork : NetworkReachability.NotReachable;
    }

    private static IEnumerable<(NetworkInterfaceType, OperationalStatus)> ReadInterfaces() =>
        NetworkInterface.GetAllNetworkInterfaces().Select(n => (n.NetworkInterfaceType, n.OperationalStatus)).ToList();
}
