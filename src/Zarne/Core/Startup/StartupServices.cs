using Zarne.Player.Settings;

namespace Zarne;

/// <summary>
/// What the start-up chain and the scene switcher take from the other subsystems and the platform.
/// The composition root installs one before the first scene loads; tests install their own.
/// </summary>
public sealed class StartupServices
{
    private static readonly Zarne.Engine.Core.Ambient<StartupServices?> CurrentSlot = new();
    private static StartupServices? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public required IDeviceScreen Screen { get; init; }
    public required IContentStartup Content { get; init; }
    public required IMasterDataStartup MasterData { get; init; }
    public IStartupBridges Bridges { get; init; } = new NoStartupBridges();

    /// <summary>The overlays the chain shows its loading mark on.</summary>
    public required ShellServices Shell { get; init; }

    /// <summary>The way to the player's cache the chain loads; it is remade on the way back to the title.</summary>
    public required Func<Zarne.Player.LocalUser> User { get; init; }

    /// <summary>The chain starts once the server is known.</summary>
    public ServerHandOff Server { get; init; } = ServerHandOff.Known();

    /// <summary>Drops the cached campaign data of the home scene (return to the title).</summary>
    public Action ResetCampaigns { get; init; } = () => { };

    /// <summary>Lets go of loaded assets nothing uses any more; runs before every scene load.</summary>
    public Action UnloadUnusedAssets { get; init; } = () => { };

    public static StartupServices Current =>
        current ?? throw new InvalidOperationException("The start-up chain has no services: call StartupServices.Install at start");

    public static bool IsInstalled => current is not null;

    public static void Install(StartupServices services) => current = services ?? throw new ArgumentNullException(nameof(services));

    public static void Uninstall() => current = null;
}
