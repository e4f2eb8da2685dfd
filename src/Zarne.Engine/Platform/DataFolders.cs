/*
 * Settles the data and cache paths in the constructor and creates each folder when its property is
 * first read. A non-empty path in the options wins; otherwise the default for the operating system
 * is used, with the application name as its last part. Environment variables are read through a
 * delegate, which the internal constructor lets a caller replace.
 */
namespace Zarne.Engine.Platform;

/// <summary>Desktop data folders: the XDG folders on Linux, the usual per-user folders on Windows and macOS.</summary>
public sealed class DataFolders : IDataFolders
{
    private readonly Lazy<string> _persistent;
    private readonly Lazy<string> _cache;

    public DataFolders(PlatformOptions options)
        : this(options, Environment.GetEnvironmentVariable)
    {
    }

    internal DataFolders(PlatformOptions options, Func<string, string?> environment)
    {
        var name = options.ApplicationName;
        // The default is worked out only when no folder is given, so explicit folders work for an
        // account without a home.
        var data = options.DataDirectory is { Length: > 0 } d ? d : DefaultDataRoot(environment, name);
        var cache = options.CacheDirectory is { Length: > 0 } c ? c : DefaultCacheRoot(environment, name);
        // Lazy keeps the outcome of the first read, including an exception: a failed creation is
        // thrown again on later reads, not retried.
        _persistent = new Lazy<string>(() => Create(data));
        _cache = new Lazy<string>(() => Create(cache));
    }

    public string PersistentDataPath => _persistent.Value;
    public string TemporaryCachePath => _cache.Value;

    internal static string DefaultDataRoot(Func<string, string?> environment, string name)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), name);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(), "Library", "Application Support", name);
        return Path.Combine(XdgRoot(environment, "XDG_DATA_HOME", Path.Combine(".local", "share")), name);
    }

    internal static string DefaultCacheRoot(Func<string, string?> environment, string name)
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Path.GetTempPath(), name);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Home(), "Library", "Caches", name);
        return Path.Combine(XdgRoot(environment, "XDG_CACHE_HOME", ".cache"), name);
    }

    // The XDG rules ignore a relative value.
    private static string XdgRoot(Func<string, string?> environment, string variable, string fallbackUnderHome)
    {
        var value = environment(variable);
        // Home() runs only for the fallback, so a rooted variable needs no home folder.
        return value is { Length: > 0 } && Path.IsPathRooted(value) ? value : Path.Combine(Home(), fallbackUnderHome);
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // An empty home would make the combined path relative and put the data under the working
        // directory.
        if (home.Length == 0)
            throw new DirectoryNotFoundException("No home folder for the user data folder; pass a data folder explicitly.");
        return home;
    }

    private static string Create(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        return full;
    }
}
