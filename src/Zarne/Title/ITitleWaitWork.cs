namespace Zarne.Title;

/// <summary>
/// Work the title starts once its start-up chain is done, while it waits for the player's tap: the main
/// thread then only animates, and what the way on needs can be made ready beside it.
/// </summary>
public interface ITitleWaitWork
{
    /// <summary>Starts the work, once; a later call does nothing more.</summary>
    void Begin();
}
