namespace Zarne.Home.Deck;

/// <summary>The common base of the team pages.</summary>
public abstract class DeckSelectPageBase : PageBase
{
}
