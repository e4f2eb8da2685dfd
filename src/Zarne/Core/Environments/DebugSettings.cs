/*
 * Keeps debug values in Ambient slots, each behind a static property that reads and writes its
 * slot. The lambda given to a slot supplies its start value. The string constants are key names
 * with a common prefix, and the only value worked out from others is MasterFileFullPath, which
 * joins DataPath and MasterFilePath on each read.
 */
namespace Zarne;

/// <summary>Debug overrides of the roots and other values; nothing in the client changes them.</summary>
public static class DebugSettings
{
    /// <summary>
    /// DontOverwrite is the start value of AssetBundleTarget, so a platform is named only after
    /// someone sets one.
    /// </summary>
    public enum AssetBundleTargetType
    {
        DontOverwrite = 0,
        Android = 1,
        iOS = 2,
    }

    /// <summary>
    /// These are names only; reading or writing the properties below does not touch storage under
    /// them.
    /// </summary>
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

    private static readonly Zarne.Engine.Core.Ambient<string> UIDHashSlot = new(() => "");
    public static string UIDHash { get => UIDHashSlot.Value; set => UIDHashSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> UIDTokenSlot = new(() => "");
    public static string UIDToken { get => UIDTokenSlot.Value; set => UIDTokenSlot.Value = value; }
    /// <summary>
    /// Environment here is this namespace's class, which hides System.Environment.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<Environment.AppStoreType> StoreTypeSlot = new(() => Environment.AppStoreType.Android);
    public static Environment.AppStoreType StoreType { get => StoreTypeSlot.Value; set => StoreTypeSlot.Value = value; }
    /// <summary>
    /// No start value is given, so the slot begins with whatever Ambient supplies for a bool;
    /// ShowHostSelectPopup is set up the same way.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<bool> MasterSimulationModeSlot = new();
    public static bool MasterSimulationMode { get => MasterSimulationModeSlot.Value; set => MasterSimulationModeSlot.Value = value; }
    /// <summary>
    /// Replace removes every "/Assets" with exactly that case and a forward slash: "/game/Assets/"
    /// becomes "/game/". A path written with backslashes stays as it is.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<string> DataPathSlot = new(() => AppContext.BaseDirectory.Replace("/Assets", ""));
    public static string DataPath { get => DataPathSlot.Value; set => DataPathSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> MasterFilePathSlot = new(() => "");
    public static string MasterFilePath { get => MasterFilePathSlot.Value; set => MasterFilePathSlot.Value = value; }
    /// <summary>
    /// The three server values have slots of their own, apart from the URL roots in Environment;
    /// setting one here does not move a root.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<string> GameServerSlot = new(() => "");
    public static string GameServer { get => GameServerSlot.Value; set => GameServerSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> MasterServerSlot = new(() => "");
    public static string MasterServer { get => MasterServerSlot.Value; set => MasterServerSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> ImageServerSlot = new(() => "");
    public static string ImageServer { get => ImageServerSlot.Value; set => ImageServerSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> ShowHostSelectPopupSlot = new();
    public static bool ShowHostSelectPopup { get => ShowHostSelectPopupSlot.Value; set => ShowHostSelectPopupSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<AssetBundleTargetType> AssetBundleTargetSlot = new(() => AssetBundleTargetType.DontOverwrite);
    public static AssetBundleTargetType AssetBundleTarget { get => AssetBundleTargetSlot.Value; set => AssetBundleTargetSlot.Value = value; }

    /// <summary>
    /// Plain concatenation adds no separator. The default DataPath already ends in one, so "/game/"
    /// and "master.bin" give "/game/master.bin"; a DataPath set without it needs a MasterFilePath
    /// that starts with one.
    /// </summary>
    public static string MasterFileFullPath => DataPath + MasterFilePath;
}
