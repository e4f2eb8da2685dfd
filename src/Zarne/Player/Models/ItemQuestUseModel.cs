using Zarne.Engine.Rx;

namespace Zarne.Player.Models;

/// <summary>One owned quest item while the player chooses: what he holds, what he has chosen, what is left.</summary>
public sealed class ItemQuestUseModel(int id, QuestItemType type, int possession) : IDisposable
{
    public int ID { get; } = id;
    public QuestItemType Type { get; } = type;
    public ReactiveProperty<int> Possession { get; } = new(possession);
    public ReactiveProperty<int> Use { get; } = new(0);
    public int AvailableCount => Possession.Value - Use.Value;

    public void Dispose()
    {
        Possession.Dispose();
        Use.Dispose();
    }
}
