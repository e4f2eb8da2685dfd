/*
 * Mirrors one quest record and derives the clear state and stars from it. Update overwrites the
 * record's values, while the master row is fetched on first reading mQuest and kept until the
 * quest id changes.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>The player's record of one quest.</summary>
public sealed class UserQuestModel
{
    private Zarne.Master.Quest? _quest;
    /// <summary>
    /// Kept apart from _quest so that a null lookup result is remembered too, instead of being
    /// looked up again.
    /// </summary>
    private bool _looked;

    public UserQuestModel(TUserQuest record) => Update(record);

    public int QuestId { get; private set; }
    public int ClearCount { get; private set; }
    public bool IsClearMission1 { get; private set; }
    public bool IsClearMission2 { get; private set; }
    public bool IsClearMission3 { get; private set; }
    /// <summary>Best rank: 0 none, 1 D to 5 S.</summary>
    public int Rank { get; private set; }
    public int StarCount { get; private set; }
    public bool IsClear => ClearCount > 0;

    public Zarne.Master.Quest? mQuest
    {
        get
        {
            if (!_looked) { _quest = Zarne.Master.Quest.Get(QuestId); _looked = true; }
            return _quest;
        }
    }

    public void Update(TUserQuest record)
    {
        // This must come before QuestId is assigned, or the ids would always match.
        if (record.QuestId != QuestId) _looked = false;
        QuestId = record.QuestId;
        ClearCount = record.ClearCount;
        IsClearMission1 = record.QuestMissionId1 == 1;
        IsClearMission2 = record.QuestMissionId2 == 1;
        IsClearMission3 = record.QuestMissionId3 == 1;
        Rank = record.Rank;
        // Missions 1 and 3 cleared give 2 stars.
        StarCount = (IsClearMission1 ? 1 : 0) + (IsClearMission2 ? 1 : 0) + (IsClearMission3 ? 1 : 0);
    }
}
