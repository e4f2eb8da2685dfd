/*
 * Sums up one chapter's unit for the unit list: Of collects the quest ids of the unit's missions,
 * then derives the flags from ownership and the player's progress on those ids. The unit, the
 * chapter and the two titles are looked up from UnitId when read, and a missing row gives an empty
 * title.
 */
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.CharacterQuest.Model;

/// <summary>One unit of a character with its chapter: shown when owned and with quests, marked by its quests' progress.</summary>
public class UnitQuestGroupDTO : IQuestGroupDTO
{
    private CharacterquestChapter? chapter;
    private Zarne.Master.Unit? unit;

    public int UnitId { get; set; }
    public virtual bool IsRelease { get; set; }
    public virtual bool IsView { get; set; }
    public virtual bool IsNew { get; set; }
    public virtual bool IsClear { get; set; }
    public virtual bool IsComplete { get; set; }

    /// <summary>
    /// A found row is kept, while a null result is searched again on the next read.
    /// </summary>
    public CharacterquestChapter? mCharacterquestChapter => chapter ??= CharacterquestChapter.GetByUnitId(UnitId);
    public Zarne.Master.Unit? mUnit => unit ??= Zarne.Master.Unit.Get(UnitId);
    public string Title1 => mUnit?.nickname ?? string.Empty;
    public string Title2 => mCharacterquestChapter?.chapter_description ?? string.Empty;

    public static UnitQuestGroupDTO Of(CharacterquestChapter chapter, LocalUser user, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(chapter);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(progress);
        var ids = CharacterquestMission.GetsByUnitId(chapter.unit_id).Select(m => m.quest_id).ToArray();
        // An owned unit without missions is not shown, nor is a unit the player lacks; BuildRows
        // drops such rows through IsView.
        var visible = user.IsHaveUnit(chapter.unit_id) && ids.Length > 0;
        var complete = progress.IsCompleteQuests(ids);
        return new UnitQuestGroupDTO
        {
            UnitId = chapter.unit_id,
            IsRelease = visible,
            IsView = visible,
            IsNew = visible && ids.Any(id => !progress.IsClearQuest(id) && progress.CheckIsRelease(id)
                && !progress.IsAccessedQuest(id)),
            IsComplete = complete,
            IsClear = complete || progress.IsClearQuests(ids),
        };
    }
}
