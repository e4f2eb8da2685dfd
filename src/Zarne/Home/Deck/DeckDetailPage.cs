namespace Zarne.Home.Deck;

/// <summary>The page of a team's detail; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class DeckDetailPage : PageBase
{
    public override PageType PageType => PageType.DeckDetail;
    public override BGMType BGMType => BGMType.DontChange;
}
