using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The quests of a day-of-week event beside the player's first home unit.</summary>
public sealed class DayOfWeekQuestSelectPageView : EventQuestListViewBase
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/DayOfWeekQuestSelectPageUI";

    public static DayOfWeekQuestSelectPageView Create() => UICreator.CreatePage<DayOfWeekQuestSelectPageView>(TemplatePath);

    internal static GameObject BuildTemplate(EngineContext context) => Build<DayOfWeekQuestSelectPageView>(context, "DayOfWeekQuestSelectPageUI");
}
