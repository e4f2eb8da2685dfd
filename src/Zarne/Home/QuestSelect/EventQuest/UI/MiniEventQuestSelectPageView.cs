/*
 * Ties the shared event quest list view to its own template: BuildTemplate has the base build the
 * layout for this type, and Create makes a page from TemplatePath.
 */
using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The quests of a mini event beside the event's unit.</summary>
public sealed class MiniEventQuestSelectPageView : EventQuestListViewBase
{
    public const string TemplatePath = "Prefabs/UI/QuestSelect/EventQuest/MiniEventQuestSelectPageUI";

    public static MiniEventQuestSelectPageView Create() => UICreator.CreatePage<MiniEventQuestSelectPageView>(TemplatePath);

    internal static GameObject BuildTemplate(EngineContext context) => Build<MiniEventQuestSelectPageView>(context, "MiniEventQuestSelectPageUI");
}
