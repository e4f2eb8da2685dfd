using Zarne.Content.SQLite;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;

namespace Zarne.Content;

/// <summary>
/// The process-wide bundle service: the content index, the manifest, the local bundle database,
/// the requests in flight, the loaded bundles with their reference counts and the asset cache.
/// Its one scene object services the two permit pools once per frame, after all updates.
/// Everything runs on the main thread except the row write of a finished download.
/// </summary>
public sealed partial class AssetBundleManagerEx : MonoBehaviour
{
    public const int TimeOutSec = 10;
    public const int RetryCount = 3;

    private static string DBPath = "";
    private static bool onlyDownload;
    private static AssetBundle? manifestAssetBundle;
    private static AssetBundleManifest? manifest;
    private static string? _platform;
    private static string _persistentDataPath = "";
    private static string[] mAllAssetBundles = [];
    private static readonly Dictionary<string, string> mAllHashList = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> mAssetBundleNameCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> mAssetNameCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string[]> mDependencies = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, LoadingAssetBundle> mLoading = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, LoadedAssetBundle> mLoaded = new(StringComparer.Ordinal);
    private static readonly AssetCacheDictionary mAssetCache = new();
    private static AssetBundleManagerEx? instance;
    private static SQLiteWrapper? db;
    private static bool initialized;
    private static string mPlatformBaseURL = "";

    private IDisposable? _servicing;

    private static ContentContext Ctx => ContentContext.Current;

    /// <summary>The manager's scene object, made on first use and kept across scene loads.</summary>
    public static AssetBundleManagerEx Instance
    {
        get
        {
            if (instance is { IsDestroyed: false }) return instance;
            var go = new GameObject("AssetBundleManagerEx", Ctx.Engine);
            GameObject.DontDestroyOnLoad(go);
            instance = go.AddComponent<AssetBundleManagerEx>();
            return instance;
        }
    }

    internal static bool HasInstance => instance is { IsDestroyed: false };

    public static AssetBundleInfoList? InfoList { get; private set; }
    public static string[] AllAssetBundles => mAllAssetBundles;
    public static bool Initialized => initialized;
    public static string? mPlatform => _platform;
    public static string mPersistentDataPath => _persistentDataPath;

    /// <summary>The open bundle database, none between a cache clear and the next initialisation.</summary>
    public static SQLiteWrapper? Database => db;

    public static bool OnlyDownload
    {
        get => onlyDownload;
        set
        {
            onlyDownload = value;
            Log.Info($"AssetBundleManagerEx =>  OnlyDownload: {value}");
        }
    }

    protected override void Awake() =>
        _servicing = Context.Loop.Register(FramePhase.AfterUpdate, ServicePools);

    protected override void OnDestroy() => _servicing?.Dispose();

    // After every update of the frame: first the transfers, then the openings.
    private static void ServicePools()
    {
        AssetBundleRequest.counterForDownload.ProcessRequests();
        AssetBundleRequest.counterForLoad.ProcessRequests();
    }

    /// <summary>Unloads everything and forgets the manifest; the database stays open.</summary>
    public static void Reset()
    {
        if (!initialized) return;
        mAllHashList.Clear();
        mAssetBundleNameCache.Clear();
        mAssetNameCache.Clear();
        mDependencies.Clear();
        foreach (var loading in mLoading.Values.ToArray()) loading.Dispose();
        mLoading.Clear();
        mAssetCache.Clear();
        UnloadAllLoaded();
        manifestAssetBundle?.Unload(true);
        manifestAssetBundle = null;
        manifest = null;
        initialized = false;
    }

    /// <summary>Deletes every stored bundle and the database; run Reset and Initialize after it.</summary>
    public static void ClearCache()
    {
        Log.Info("アセットをクリアします");
        var folder = BundleFolder;
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        if (db is null) return;
        db.Dispose();
        db = null;
        File.Delete(DBPath);
    }

    private static string BundleFolder => Path.Combine(_persistentDataPath, _platform ?? Ctx.PlatformName);

    private static void UnloadAllLoaded()
    {
        foreach (var loaded in mLoaded.Values) loaded.Unload(true);
        mLoaded.Clear();
    }

    internal static void Start(ContentContext context)
    {
        DBPath = context.PersistentDataPath + "/asset_bundle.db";
        _persistentDataPath = context.PersistentDataPath;
        _platform = context.PlatformName;
    }

    // A new context: drop every trace of the old one, including the open database.
    internal static void Shutdown()
    {
        Reset();
        foreach (var loading in mLoading.Values.ToArray()) loading.Dispose();
        mLoading.Clear();
        UnloadAllLoaded();
        mAssetCache.Clear();
        db?.Dispose();
        db = null;
        InfoList = null;
        mAllAssetBundles = [];
        mAllHashList.Clear();
        onlyDownload = false;
        if (instance is { IsDestroyed: false } old) old.Context.DestroyImmediate(old.GameObject);
        instance = null;
    }
}
