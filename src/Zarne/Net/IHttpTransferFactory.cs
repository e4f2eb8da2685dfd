namespace Zarne.Net;

/// <summary>Starts transfers; the platform's web requests in the game, a scripted server in tests.</summary>
public interface IHttpTransferFactory
{
    IHttpTransfer Start(HttpTransferRequest request);
}
