/*
 * Decides whether the local splits can be kept and otherwise replaces all three. DownloadSQLite
 * checks the remembered version and the disk space, clears the old files, fetches the splits one
 * by one through DownloadSQLiteCore and stores the version last. A failed split is either tried
 * again on the user's answer or ends the run with a MasterLoadException and nothing remembered.
 */
using System.Globalization;
using Zarne.Core;
using Zarne.Engine;
using Zarne.Engine.Platform;
using Zarne.Master.Download;
using Zarne.Net;

namespace Zarne.Master;

public sealed partial class MasterData
{
    /// <summary>Downloads the three splits unless the remembered version matches and all files exist.</summary>
    public async Task DownloadSQLite(int version, bool isMasterCheckUser, CancellationToken cancellationToken = default)
    {
        var date = DateTimeOffset.FromUnixTimeSeconds(version).UtcDateTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
        Log.Info($"MasterVersion {version}, {date}");
        if (isMasterCheckUser)
        {
            Log.Info("マスタチェックユーザーです");
        }
        else
        {
            // The default of -1 is also what ResetLastDownloadedMasterVersion stores, so "never
            // downloaded" and "forgotten" are treated alike.
            var last = _preferences.GetInt(PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, -1);
            Log.Info($"クライアントの保持しているマスタバージョン {last}, サーバーのマスタバージョン {version}");
            if (last == version && Enumerable.Range(0, SQLITE_SPLIT_COUNT).All(i => File.Exists(LocalPath(i))))
            {
                Log.Info("マスタダウンロードの必要なし");
                return;
            }
        }

        var free = _diskSpace.FreeSize;
        // The limit is 3 MiB, and exactly that much passes. The test comes before the old files
        // are removed, so a shortage leaves them and their version as they were.
        if (free < NEED_DISK_SPACE_SIZE)
        {
            var shortage = new DiskspaceShortageException(NEED_DISK_SPACE_SIZE, free);
            Log.Error(shortage.Message);
            throw new MasterLoadException(MasterLoadException.DiskShortage, shortage.Message, shortage);
        }

        RemoveAllLocalSQliteFile();
        for (var i = 0; i < SQLITE_SPLIT_COUNT; i++)
            await DownloadSQLiteCore(version, i, isMasterCheckUser, cancellationToken);
        // Stored only once all three splits are in place; a run that throws never gets here.
        _preferences.SetInt(PREFS_KEY_LAST_DOWNLOADED_MASTER_VERSION, version);
    }

    /// <summary>The address of one split for a version.</summary>
    public string SplitUrl(int version, int index, bool isMasterCheckUser) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{_masterServerRoot()}sqlites/{version}/{PathSegment}_{index}{(isMasterCheckUser ? "_test" : "")}");

    private string PathSegment => _settings.GetOrDefault(MasterSettingKeys.PathSegment, MasterSettingKeys.PathSegmentDefault);

    // Into a temporary file first, so a file under the real name is always a complete download.
    private async Task DownloadSQLiteCore(int version, int index, bool isMasterCheckUser, CancellationToken cancellationToken)
    {
        // Repeats only for this split, after a granted retry; splits already fetched stay.
        // RETRY_COUNT is handed to the fetcher and is separate from these rounds.
        while (true)
        {
            var url = SplitUrl(version, index, isMasterCheckUser);
            var temp = TempPath(index);
            MasterLoadException failure;
            try
            {
                await _fetcher.FetchAsync(url, temp, TIME_OUT_SEC, RETRY_COUNT, null, cancellationToken);
                File.Move(temp, LocalPath(index), overwrite: true);
                return;
            }
            catch (OperationCanceledException)
            {
                // Cancelling is no download failure: no dialog, no error code, and the remembered
                // version stays.
                TryDelete(temp);
                throw;
            }
            catch (Exception e)
            {
                TryDelete(temp);
                Log.Exception(e);
                // A failed move also lands here, as any exception that is not a
                // FetchFailedException: a full disk gives 5000, the rest 9000.
                var code = e is FetchFailedException f
                    ? f.Kind switch
                    {
                        FetchFailureKind.Timeout => MasterLoadException.DownloadTimeout,
                        FetchFailureKind.Unreachable => MasterLoadException.DownloadUnreachable,
                        FetchFailureKind.DiskFull => MasterLoadException.DiskShortage,
                        _ => MasterLoadException.DownloadFailed,
                    }
                    : DiskFull.Is(e) ? MasterLoadException.DiskShortage : MasterLoadException.DownloadFailed;
                failure = new MasterLoadException(code, $"Downloading master split {index} from {url} failed: {e.Message}", e)
                {
                    SplitIndex = index,
                };
            }

            // CanRetry holds for 8000 and 8001 only, so other codes fail without asking.
            if (failure.CanRetry && _askRetry is not null && await _askRetry(failure)) continue;
            // Part of a version on disk is no version: start clean next time.
            RemoveAllLocalSQliteFile();
            // Needed besides the deletion, since TryDelete only logs a file it cannot remove.
            ResetLastDownloadedMasterVersion();
            throw failure;
        }
    }
}
