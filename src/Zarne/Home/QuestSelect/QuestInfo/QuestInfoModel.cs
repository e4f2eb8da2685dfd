/*
 * Gathers what the information page needs for one quest when it is constructed. The mission flags
 * are copied from the user's record at that moment and don't follow later changes. CurrentTab is
 * the part that changes: the page sets it on a tap and redraws from its subscription, until
 * Dispose ends it.
 */
using Zarne.Engine.Rx;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest;

namespace Zarne.Home.QuestSelect.QuestInfo;

/// <summary>What the information page shows of one quest; every preparation starts on the resource tab.</summary>
public sealed class QuestInfoModel : IDisposable
{
    public QuestInfoModel(int questId, BackToHomeModel backToHome, LocalUser user, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(user);
        QuestId = questId;
        BackToHomeModel = backToHome;
        QuestMissionModel = new QuestMissionModel(questId);
        // A quest without a record gives null, and its three missions count as not cleared.
        var record = user.UserQuestList.GetValueOrDefault(questId);
        IsClearMission1 = record?.IsClearMission1 ?? false;
        IsClearMission2 = record?.IsClearMission2 ?? false;
        IsClearMission3 = record?.IsClearMission3 ?? false;
        QuestBookModel = new QuestBookModel(questId, user, progress);
    }

    public int QuestId { get; }
    public ReactiveProperty<BookType> CurrentTab { get; } = new(BookType.Resource);
    public QuestBookModel QuestBookModel { get; }
    public QuestMissionModel QuestMissionModel { get; }
    public bool IsClearMission1 { get; }
    public bool IsClearMission2 { get; }
    public bool IsClearMission3 { get; }
    public BackToHomeModel BackToHomeModel { get; }

    public void Dispose() => CurrentTab.Dispose();
}
