namespace Zarne.Home.QuestSelect.SubQuest;

/// <summary>The chapters of side story <paramref name="SubQuestId"/>.</summary>
public sealed record SubQuestChapterSelectRequest(int SubQuestId) : PageRequest
{
    public override PageType PageType => PageType.SubQuestChapterSelect;
}
