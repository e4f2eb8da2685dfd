using System.Globalization;
using Zarne.Core;
using Zarne.Engine;
using Zarne.Master.Binary;
using Zarne.Master.Download;

namespace Zarne.Master;

/// <summary>
/// Keeps the three master-data files of the current master version on disk and reads them into
/// the tables. One instance per run of the start-up chain; returning to the title makes a new one.
/// </summary>
public sealed partial class MasterData
{
    public const string PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION = "Zarne_LastDownloadedMasterVersion";
    public const long NEED_DISK_SPACE_SIZE = 3145728;
    public const int TIME_OUT_SEC = 10;
    public const int RETRY_COUNT = 3;
    public const int SQLITE_SPLIT_COUNT = MasterCatalog.SplitCount;

    private readonly ISettings _settings;
    private readonly Func<string> _masterServerRoot;
    private readonly IMasterFileFetcher _fetcher;
    private readonly IFreeDiskSpace _diskSpace;
    private readonly IMasterPreferences _preferences;
    private readonly Func<MasterLoadException, Task<bool>>? _askRetry;

    /// <param name="persistentDataPath">The persistent data folder the files live in.</param>
    /// <param name="masterServerRoot">The master-data server root of the current environment, ending in "/".</param>
    /// <param name="askRetry">Shows the dialog of a time-out or unreachable network (8000, 8001) and
    /// answers true for "title_retry"; without it such a failure ends the load.</param>
    public MasterData(ISettings settings, string persistentDataPath, Func<string> masterServerRoot,
        IMasterFileFetcher fetcher, IFreeDiskSpace diskSpace, IMasterPreferences preferences,
        Func<MasterLoadException, Task<bool>>? askRetry = null)
    {
        _settings = settings;
        _masterServerRoot = masterServerRoot;
        _fetcher = fetcher;
        _diskSpace = diskSpace;
        _preferences = preferences;
        _askRetry = askRetry;
        LOCAL_SQLITE_PATH_BASE = Path.Combine(persistentDataPath, "master_{0}.db");
    }

    /// <summary>The local file of a split: the data folder and "master_{0}.db".</summary>
    public string LOCAL_SQLITE_PATH_BASE { get; }

    /// <summary>True once all three splits were read into the tables by this instance.</summary>
    public bool Loaded { get; private set; }

    public string LocalPath(int index) => string.Format(CultureInfo.InvariantCulture, LOCAL_SQLITE_PATH_BASE, index);

    /// <summary>
    /// Downloads the files when the version asks for it, reads them into fresh tables and installs
    /// those. Fails with a <see cref="MasterLoadException"/> carrying the dialog's error code.
    /// </summary>
    public async Task Load(int version, bool isMasterCheckUser, CancellationToken cancellationToken = default)
    {
        if (Loaded) return;
        MasterCipher cipher;
        try
        {
            cipher = CreateCipher();
            await DownloadSQLite(version, isMasterCheckUser, cancellationToken);
        }
        catch (Exception e) when (e is not MasterLoadException and not OperationCanceledException)
        {
            Log.Exception(e);
            throw new MasterLoadException(MasterLoadException.ReadFailed, $"Preparing the master data failed: {e.Message}", e);
        }

        try
        {
            MasterTables.Install(CacheMasters(cipher));
        }
        catch (Exception e)
        {
            // A broken copy must not be trusted again: the next start downloads afresh.
            RemoveAllLocalSQliteFile();
            ResetLastDownloadedMasterVersion();
            Log.Exception(e);
            throw new MasterLoadException(MasterLoadException.ReadFailed, $"Reading the master data failed: {e.Message}", e);
        }
        Loaded = true;
    }

    /// <summary>Reads the three local splits into a fresh set of tables; nothing is installed.</summary>
    public MasterTables CacheMasters(MasterCipher cipher)
    {
        var files = new List<Stream>(SQLITE_SPLIT_COUNT);
        try
        {
            for (var i = 0; i < SQLITE_SPLIT_COUNT; i++)
                files.Add(new FileStream(LocalPath(i), FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan));
            return MasterSplitReader.ReadAll(files, cipher);
        }
        finally
        {
            foreach (var f in files) f.Dispose();
        }
    }

    public MasterCipher CreateCipher() =>
        new(_settings.GetRequired(MasterSettingKeys.EncryptionKey), _settings.GetRequired(MasterSettingKeys.EncryptionIV));

    /// <summary>Forgets the downloaded version, so the next load downloads.</summary>
    public void ResetLastDownloadedMasterVersion() => _preferences.SetInt(PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, -1);

    /// <summary>Deletes the local copies of the three splits (and any unfinished download).</summary>
    public void RemoveAllLocalSQliteFile()
    {
        for (var i = 0; i < SQLITE_SPLIT_COUNT; i++)
        {
            TryDelete(LocalPath(i));
            TryDelete(TempPath(i));
        }
    }

    private string TempPath(int index) => LocalPath(index) + ".part";

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {path}: {e.Message}");
        }
    }
}
