/*
 * Pairs the read mark of a quest with its place in the archive. The constructor sets only the id
 * and the mark; SetDetail looks the quest up in five master tables in turn, and Set stores the
 * place and raises IsSetDetail, which UserArchive.CreateDetail checks to skip entries already
 * filled.
 */
using Zarne.Master;
using Zarne.ScenarioArchive;

namespace Zarne.Player.Models;

/// <summary>The read mark of one scenario quest, with its archive place filled on demand.</summary>
public sealed class UserArchiveModel
{
    public UserArchiveModel(int questId, bool readFlag)
    {
        QuestID = questId;
        ReadFlag = readFlag;
    }

    public int QuestID { get; }
    public bool ReadFlag { get; internal set; }
    public bool IsSetDetail { get; private set; }
    /// <summary>0 until a master table knows the quest.</summary>
    public CategoryType Category { get; private set; }
    public int SubQuestId { get; private set; }
    public string SubQuestBannerFileName { get; private set; } = string.Empty;
    /// <summary>
    /// The meaning follows Category: a chapter id for Main and Sub, an event id for Event, a
    /// character id for Character.
    /// </summary>
    public int ChapterId { get; private set; }
    /// <summary>
    /// Filled for main quests; it stays empty for the other categories.
    /// </summary>
    public string ChapterName { get; private set; } = string.Empty;
    public int Order { get; private set; }

    /// <summary>The first table that knows the quest decides; a quest no table knows is tried again later.</summary>
    public void SetDetail()
    {
        if (MainquestMission.GetByQuestId(QuestID) is { } main)
        {
            Set(CategoryType.Main, main.chapter_id, main.order);
            // Set has already raised IsSetDetail, so a missing chapter row leaves the name empty
            // without undoing the rest.
            ChapterName = MainquestChapter.Get(main.chapter_id)?.chapter_name ?? string.Empty;
        }
        else if (SubquestMission.GetByQuestId(QuestID) is { } sub)
        {
            Set(CategoryType.Sub, sub.chapter_id, sub.order);
            SubQuestId = sub.sub_quest_id;
            SubQuestBannerFileName = Subquest.Get(sub.sub_quest_id)?.banner_img ?? string.Empty;
        }
        else if (EventAdv.GetByQuestId(QuestID) is { } adv)
        {
            // Both event branches give the same category; for a quest in both tables, the event_id
            // and order of this one are used.
            Set(CategoryType.Event, adv.event_id, adv.order);
        }
        else if (ArchiveEventMission.GetByQuestId(QuestID) is { } archived)
        {
            Set(CategoryType.Event, archived.event_id, archived.order);
        }
        else if (CharacterquestMission.GetByQuestId(QuestID) is { } character)
        {
            Set(CategoryType.Character, character.character_id, character.order);
        }
    }

    private void Set(CategoryType category, int chapterId, int order)
    {
        Category = category;
        ChapterId = chapterId;
        Order = order;
        IsSetDetail = true;
    }
}
