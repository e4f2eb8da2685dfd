/*
 * Lists the story groups of one character and opens the story list of the group that is tapped.
 * Content looks up the character and keeps it in a field, which Decorate and OnRowClick read
 * later, so Content has to run before them. Rows builds the groups from master tables and the
 * player's archive, and the row id alone tells OnRowClick which kind of group was tapped.
 */
using Zarne.Master;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.ScenarioArchive;

namespace Zarne.Home.Archive;

/// <summary>A character's story groups: one per owned unit with archived character stories, and one for its friendship stories.</summary>
public sealed class CharacterScenarioChapterSelectPage(HomeServices services) : ArchiveChapterPageBase<CharacterScenarioChapterSelectRequest>(services)
{
    public const int SCENARIO_FRIENDLY_CHAPTER_ID = 1;

    /// <summary>
    /// Set by Content and null when the id has no master row; the caption is then empty and the
    /// side shows no names.
    /// </summary>
    private Character? character;

    public override PageType PageType => PageType.ScenarioArchiveCharacterChapterSelect;

    protected override string TitleWordKey => "page_title_character_story";

    protected override (string Caption, IReadOnlyList<ArchiveRow> Rows) Content(CharacterScenarioChapterSelectRequest request)
    {
        var characterId = request.CharacterId;
        character = Character.Get(characterId);
        return (character is null ? string.Empty : character.name + "  " + character.code_name, Rows(Services.User, characterId, TimeEx.NowDateTime));
    }

    protected override void Decorate(ArchiveStoryView view) => view.ShowCharacter(character);

    protected override void OnRowClick(int id)
    {
        // Id 0 is reserved for the friendship group. With default unit 101, tapping it requests
        // unit 101, Friendly, chapter 1; tapping a group with id 205 requests unit 205, Quest,
        // chapter 0.
        var friendly = id == 0;
        Navigator.OpenPage(new CharacterScenarioCharacterSelectRequest(friendly ? character?.default_unit_id ?? 0 : id,
            friendly ? CharacterScenarioType.Friendly : CharacterScenarioType.Quest, friendly ? SCENARIO_FRIENDLY_CHAPTER_ID : 0));
    }

    /// <summary>The visible groups by unit id; a unit group's id is its unit, the friendship group's 0.</summary>
    public static IReadOnlyList<ArchiveRow> Rows(LocalUser user, int characterId, DateTime now)
    {
        var archive = user.UserArchive;
        var rows = new List<(int UnitId, ArchiveRow Row)>();
        foreach (var chapter in CharacterquestChapter.GetsByCharacterId(characterId).Where(c => TimeEx.IsWithInPeriod(c.start_at, c.end_at)))
        {
            // The whole quest list of the unit decides completeness, while one archived quest of
            // type Story is enough to make the group visible.
            var quests = CharacterquestMission.GetsByUnitId(chapter.unit_id).Select(m => m.quest_id).ToList();
            var visible = user.IsHaveUnit(chapter.unit_id)
                && quests.Any(q => Zarne.Master.Quest.Get(q)?.quest_type == (int)QuestType.Story && archive.Contains(q));
            if (!visible) continue;
            rows.Add((chapter.unit_id, new ArchiveRow(chapter.unit_id, Zarne.Master.Unit.Get(chapter.unit_id)?.nickname ?? string.Empty,
                chapter.chapter_description, Complete: archive.IsCompleteChapter(quests), FaceUnitId: chapter.unit_id)));
        }
        var episodes = CharacterFriendly.GetByCharacter(characterId)
            .SelectMany(p => CharacterFriendlyAdv.Get(p.friendly_id)?.Values ?? Enumerable.Empty<CharacterFriendlyAdv>())
            .Select(e => e.quest_id).Distinct().ToList();
        // Unread looks only at held episodes, but Complete needs every episode: with three
        // episodes, two held and both read, the row is neither unread nor complete.
        var held = episodes.Where(archive.Contains).ToList();
        if (held.Count > 0)
        {
            var unitId = Character.Get(characterId)?.default_unit_id ?? 0;
            rows.Add((unitId, new ArchiveRow(0, WordManager.GetWord("scenario_archive_title"), WordManager.GetWord("friendly_story_title"),
                Unread: held.Any(q => !archive.IsCompleteArchive(q)), Complete: episodes.All(archive.IsCompleteArchive), FaceUnitId: unitId)));
        }
        // The sort is stable and the friendship row was added last, so it follows the group of the
        // character's default unit when that is listed.
        return rows.OrderBy(r => r.UnitId).Select(r => r.Row).ToList();
    }
}
