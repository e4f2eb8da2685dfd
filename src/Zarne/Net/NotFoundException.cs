namespace Zarne.Net;

/// <summary>The server answered 404 for an address.</summary>
public class NotFoundException : Exception
{
    public NotFoundException(string url)
        : base("404 URL : " + url)
    {
        Url = url;
    }

    public string Url { get; }
}
