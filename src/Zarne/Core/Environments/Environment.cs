using Zarne.Core;

namespace Zarne;

/// <summary>
/// The three server roots every address is built from, and what follows from them. The sixteen
/// named roots are settings (key = the constant's name), so a deployment or the stand-in can point
/// them anywhere; the live roots are the start values.
/// </summary>
public static partial class Environment
{
    private static readonly Zarne.Engine.Core.Ambient<ISettings> SettingsSlot = new(() => new InMemorySettings());
    private static ISettings _settings { get => SettingsSlot.Value; set => SettingsSlot.Value = value; }

    public static string DEV_GAME_SERVER => Root(nameof(DEV_GAME_SERVER), "http://127.0.0.1:5080/api/");
    public static string DEV_IMG_SERVER => Root(nameof(DEV_IMG_SERVER), "http://127.0.0.1:5080/cdn/");
    public static string DEV2_GAME_SERVER => Root(nameof(DEV2_GAME_SERVER), "http://127.0.0.1:5081/api/");
    public static string DEV2_IMG_SERVER => Root(nameof(DEV2_IMG_SERVER), "http://127.0.0.1:5081/cdn/");
    public static string DEMO_GAME_SERVER => Root(nameof(DEMO_GAME_SERVER), "https://demo-api.zarne.invalid/");
    public static string DEMO_IMG_SERVER => Root(nameof(DEMO_IMG_SERVER), "https://demo-cdn.zarne.invalid/");
    public static string PRE_GAME_SERVER => Root(nameof(PRE_GAME_SERVER), "https://pre-api.zarne.invalid/");
    public static string PRE_IMG_SERVER => Root(nameof(PRE_IMG_SERVER), "https://pre-cdn.zarne.invalid/");
    public static string PRE3_GAME_SERVER => Root(nameof(PRE3_GAME_SERVER), "https://pre3-api.zarne.invalid/");
    public static string PRE3_IMG_SERVER => Root(nameof(PRE3_IMG_SERVER), "https://pre3-cdn.zarne.invalid/");
    public static string STG_GAME_SERVER => Root(nameof(STG_GAME_SERVER), "https://stg-api.zarne.invalid/");
    public static string STG_IMG_SERVER => Root(nameof(STG_IMG_SERVER), "https://stg-cdn.zarne.invalid/");
    public static string REL_GAME_SERVER => Root(nameof(REL_GAME_SERVER), "https://api.zarne.invalid/");
    public static string REL_IMG_SERVER => Root(nameof(REL_IMG_SERVER), "https://cdn.zarne.invalid/");
    public static string REVIEW_GAME_SERVER => Root(nameof(REVIEW_GAME_SERVER), "https://review-api.zarne.invalid/");
    public static string REVIEW_IMG_SERVER => Root(nameof(REVIEW_IMG_SERVER), "https://review-cdn.zarne.invalid/");

    private static readonly Zarne.Engine.Core.Ambient<string> GameServerURLRootSlot = new(() => "");
    public static string GameServerURLRoot { get => GameServerURLRootSlot.Value; set => GameServerURLRootSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> MasterServerURLRootSlot = new(() => "");
    public static string MasterServerURLRoot { get => MasterServerURLRootSlot.Value; set => MasterServerURLRootSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> ImageServerURLRootSlot = new(() => "");
    public static string ImageServerURLRoot { get => ImageServerURLRootSlot.Value; set => ImageServerURLRootSlot.Value = value; }

    /// <summary>Bodies are plain only for the two development roots (exact text).</summary>
    public static bool UseAPIEncrypt =>
        !string.Equals(GameServerURLRoot, DEV_GAME_SERVER, StringComparison.Ordinal)
        && !string.Equals(GameServerURLRoot, DEV2_GAME_SERVER, StringComparison.Ordinal);

    /// <summary>The desktop build acts as the Android build.</summary>
    public static AppStoreType CurrentAppStoreType => AppStoreType.Android;

    public static string? GetStoreUrl() => CurrentAppStoreType switch
    {
        AppStoreType.Android => _settings.GetOrDefault("ANDROID_STORE_URL", "https://store.zarne.invalid/android"),
        AppStoreType.IOS => _settings.GetOrDefault("IOS_STORE_URL", "https://store.zarne.invalid/ios"),
        _ => null,
    };

    /// <summary>Reads the roots from the settings and puts the three current roots on the live servers.</summary>
    public static void Configure(ISettings settings)
    {
        _settings = settings;
        GameServerURLRoot = REL_GAME_SERVER;
        MasterServerURLRoot = REL_IMG_SERVER;
        ImageServerURLRoot = REL_IMG_SERVER;
    }

    static Environment() => Configure(new InMemorySettings());

    private static string Root(string key, string defaultValue) => _settings.GetOrDefault(key, defaultValue);
}
