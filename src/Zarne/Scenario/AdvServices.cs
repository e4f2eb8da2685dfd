using Zarne.Engine.Core;
using Zarne.Player.Models;

namespace Zarne.Scenario;

/// <summary>
/// The neighbours the scenario player reaches through small seams, set at start-up: the sound service,
/// content delivery, the standing-character view, the persistent data folder and the tutorial status.
/// </summary>
public static class AdvServices
{
    private static readonly Zarne.Engine.Core.Ambient<IAdvAssets?> AssetsSlot = new();
    private static IAdvAssets? assets { get => AssetsSlot.Value; set => AssetsSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<IAdvStandingUnitFactory?> StandingUnitsSlot = new();
    private static IAdvStandingUnitFactory? standingUnits { get => StandingUnitsSlot.Value; set => StandingUnitsSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string?> DataFolderSlot = new();
    private static string? dataFolder { get => DataFolderSlot.Value; set => DataFolderSlot.Value = value; }

    private static readonly Zarne.Engine.Core.Ambient<IAdvSound> SoundSlot = new(() => new SilentAdvSound());
    public static IAdvSound Sound { get => SoundSlot.Value; set => SoundSlot.Value = value; }

    public static IAdvAssets Assets
    {
        get => assets ?? throw new InvalidOperationException("The scenario player has no asset loader: set AdvServices.Assets at start-up");
        set => assets = value;
    }

    public static IAdvStandingUnitFactory StandingUnits
    {
        get => standingUnits ?? throw new InvalidOperationException(
            "The scenario player has no standing-character factory: set AdvServices.StandingUnits at start-up");
        set => standingUnits = value;
    }

    /// <summary>Whether the game's neighbours are installed (false once the game has ended).</summary>
    public static bool IsInstalled => dataFolder is not null;

    /// <summary>The persistent data folder (where the scenario asset record lives).</summary>
    public static string PersistentDataPath
    {
        get => dataFolder ?? throw new InvalidOperationException("The scenario player has no data folder: set AdvServices.PersistentDataPath at start-up");
        set => dataFolder = value;
    }

    /// <summary>The player's tutorial status (the music is not restored after the tutorial's first scene).</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<TutorialStatus>> TutorialStatusSlot = new(() => NotSet<TutorialStatus>("tutorial status"));
    public static Func<TutorialStatus> TutorialStatus { get => TutorialStatusSlot.Value; set => TutorialStatusSlot.Value = value; }

    /// <summary>
    /// The game's own neighbours: content from the asset bundles, the sound service, the persistent data
    /// folder and the scenario's templates. The standing-character factory is set apart.
    /// </summary>
    /// <param name="sound">the way to the live sound service</param>
    /// <param name="tutorialStatus">the player's tutorial status</param>
    /// <param name="userSettings">the player's options</param>
    public static void Install(EngineContext context, string persistentDataPath, Func<SoundManager?> sound, Func<TutorialStatus> tutorialStatus,
        Func<Player.Settings.UserSettings> userSettings)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(tutorialStatus);
        ArgumentNullException.ThrowIfNull(userSettings);
        TutorialStatus = tutorialStatus;
        UserSettings = userSettings;
        Zarne.Features.GameFeatures.Catalogue.RegisterTemplates(context.Templates);
        Assets = new BundleAdvAssets();
        Sound = new SoundManagerAdvSound(sound);
        PersistentDataPath = persistentDataPath;
        AdvAssetBundleManager.Reset();
    }

    /// <summary>Takes the game's neighbours away again: no loader, factory or folder, the silent sound.</summary>
    public static void Uninstall()
    {
        assets = null;
        standingUnits = null;
        dataFolder = null;
        Sound = new SilentAdvSound();
        TutorialStatus = NotSet<TutorialStatus>("tutorial status");
        UserSettings = NotSet<Player.Settings.UserSettings>("player settings");
        AdvAssetBundleManager.Reset();
    }

    // A neighbour read before the game or a test gave it fails by name.
    private static Func<T> NotSet<T>(string what) => () =>
        throw new InvalidOperationException("The scenario player has no " + what + ": AdvServices.Install gives it at start-up");

    /// <summary>The player's options (volumes and the auto-advance speed).</summary>
    private static readonly Zarne.Engine.Core.Ambient<Func<Player.Settings.UserSettings>> UserSettingsSlot =
        new(() => NotSet<Player.Settings.UserSettings>("player settings"));
    public static Func<Player.Settings.UserSettings> UserSettings { get => UserSettingsSlot.Value; set => UserSettingsSlot.Value = value; }
}
