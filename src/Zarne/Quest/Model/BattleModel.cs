using System.Reactive.Disposables;

namespace Zarne.Quest.Model;

/// <summary>The current battle: its enemy group, why it runs, and the subscriptions that live as long as it.</summary>
public sealed class BattleModel : IDisposable
{
    public int EnemyGroupId { get; private set; }
    public BattleFactor Factor { get; private set; }
    public CompositeDisposable OnBattleDisposable { get; private set; } = new();

    public void Set(int enemyGroupId, BattleFactor factor)
    {
        EnemyGroupId = enemyGroupId;
        Factor = factor;
        OnBattleDisposable = new CompositeDisposable();
    }

    public void Dispose() => OnBattleDisposable.Dispose();
}
