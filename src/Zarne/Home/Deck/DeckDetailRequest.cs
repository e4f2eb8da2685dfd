namespace Zarne.Home.Deck;

/// <summary>The detail of the stored deck <paramref name="DeckNo"/>.</summary>
public sealed record DeckDetailRequest(int DeckNo) : PageRequest
{
    public override PageType PageType => PageType.DeckDetail;
}
