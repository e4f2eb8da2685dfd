namespace Zarne.Home.Atelier;

/// <summary>
/// The making of <paramref name="RecipeId"/>; <paramref name="BackFromQuestScene"/> when a quest its route led to has
/// ended, so the route opens again.
/// </summary>
public sealed record AtelierConfirmRequest(int RecipeId, bool BackFromQuestScene = false) : PageRequest
{
    public override PageType PageType => PageType.AtelierConfirm;
}
