using Zarne.Player.Models;

namespace Zarne.Home.Deck;

/// <summary>
/// The unit choice of the deck place <paramref name="Target"/>, beside the characters already in the deck;
/// the choice goes into <paramref name="DeckSelectModel"/>'s working copy (without one, that of the visit before).
/// </summary>
public sealed record TeamSelectUnitRequest(DeckMemberDTO Target, int[] DeckCharacterIds, DeckSelectModelBase? DeckSelectModel = null) : PageRequest
{
    public override PageType PageType => PageType.TeamOrganaizationSelectUnit;
}
