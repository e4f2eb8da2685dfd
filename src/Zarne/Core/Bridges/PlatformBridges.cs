/*
 * Holds the platform services that bridges such as WebBrowser, RemotePushManager and the web views
 * look up at the moment of use. Configure has to run before Services or Settings is read; calling
 * it again replaces the set, and Reset empties the slot.
 */
using Zarne.Core;

namespace Zarne;

/// <summary>Where the process-wide bridges find their platform services; set at start-up.</summary>
public static class PlatformBridges
{
    public const string SupportSiteHostKey = "SUPPORT_SITE_HOST";
    public const string DefaultSupportSiteHost = "https://support.zarne.invalid/";
    public const string AttributionDevKeyKey = "ATTRIBUTION_DEV_KEY";
    public const string AttributionAppIdKey = "ATTRIBUTION_APP_ID";
    public const string DefaultAttributionAppId = "jp.zarne.android";

    private static readonly Zarne.Engine.Core.Ambient<BridgeServices?> ServicesSlot = new();
    private static BridgeServices? services { get => ServicesSlot.Value; set => ServicesSlot.Value = value; }

    public static void Configure(BridgeServices bridgeServices)
    {
        ArgumentNullException.ThrowIfNull(bridgeServices);
        services = bridgeServices;
    }

    public static void Reset() => services = null;

    /// <summary>
    /// Throws instead of returning null, so a missing Configure shows at the first use; Settings
    /// goes through here and fails alike.
    /// </summary>
    public static BridgeServices Services =>
        services ?? throw new InvalidOperationException("The platform bridges are not configured; call PlatformBridges.Configure at start-up");

    public static ISettings Settings => Services.Settings;
}
