using Zarne.Master;

namespace Zarne.Quest;

/// <summary>One score condition of a quest run and whether the run met it.</summary>
public sealed class ScoreDTO
{
    public QuestScore? master { get; set; }
    public string description { get; set; } = string.Empty;
    public int value { get; set; }
    public bool isClear { get; set; }
}
