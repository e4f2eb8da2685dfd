using Kelmoor;
using Zarne.Core;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// The desktop's stand-ins for the native plug-ins and platform SDKs, installed where the bridges look
/// for them. The client installs them at start-up; tests install them on a headless engine.
/// </summary>
public sealed class DesktopBridges : IDisposable
{
    public const string PackageNameSetting = "Kelmoor.SandboxPackageName";
    public const string DefaultPackageName = "jp.zarne.android";

    private DesktopBridges(EngineContext context, IUrlOpener urlOpener, IDiskSpace diskSpace, ISettings settings, string? dataFolder, TimeProvider? time)
    {
        Messenger = new MainThreadMessenger(context);
        var key = settings.Get(SandboxReceiptSigner.PrivateKeySetting);
        Signer = key is null ? SandboxReceiptSigner.CreateEphemeral() : SandboxReceiptSigner.FromPrivateKey(key);
        Notifications = new DesktopLocalNotifications(settings.GetOrDefault(KelmoorPlugins.LocalPushClassKey, KelmoorPlugins.DefaultLocalPushClass));
        Billing = new SandboxBillingStore(Messenger, Signer, settings.GetOrDefault(PackageNameSetting, DefaultPackageName), time,
            dataFolder is null ? null : new SandboxPurchaseFile(dataFolder),
            settings.GetOrDefault(KelmoorPlugins.BillingClassKey, KelmoorPlugins.DefaultBillingClass));
        GameServices = new DesktopGameServices(context.Schedulers.MainThread);
        Runtime = new DesktopNativeRuntime().Register(Notifications).Register(Billing).Register(new DesktopGameServiceClass(
            settings.GetOrDefault(KelmoorPlugins.GameServiceClassKey, KelmoorPlugins.DefaultGameServiceClass)));

        KelmoorPlugins.Configure(Runtime, settings);
        Social.Install(GameServices);
        PlatformBridges.Configure(new BridgeServices
        {
            UrlOpener = urlOpener,
            DiskSpace = diskSpace,
            Push = Push,
            Attribution = Attribution,
            Settings = settings,
        });
    }

    /// <param name="dataFolder">Where the sandbox store keeps unfinished purchases across runs; none keeps them in memory.</param>
    public static DesktopBridges Install(EngineContext context, IUrlOpener urlOpener, IDiskSpace diskSpace,
        ISettings? settings = null, string? dataFolder = null, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(urlOpener);
        ArgumentNullException.ThrowIfNull(diskSpace);
        return new DesktopBridges(context, urlOpener, diskSpace, settings ?? new InMemorySettings(), dataFolder, time);
    }

    public DesktopNativeRuntime Runtime { get; }
    public MainThreadMessenger Messenger { get; }
    public SandboxReceiptSigner Signer { get; }
    public DesktopLocalNotifications Notifications { get; }
    public SandboxBillingStore Billing { get; }
    public DesktopGameServices GameServices { get; }
    public DesktopPushService Push { get; } = new();
    public DesktopAttributionService Attribution { get; } = new();

    /// <summary>The public key the stand-in server verifies sandbox receipts with (SubjectPublicKeyInfo, Base64).</summary>
    public string SandboxPublicKey => Signer.PublicKey;

    public void Dispose()
    {
        KelmoorPlugins.Reset();
        Social.Install(null);
        PlatformBridges.Reset();
        Signer.Dispose();
    }
}
