namespace Zarne.Content.Transport;

/// <summary>The device has no network, or the host could not be reached.</summary>
public sealed class CanNotReachableException : Exception
{
    public CanNotReachableException() { }

    public CanNotReachableException(string message, Exception? inner = null) : base(message, inner) { }
}
