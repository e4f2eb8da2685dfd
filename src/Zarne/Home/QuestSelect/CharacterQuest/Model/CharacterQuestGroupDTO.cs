/*
 * Sums up one character for the carousel: Of takes ownership from the user, the division from the
 * master row and the new mark from the missions of the character's open chapters. OpenChapters is
 * the period filter, so a chapter outside its start and end adds nothing to the mark.
 */
using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.CharacterQuest.Model;

/// <summary>One character of the carousel: owned or not, and new while an owned unit has an unopened released quest.</summary>
public sealed class CharacterQuestGroupDTO : IQuestGroupDTO
{
    private Character? character;

    public int CharacterId { get; set; }
    public int DivisionId { get; set; }
    public bool IsRelease { get; set; }
    public bool IsView { get; set; }
    public bool IsNew { get; set; }
    public bool IsClear { get; set; }
    public bool IsComplete { get; set; }

    public Character? mCharacter => character ??= Character.Get(CharacterId);

    /// <summary>The chapters open now, the only ones these pages show.</summary>
    public static IEnumerable<CharacterquestChapter> OpenChapters(IEnumerable<CharacterquestChapter> chapters) =>
        chapters.Where(c => TimeEx.IsWithInPeriod(c.start_at, c.end_at));

    public static CharacterQuestGroupDTO Of(int characterId, LocalUser user, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(progress);
        var owned = user.IsHaveCharacter(characterId);
        // A character not owned skips the search. Otherwise one mission that is released, not
        // cleared and not yet accessed is enough; one cleared quest beside one released but
        // already opened leaves the mark off.
        var isNew = owned && OpenChapters(CharacterquestChapter.GetsByCharacterId(characterId))
            .SelectMany(c => CharacterquestMission.GetsByUnitId(c.unit_id))
            .Any(m => !progress.IsClearQuest(m.quest_id) && progress.CheckIsRelease(m.quest_id)
                && !progress.IsAccessedQuest(m.quest_id));
        // IsClear and IsComplete stay false here.
        return new CharacterQuestGroupDTO
        {
            CharacterId = characterId, DivisionId = Character.Get(characterId)?.division_id ?? 0, IsView = true,
            IsRelease = owned, IsNew = isNew,
        };
    }
}
