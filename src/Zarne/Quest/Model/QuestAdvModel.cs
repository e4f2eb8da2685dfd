using Zarne.Battle;
using Zarne.Master;

namespace Zarne.Quest.Model;

/// <summary>One scenario row of the run; it plays at most once.</summary>
public sealed class QuestAdvModel(QuestAdv row)
{
    public QuestAdv QuestAdv { get; } = row;
    public int QuestId => QuestAdv.quest_id;
    public AdvSituationType SituationType => (AdvSituationType)QuestAdv.situation_type;
    public bool AlreadyPlaying { get; set; }
}
