namespace Zarne.Home.Deck;

/// <summary>The page of the item choice before a sortie; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class QuestItemSettingPage : PageBase
{
    public override PageType PageType => PageType.QuestItemSetting;
    public override BGMType BGMType => BGMType.Briefing;
}
