namespace Zarne.Home.QuestSelect.Model;

/// <summary>A quest row that carries its own battle number and difficulty (the mission row of its list).</summary>
public interface IBattleQuestNumber
{
    int QuestNum { get; }
    string Difficulty { get; }
}
