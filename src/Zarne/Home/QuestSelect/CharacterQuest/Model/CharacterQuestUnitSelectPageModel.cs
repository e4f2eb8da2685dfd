using Zarne.Master;

namespace Zarne.Home.QuestSelect.CharacterQuest.Model;

/// <summary>The listed units of one character, by unit id.</summary>
public sealed class CharacterQuestUnitSelectPageModel : IDisposable
{
    public SortedDictionary<int, UnitQuestGroupDTO> UnitQuests { get; set; } = new();

    /// <summary>One row per chapter of the character open now; only rows to show are kept.</summary>
    public static SortedDictionary<int, UnitQuestGroupDTO> BuildRows(int characterId, Zarne.Player.LocalUser user,
        Zarne.Player.UserQuestProgressHelper progress) => new(
        CharacterQuestGroupDTO.OpenChapters(CharacterquestChapter.GetsByCharacterId(characterId))
            .Select(chapter => UnitQuestGroupDTO.Of(chapter, user, progress)).Where(r => r.IsView)
            .GroupBy(r => r.UnitId).ToDictionary(g => g.Key, g => g.First()));

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
