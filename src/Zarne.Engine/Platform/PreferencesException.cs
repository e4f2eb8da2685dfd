namespace Zarne.Engine.Platform;

/// <summary>The preferences file could not be read or written.</summary>
public sealed class PreferencesException : Exception
{
    public PreferencesException(string path, string message, Exception? inner = null)
        : base($"{message}: {path}" + (inner is null ? "" : $" ({inner.Message})"), inner)
    {
        Path = path;
    }

    public string Path { get; }
}
