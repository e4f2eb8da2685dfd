using System.Globalization;

namespace Zarne.Home.QuestSelect;

/// <summary>What a tap on a quest row does: a battle opens its information page, a story plays in place.</summary>
public static class QuestTap
{
    public const string QuestTypeNotHandledMessage = "指定のクエストタイプに対する処理がありません ";

    /// <param name="progress">where the tap is marked, so the row loses its new mark</param>
    public static void Open(int questId, Action<PageRequest> openPage, Action<int> playStory, Zarne.Player.UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        ArgumentNullException.ThrowIfNull(openPage);
        ArgumentNullException.ThrowIfNull(playStory);
        var quest = Zarne.Master.Quest.Get(questId);
        // Marked before the page changes, so going back shows the row without its new mark.
        progress.SetFlagQuestAccess(questId);
        switch (quest?.quest_type)
        {
            case (int)QuestType.Battle:
                openPage(new QuestInfoRequest(questId));
                break;
            case null or (int)QuestType.Story:
                playStory(questId);
                break;
            default:
                // an unknown kind of quest is skipped, not thrown: the list stays usable
                Zarne.Engine.Log.Warning(QuestTypeNotHandledMessage + quest.quest_type.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }
}
