using Zarne.Core;
using Zarne.Engine.Platform;

namespace Zarne;

/// <summary>
/// What the bridges to the platform's services take from the platform: installed once with
/// <see cref="PlatformBridges.Configure"/>; tests install fakes.
/// </summary>
public sealed class BridgeServices
{
    public required IUrlOpener UrlOpener { get; init; }
    public required IDiskSpace DiskSpace { get; init; }

    /// <summary>The remote-push SDK; without one set-up reports it unavailable.</summary>
    public IPushService? Push { get; init; }

    /// <summary>The attribution analytics SDK; without one events are only logged.</summary>
    public IAttributionService? Attribution { get; init; }

    /// <summary>The platform's in-app web view; without one web views open in the external browser.</summary>
    public Func<IPlatformWebView>? WebViews { get; init; }

    /// <summary>Build settings: the support site, the analytics key and application id.</summary>
    public ISettings Settings { get; init; } = new InMemorySettings();
}
