namespace Zarne.Home.Deck;

/// <summary>The page of the team organisation; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class DeckOrganaizePage : DeckSelectPageBase
{
    public override PageType PageType => PageType.TeamOrganaizationTop;
}
