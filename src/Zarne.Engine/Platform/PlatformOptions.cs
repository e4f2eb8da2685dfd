namespace Zarne.Engine.Platform;

/// <summary>What the host decides about the platform services; everything has a desktop default.</summary>
public sealed class PlatformOptions
{
    /// <summary>Folder name under the user data and cache folders.</summary>
    public string ApplicationName { get; set; } = "Zarne";

    /// <summary>Persistent data folder (the client's --data-dir); null for the user data folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Temporary-cache folder; null for the user cache folder.</summary>
    public string? CacheDirectory { get; set; }

    /// <summary>Preferences file; null for "prefs.json" in the persistent data folder.</summary>
    public string? PreferencesPath { get; set; }

    /// <summary>Reported application version; null to read it from the entry assembly.</summary>
    public string? ApplicationVersion { get; set; }

    /// <summary>Fixed reachability answer (tests, or a client playing against a loopback server); null to read the machine.</summary>
    public NetworkReachability? Reachability { get; set; }

    /// <summary>Clipboard to use; null for an in-memory one until the window host supplies the real one.</summary>
    public IClipboard? Clipboard { get; set; }
}
