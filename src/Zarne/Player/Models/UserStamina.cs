using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Rx;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>
/// Stamina from the server's worker record: the time it is full again and the amount above the
/// maximum. One point comes back every 180 seconds; the maximum comes from the player level.
/// </summary>
public sealed class UserStamina : IDisposable
{
    private readonly ReactiveProperty<int> _timeToMax = new(0);
    private readonly ReactiveProperty<int> _totalRecoverTimeSec = new(0);
    private readonly ReactiveProperty<int> _nextRecoverTimeSec = new(0);
    private readonly ReactiveProperty<int> _currentStamina = new(0);
    private readonly Subject<Unit> onUpdate = new();
    private readonly CompositeDisposable _pipelines = new();
    private readonly Func<int> _maxStamina;
    private int addStamina;

    /// <param name="maxStamina">Read at each recomputation; the player cache passes its level model's maximum.</param>
    public UserStamina(Func<int> maxStamina)
    {
        _maxStamina = maxStamina ?? throw new ArgumentNullException(nameof(maxStamina));
        // The first value of _timeToMax is the empty state: no countdown until an update arrives.
        _pipelines.Add(_timeToMax.Skip(1)
            .Select(TimeEx.CreateTimer)
            .Switch()
            .Subscribe(seconds => _totalRecoverTimeSec.Value = seconds));
        _pipelines.Add(_totalRecoverTimeSec.Skip(1).Subscribe(seconds =>
        {
            _nextRecoverTimeSec.Value = seconds % Constants.STAMINA_RECOVER_INTERVAL_SEC;
            Recompute(seconds);
        }));
        _pipelines.Add(onUpdate.Subscribe(_ => Recompute(_totalRecoverTimeSec.Value)));
    }

    public IReadOnlyReactiveProperty<int> CurrentStamina => _currentStamina;
    public IReadOnlyReactiveProperty<int> TotalRecoverTimeSec => _totalRecoverTimeSec;
    public IReadOnlyReactiveProperty<int> NextRecoverTimeSec => _nextRecoverTimeSec;

    public void Update(TUserWorker record)
    {
        var end = TimeEx.UnixTimeToDateTime(record.RecoverEndTime);
        var seconds = (int)(end - TimeEx.NowDateTime).TotalSeconds;
        if (seconds < 0) seconds = 0;
        _timeToMax.Value = seconds;
        addStamina = record.AddWorker;
        onUpdate.OnNext(Unit.Default);
    }

    // One point per 180 s: with 1 to 180 s left the maximum minus one, with 0 s the maximum.
    private void Recompute(int seconds)
    {
        float max = _maxStamina();
        _currentStamina.Value = (int)MathF.Floor(max + seconds / -180f) + addStamina;
    }

    public void Dispose()
    {
        _pipelines.Dispose();
        _currentStamina.Dispose();
        _totalRecoverTimeSec.Dispose();
        _nextRecoverTimeSec.Dispose();
        onUpdate.Dispose();
        _timeToMax.Dispose();
    }
}
