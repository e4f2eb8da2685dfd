namespace Zarne.Net;

/// <summary>The split load of the player's state could not be completed.</summary>
public class LoadSplitFailureException : Exception
{
    public LoadSplitFailureException(string message)
        : base(message)
    {
    }
}
