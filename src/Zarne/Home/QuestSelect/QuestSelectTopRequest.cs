namespace Zarne.Home.QuestSelect;

/// <summary>The entry to all quests; it opens with nothing more.</summary>
public sealed record QuestSelectTopRequest : PageRequest
{
    public override PageType PageType => PageType.QuestSelectTop;
}
