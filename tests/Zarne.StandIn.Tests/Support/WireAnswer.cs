using System.Net;

namespace Zarne.StandIn.Tests.Support;

/// <summary>An answer as the transport hands it over: HTTP status, headers and raw body.</summary>
public sealed record WireAnswer(HttpStatusCode HttpStatus, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public int ResStatus => int.Parse(Headers["X_RES_STATUS"]);

    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}
