namespace Zarne.Net;

/// <summary>What the request queue knows of a call.</summary>
public interface IRequestObject
{
    bool IsCanceled { get; }

    void Run();
}
