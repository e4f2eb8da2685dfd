using Zarne.Engine;

namespace Zarne.Net;

/// <summary>
/// A second home of the install identifier: its own small file in the persistent data folder, written
/// atomically, so a damaged preferences file cannot lose the account that the identifier names.
/// </summary>
public static class InstallIdentifierFile
{
    public const string FileName = "install_id";

    /// <summary>The file's path in <paramref name="dataFolder"/>; null when there is no data folder.</summary>
    public static string? PathIn(string dataFolder) =>
        string.IsNullOrEmpty(dataFolder) ? null : Path.Combine(dataFolder, FileName);

    /// <summary>The identifier the file holds, or null when it is missing or not an identifier.</summary>
    public static string? Read(string? path)
    {
        if (path is null || !File.Exists(path)) return null;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > 256) return null;
            var text = File.ReadAllText(path).Trim();
            return text.Length > 0 && text.All(c => c is > ' ' and < (char)127) ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read the install identifier {path} ({e.Message})");
            return null;
        }
    }

    /// <summary>Writes the identifier unless the file holds it already; a failure is logged, the preferences still hold it.</summary>
    public static void Write(string? path, string id)
    {
        if (path is null || string.IsNullOrEmpty(id) || id.Length > 256 || Read(path) == id) return;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(System.Text.Encoding.ASCII.GetBytes(id));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the install identifier {path} ({e.Message})");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Cannot remove {temporary} ({again.Message})");
            }
        }
    }
}
