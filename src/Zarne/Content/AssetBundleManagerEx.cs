/*
 * Holds the state that the rest of the class works on and governs its life cycle. Start sets the
 * paths for a context, and Initialize then fills the tables and opens the database. Reset empties
 * the tables and unloads the bundles, ClearCache removes what is on disk, and Shutdown clears the
 * service for the next context. The scene object made by Instance keeps ServicePools registered
 * from Awake to OnDestroy.
 */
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
    /// <summary>
    /// Handed to the transport together with TimeOutSec for the index and the manifest. A retry
    /// chosen in the dialog is a new fetch with the full count again.
    /// </summary>
    public const int RetryCount = 3;

    /// <summary>
    /// State sits in Ambient slots behind private properties of the same type, so the code reads
    /// and writes it like a plain static field.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<string> DBPathSlot = new(() => "");
    private static string DBPath { get => DBPathSlot.Value; set => DBPathSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> OnlyDownloadSlot = new();
    private static bool onlyDownload { get => OnlyDownloadSlot.Value; set => OnlyDownloadSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<AssetBundle?> ManifestAssetBundleSlot = new();
    private static AssetBundle? manifestAssetBundle { get => ManifestAssetBundleSlot.Value; set => ManifestAssetBundleSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<AssetBundleManifest?> ManifestSlot = new();
    private static AssetBundleManifest? manifest { get => ManifestSlot.Value; set => ManifestSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string?> PlatformSlot = new();
    private static string? _platform { get => PlatformSlot.Value; set => PlatformSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> PersistentDataPathSlot = new(() => "");
    private static string _persistentDataPath { get => PersistentDataPathSlot.Value; set => PersistentDataPathSlot.Value = value; }
    /// <summary>
    /// In manifest order, including names without a valid hash. Reset leaves it filled;
    /// ReadManifest replaces it and Shutdown empties it.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<string[]> AllAssetBundlesSlot = new(() => []);
    private static string[] mAllAssetBundles { get => AllAssetBundlesSlot.Value; set => AllAssetBundlesSlot.Value = value; }
    /// <summary>
    /// Bundle name to hash text, for valid hashes only. Having a key here is what IsExist and
    /// LoadAssetBundle take as being defined in the manifest.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, string>> AllHashListSlot = new(() => new Dictionary<string,
        string>(StringComparer.Ordinal));
    private static Dictionary<string, string> mAllHashList => AllHashListSlot.Value;
    /// <summary>
    /// Keyed by the path as passed in, so two spellings that differ in case have separate entries
    /// with the same value. The result depends on the path alone, so a new manifest need not clear
    /// it.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, string>> AssetBundleNameCacheSlot = new(() => new Dictionary<string,
        string>(StringComparer.Ordinal));
    private static Dictionary<string, string> mAssetBundleNameCache => AssetBundleNameCacheSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, string>> AssetNameCacheSlot = new(() => new Dictionary<string,
        string>(StringComparer.Ordinal));
    private static Dictionary<string, string> mAssetNameCache => AssetNameCacheSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, string[]>> DependenciesSlot = new(() => new Dictionary<string,
        string[]>(StringComparer.Ordinal));
    private static Dictionary<string, string[]> mDependencies => DependenciesSlot.Value;
    /// <summary>
    /// An entry stays while its reference count is above zero; UnreferenceLoadingRequest removes
    /// and disposes it.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, LoadingAssetBundle>> LoadingSlot = new(() => new Dictionary<string,
        LoadingAssetBundle>(StringComparer.Ordinal));
    private static Dictionary<string, LoadingAssetBundle> mLoading => LoadingSlot.Value;
    /// <summary>
    /// Opened bundles by name, plus the entries without a bundle that OnlyDownload leaves behind.
    /// </summary>
    private static readonly Zarne.Engine.Core.Ambient<Dictionary<string, LoadedAssetBundle>> LoadedSlot = new(() => new Dictionary<string,
        LoadedAssetBundle>(StringComparer.Ordinal));
    private static Dictionary<string, LoadedAssetBundle> mLoaded => LoadedSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<AssetCacheDictionary> AssetCacheSlot = new(() => new AssetCacheDictionary());
    private static AssetCacheDictionary mAssetCache => AssetCacheSlot.Value;
    private static readonly Zarne.Engine.Core.Ambient<AssetBundleManagerEx?> InstanceSlot = new();
    private static AssetBundleManagerEx? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<SQLiteWrapper?> DbSlot = new();
    private static SQLiteWrapper? db { get => DbSlot.Value; set => DbSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<bool> InitializedSlot = new();
    private static bool initialized { get => InitializedSlot.Value; set => InitializedSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> PlatformBaseURLSlot = new(() => "");
    private static string mPlatformBaseURL { get => PlatformBaseURLSlot.Value; set => PlatformBaseURLSlot.Value = value; }

    /// <summary>
    /// Kept so that OnDestroy can end the registration; otherwise the loop would go on calling
    /// ServicePools after the object is gone, and a new instance would add a second call per frame.
    /// </summary>
    private IDisposable? _servicing;

    private static ContentContext Ctx => ContentContext.Current;

    /// <summary>The manager's scene object, made on first use and kept across scene loads.</summary>
    public static AssetBundleManagerEx Instance
    {
        get
        {
            // A destroyed object counts as missing: its OnDestroy has ended the pool servicing,
            // and only a new component's Awake starts it again.
            if (instance is { IsDestroyed: false }) return instance;
            var go = new GameObject("AssetBundleManagerEx", Ctx.Engine);
            GameObject.DontDestroyOnLoad(go);
            instance = go.AddComponent<AssetBundleManagerEx>();
            return instance;
        }
    }

    /// <summary>
    /// Answers without creating the object, which reading Instance would do.
    /// </summary>
    internal static bool HasInstance => instance is { IsDestroyed: false };

    private static readonly Zarne.Engine.Core.Ambient<AssetBundleInfoList?> InfoListSlot = new();
    public static AssetBundleInfoList? InfoList { get => InfoListSlot.Value; private set => InfoListSlot.Value = value; }
    /// <summary>
    /// Hands out the array itself, so a caller that changes an element changes the manager's list.
    /// </summary>
    public static string[] AllAssetBundles => mAllAssetBundles;
    public static bool Initialized => initialized;
    public static string? mPlatform => _platform;
    public static string mPersistentDataPath => _persistentDataPath;

    /// <summary>The open bundle database, none between a cache clear and the next initialisation.</summary>
    public static SQLiteWrapper? Database => db;

    /// <summary>
    /// While this is on, a finished request is registered without being opened and
    /// ReferenceAssetBundle refuses, so loads end without a usable bundle.
    /// </summary>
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
        // Does nothing until an Initialize has finished, which is why Shutdown clears the tables
        // again on its own.
        if (!initialized) return;
        mAllHashList.Clear();
        mAssetBundleNameCache.Clear();
        mAssetNameCache.Clear();
        mDependencies.Clear();
        // The copy keeps the loop independent of mLoading, should a disposal change the table.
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
        // The tables, the loaded bundles and the initialized flag are left alone. With the flag
        // still true, Initialize would return at once, hence the Reset between the two; Initialize
        // then also creates the folder again.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        if (db is null) return;
        // Closed before the delete, because some platforms refuse to delete a file that is open.
        db.Dispose();
        db = null;
        File.Delete(DBPath);
    }

    /// <summary>
    /// Falls back to the context's platform name while _platform is unset.
    /// </summary>
    private static string BundleFolder => Path.Combine(_persistentDataPath, _platform ?? Ctx.PlatformName);

    /// <summary>
    /// Ignores the reference counts. A holder that calls UnreferenceAssetBundle afterwards finds no
    /// entry, and the call does nothing.
    /// </summary>
    private static void UnloadAllLoaded()
    {
        foreach (var loaded in mLoaded.Values) loaded.Unload(true);
        mLoaded.Clear();
    }

    /// <summary>
    /// Sets paths and opens nothing; the database file is first touched when Initialize runs.
    /// </summary>
    internal static void Start(ContentContext context)
    {
        DBPath = context.PersistentDataPath + "/asset_bundle.db";
        _persistentDataPath = context.PersistentDataPath;
        _platform = context.PlatformName;
    }

    // A new context: drop every trace of the old one, including the open database.
    internal static void Shutdown()
    {
        // Reset returns early if initialisation never finished, so the steps below repeat its
        // clean-up for loads and tables that exist anyway; after a full Reset they find nothing to
        // do.
        Reset();
        foreach (var loading in mLoading.Values.ToArray()) loading.Dispose();
        mLoading.Clear();
        UnloadAllLoaded();
        mAssetCache.Clear();
        // Closes the database but keeps its file, unlike ClearCache, so the stored hashes serve
        // the next start.
        db?.Dispose();
        db = null;
        InfoList = null;
        mAllAssetBundles = [];
        mAllHashList.Clear();
        // Goes through the private property, which avoids the log line of the public setter.
        onlyDownload = false;
        // Destroyed through the object's own context rather than through Ctx, which is whatever
        // context is current.
        if (instance is { IsDestroyed: false } old) old.Context.DestroyImmediate(old.GameObject);
        instance = null;
    }
}
