namespace Zarne.Content.Transport;

/// <summary>The server answered 404 for the address.</summary>
public sealed class NotFoundException(string url) : Exception("404 URL : " + url)
{
    public string Url { get; } = url;
}
