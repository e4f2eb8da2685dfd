namespace Zarne.Engine.Platform;

/// <summary>The desktop's opener could not be started.</summary>
public sealed class UrlOpenException : Exception
{
    public UrlOpenException(string url, string opener, Exception inner)
        : base($"Could not open \"{url}\" with {opener}: {inner.Message}", inner)
    {
        Url = url;
    }

    public string Url { get; }
}
