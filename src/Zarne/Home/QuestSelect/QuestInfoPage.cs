namespace Zarne.Home.QuestSelect;

/// <summary>The page of a quest's information; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class QuestInfoPage : PageBase
{
    public const string DATA_KEY_QUEST_ID = "quest_id";
    public const string DATA_KEY_BACK_TO_HOME = "back_to_home";

    public override PageType PageType => PageType.QuestInfo;
    public override BGMType BGMType => BGMType.Briefing;
}
