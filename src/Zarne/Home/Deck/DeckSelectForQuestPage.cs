namespace Zarne.Home.Deck;

/// <summary>The page of the team choice before a sortie; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class DeckSelectForQuestPage : DeckSelectPageBase
{
    public override PageType PageType => PageType.QuestTeamSelect;
    public override BGMType BGMType => BGMType.Briefing;
}
