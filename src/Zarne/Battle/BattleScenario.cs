namespace Zarne.Battle;

/// <summary>One scenario entry of the run with its played flag.</summary>
public sealed class BattleScenario
{
    public BattleScenario(Zarne.Master.QuestAdv row) => Row = row;

    public Zarne.Master.QuestAdv Row { get; }
    public bool IsPlayed { get; set; }

    public AdvSituationType Situation => (AdvSituationType)Row.situation_type;
}
