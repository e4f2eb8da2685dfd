namespace Zarne.Home.Deck;

/// <summary>The deck organisation page's model: the plain deck editor.</summary>
public sealed class DeckOrganaizeModel(int deckNo, Zarne.Player.LocalUser user) : DeckSelectModelBase(deckNo, user);
