using Zarne.Master;

namespace Zarne.Home.QuestSelect.CharacterQuest.Model;

/// <summary>What the character-story quest list shows of one unit.</summary>
public sealed class CharacterQuestQuestSelectPageModel : IDisposable
{
    private Zarne.Master.Unit? unit;

    public int UnitId { get; set; }
    public Zarne.Master.Unit? mUnit => unit ??= Zarne.Master.Unit.Get(UnitId);
    public bool BackFromQuestScene { get; set; }
    public CharacterQuestDTO[] QuestModels { get; set; } = [];

    /// <summary>Every mission row of the unit, the largest order first (equal orders keep table order).</summary>
    public static CharacterQuestDTO[] BuildRows(int unitId, Zarne.Player.UserQuestProgressHelper progress) =>
        CharacterquestMission.GetsByUnitId(unitId).Select(m => CharacterQuestDTO.Of(m, progress)).OrderByDescending(r => r.Order).ToArray();

    // Holds only the rows it built; disposable so the page releases its models alike.
    public void Dispose()
    {
    }
}
