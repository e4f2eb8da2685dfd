using Zarne.Engine;

namespace Zarne.Content;

/// <summary>
/// Partial files that a killed download left in the persistent data folder: the web request's
/// ".part" files and the staged ".download" copies that were never checked. Removed at start,
/// before any download runs.
/// </summary>
public static class PartialDownloads
{
    public const string StagingSuffix = ".download";
    private const string PartSuffix = ".part";

    /// <summary>Removes every partial file below <paramref name="folder"/>; the count removed.</summary>
    public static int Sweep(string folder)
    {
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return 0;
        var removed = 0;
        IEnumerable<string> files;
        try
        {
            files = Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true })
                .Where(f => f.EndsWith(PartSuffix, StringComparison.Ordinal) || f.EndsWith(StagingSuffix, StringComparison.Ordinal))
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not look for partial downloads in {folder} ({e.Message})");
            return 0;
        }
        foreach (var file in files)
        {
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Could not remove the partial download {file} ({e.Message})");
            }
        }
        if (removed > 0) Log.Info($"Removed {removed} partial download(s) left in {folder}");
        return removed;
    }
}
