namespace Zarne.Home.QuestSelect.MainQuest;

/// <summary>The chapters of the main story; it opens with nothing more.</summary>
public sealed record MainQuestChapterSelectRequest : PageRequest
{
    public override PageType PageType => PageType.MainQuestChapterSelect;
}
