using Zarne.Engine.Rx;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.CharacterQuest.Model;

/// <summary>The characters with a chapter open now, and the division the carousel is narrowed to (none: all).</summary>
public sealed class CharacterQuestCharacterSelectPageModel : IDisposable
{
    public SortedDictionary<int, CharacterQuestGroupDTO> CharacterQuests { get; set; } = new();
    public ReactiveProperty<int?> DivisionIdFilter { get; } = new();

    public static SortedDictionary<int, CharacterQuestGroupDTO> BuildGroups(Zarne.Player.LocalUser user, Zarne.Player.UserQuestProgressHelper progress)
    {
        var ids = CharacterQuestGroupDTO.OpenChapters(CharacterquestChapter.GetAll()).Select(c => c.character_id).Distinct();
        return new SortedDictionary<int, CharacterQuestGroupDTO>(ids.ToDictionary(id => id, id => CharacterQuestGroupDTO.Of(id, user, progress)));
    }

    /// <summary>The groups of one division, or all of them, in ascending character id.</summary>
    public CharacterQuestGroupDTO[] Filtered(int? divisionId) =>
        CharacterQuests.Values.Where(g => divisionId is not { } d || g.DivisionId == d).ToArray();

    /// <summary>The divisions the filter offers: those of every group, filtered or not.</summary>
    public int[] DivisionIds() => CharacterQuests.Values.Select(g => g.DivisionId).Distinct().Order().ToArray();

    public void Dispose() => DivisionIdFilter.Dispose();
}
