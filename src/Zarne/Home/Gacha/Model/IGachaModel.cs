namespace Zarne.Home.Gacha.Model;

/// <summary>One lottery of the hub, of either kind.</summary>
public interface IGachaModel
{
    int GachaId { get; }
    string Name { get; }
    int Order { get; }
    DateTime? StartAt { get; }
    DateTime? EndAt { get; }
    IObservable<System.Reactive.Unit> OnUpdate { get; }
}
