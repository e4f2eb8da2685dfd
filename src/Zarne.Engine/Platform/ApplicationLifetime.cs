using System.Reflection;

namespace Zarne.Engine.Platform;

/// <summary>Version from the entry assembly; quitting goes to whatever the host hooks in.</summary>
public sealed class ApplicationLifetime : IApplicationLifetime
{
    public const string FallbackVersion = "1.0.0";

    private Action? _quitHandler;

    public ApplicationLifetime(string? version = null)
    {
        Version = version is { Length: > 0 } ? version : ReadVersion(Assembly.GetEntryAssembly());
    }

    public string Version { get; }
    public bool QuitRequested { get; private set; }

    /// <summary>The host's way to end its loop; without one a quit is only recorded.</summary>
    public void SetQuitHandler(Action? handler) => _quitHandler = handler;

    public void Quit()
    {
        QuitRequested = true;
        Log.Info("Application quit requested");
        _quitHandler?.Invoke();
    }

    // The build adds "+<commit>" to the informational version; servers compare the plain version.
    internal static string ReadVersion(Assembly? assembly) =>
        PlainVersion(assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    internal static string PlainVersion(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return FallbackVersion;
        var plus = text.IndexOf('+');
        var version = (plus >= 0 ? text[..plus] : text).Trim();
        return version.Length > 0 ? version : FallbackVersion;
    }
}
