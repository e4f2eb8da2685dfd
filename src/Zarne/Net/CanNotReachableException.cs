namespace Zarne.Net;

/// <summary>The device has no network, or no connection to the host could be made.</summary>
public class CanNotReachableException : Exception
{
    public CanNotReachableException()
    {
    }

    public CanNotReachableException(string message)
        : base(message)
    {
    }
}
