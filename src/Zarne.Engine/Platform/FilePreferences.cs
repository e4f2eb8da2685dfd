/*
 * Holds the preferences in a dictionary that the getters and setters work on; only Save writes to
 * disk, so unsaved changes end with the process. The constructor loads the file once, and a failed
 * load sets both LoadError and the flag that makes Save copy the bad file first. Once constructed,
 * the store takes _gate for each access to the dictionary, so it can be shared between threads.
 */
namespace Zarne.Engine.Platform;

/// <summary>
/// Preferences kept in one JSON file, loaded when made and replaced atomically on <see cref="Save"/>.
/// A file that cannot be read leaves the store empty and stays on disk untouched until the next save,
/// which keeps a copy of it beside the new file (".corrupt") instead of losing it.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly object _gate = new();
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly Func<string, Stream> _openTemporary;
    private bool _loadedFileIsBad;

    public FilePreferences(string path)
        : this(path, OpenTemporaryFile)
    {
    }

    /// <param name="openTemporary">Opens the temporary file the next contents go to; a seam for tests.</param>
    internal FilePreferences(string path, Func<string, Stream> openTemporary)
    {
        FilePath = Path.GetFullPath(path);
        _openTemporary = openTemporary;
        _values = Load(FilePath, out var error);
        LoadError = error;
        _loadedFileIsBad = error is not null;
    }

    public string FilePath { get; }

    /// <summary>Why the file on disk was not loaded (the store then started empty); null when it loaded or did not exist.</summary>
    public string? LoadError { get; }

    /// <summary>
    /// A value stored as another kind counts as missing and is not converted: after
    /// SetInt("volume", 3), GetFloat("volume", 1f) returns 1. The other getters follow the same
    /// rule through TryGet.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var v) ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        // Refusing null here is what lets GetString return the stored text without a null check.
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate) _values.Clear();
    }

    public void Save()
    {
        // The lock is held through the file work, so two saves on this store cannot write the same
        // temporary file at once. Other threads' reads and writes wait meanwhile.
        lock (_gate)
        {
            var bytes = PreferencesFormat.Write(_values);
            var folder = Path.GetDirectoryName(FilePath)!;
            // The temporary file sits in the target's own folder so that the final move can be a
            // rename, not a copy between file systems.
            var temporary = FilePath + ".tmp";
            try
            {
                Directory.CreateDirectory(folder);
                using (var stream = _openTemporary(temporary))
                {
                    stream.Write(bytes);
                    // The bytes must reach the disk before the rename, or a power failure could
                    // leave the final name on incomplete contents. Leaving the block also closes
                    // the file, which was opened without sharing, before it is moved.
                    if (stream is FileStream file) file.Flush(flushToDisk: true);
                }
                // The copy is made once the new contents are complete but before the move replaces
                // the old file. If copying fails, the save fails and the old file stays in place.
                if (_loadedFileIsBad) KeepBadFile();
                File.Move(temporary, FilePath, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                // The move is the last step, so after a failure the previous preferences file is
                // still there and only the temporary one needs removing.
                TryDelete(temporary);
                throw new PreferencesException(FilePath, "Could not save the preferences", e);
            }
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
            return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) _values[key] = value;
    }

    private void KeepBadFile()
    {
        if (!File.Exists(FilePath)) return;
        var copy = FilePath + ".corrupt";
        File.Copy(FilePath, copy, overwrite: true);
        Log.Warning($"Preferences: the unreadable file was kept as {copy}");
        // Cleared only after a successful copy: a failed copy is tried again on the next save, and
        // later saves do not replace the copy with a good file.
        _loadedFileIsBad = false;
    }

    private static Dictionary<string, PreferenceValue> Load(string path, out string? error)
    {
        error = null;
        // A missing file is a normal first start, so error stays null. Ordinal comparison makes
        // keys case-sensitive.
        if (!File.Exists(path))
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            return PreferencesFormat.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            error = $"Cannot read the preferences {path}, starting empty ({e.Message})";
            Log.Error(error);
            return new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// Create truncates a temporary file left behind by an interrupted save.
    /// </summary>
    private static Stream OpenTemporaryFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only logged, so that the caller still gets the exception that made the save fail.
            Log.Warning($"Preferences: could not remove the temporary file {path} ({e.Message})");
        }
    }
}
