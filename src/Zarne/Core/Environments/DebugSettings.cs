namespace Zarne;

/// <summary>Debug overrides of the roots and other values; nothing in the client changes them.</summary>
public static class DebugSettings
{
    public enum AssetBundleTargetType
    {
        DontOverwrite = 0,
        Android = 1,
        iOS = 2,
    }

    public const string KeyUIDHash = "Zarne_UIDHash";
    public const string KeyUIDToken = "Zarne_UIDToken";
    public const string KeyStoreType = "Zarne_StoreType";
    public const string KeyMasterSimulationMode = "Zarne_MasterSimulationMode";
    public const string KeyMasterFilePath = "Zarne_MasterFilePath";
    public const string KeyGameServer = "Zarne_GameServer";
    public const string KeyMasterServer = "Zarne_MasterServer";
    public const string KeyImageServer = "Zarne_ImageServer";
    public const string KeyShowHostSelectPopup = "Zarne_ShowHostSelectPopup";
    public const string KeyAssetBundleTarget = "Zarne_AssetBundleTarget";

    public static string UIDHash { get; set; } = "";
    public static string UIDToken { get; set; } = "";
    public static Environment.AppStoreType StoreType { get; set; } = Environment.AppStoreType.Android;
    public static bool MasterSimulationMode { get; set; }
    public static string DataPath { get; set; } = AppContext.BaseDirectory.Replace("/Assets", "");
    public static string MasterFilePath { get; set; } = "";
    public static string GameServer { get; set; } = "";
    public static string MasterServer { get; set; } = "";
    public static string ImageServer { get; set; } = "";
    public static bool ShowHostSelectPopup { get; set; }
    public static AssetBundleTargetType AssetBundleTarget { get; set; } = AssetBundleTargetType.DontOverwrite;

    public static string MasterFileFullPath => DataPath + MasterFilePath;
}
