namespace Zarne.Engine.Platform;

/// <summary>An address that must not be handed to the operating system (not http or https).</summary>
public sealed class UrlNotAllowedException : ArgumentException
{
    public UrlNotAllowedException(string url, string reason)
        : base($"Refusing to open \"{url}\": {reason}", "url")
    {
        Url = url;
    }

    public string Url { get; }
}
