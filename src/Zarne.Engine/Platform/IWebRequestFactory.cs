namespace Zarne.Engine.Platform;

/// <summary>Makes web requests that share one connection pool. A request is configured, then sent.</summary>
public interface IWebRequestFactory
{
    /// <summary>A GET; throws <see cref="ArgumentException"/> for an address that is not absolute http or https.</summary>
    WebRequest Get(string url);

    /// <summary>A POST of <paramref name="body"/> as raw content; null or empty sends no bytes.</summary>
    WebRequest Post(string url, byte[]? body = null);
}
