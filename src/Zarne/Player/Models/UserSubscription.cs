/*
 * Holds the pass id and its expiry, and runs the countdown that feeds RemainSecond and IsEffect.
 * Update stores the record and then calls ResetTimer, which replaces any running countdown; called
 * alone, ResetTimer measures the remaining time afresh from the current clock.
 */
using Zarne.Engine.Rx;
using Zarne.Master;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>The player's subscription pass and the countdown to its expiry.</summary>
public sealed class UserSubscription : IDisposable
{
    private readonly ReactiveProperty<int> _remainSecond = new(0);
    private readonly ReactiveProperty<bool> _isEffect = new(false);
    private IDisposable? disposable;

    public int subscriptionId { get; private set; }
    public DateTime expirationAt { get; private set; }
    public DateTime ExpirationAt => expirationAt;
    public IReadOnlyReactiveProperty<int> RemainSecond => _remainSecond;
    public IReadOnlyReactiveProperty<bool> IsEffect => _isEffect;
    public IObservable<int>? Timer { get; private set; }

    public Subscription? GetMaster => Subscription.Get(subscriptionId);

    /// <summary>The record's expiry must parse; the player cache passes only such records.</summary>
    public void Update(TUserSubscription record)
    {
        subscriptionId = record.SubscriptionId;
        expirationAt = MasterDataUtil.StringToDateTime(record.ExpirationAt) ?? DateTime.MinValue;
        ResetTimer();
    }

    public void ResetTimer()
    {
        if (subscriptionId == 0) return;
        // The old countdown has to end first, or two of them would write to the same properties.
        disposable?.Dispose();
        disposable = null;
        var now = TimeEx.NowDateTime;
        if (now < expirationAt)
        {
            // The cast drops the fraction, so 90.7 seconds left start as 90.
            Timer = TimeEx.CreateTimer((int)(expirationAt - now).TotalSeconds);
            disposable = Timer.Subscribe(seconds =>
            {
                _remainSecond.Value = seconds;
                _isEffect.Value = seconds > 0;
            });
            return;
        }
        // No countdown runs for an expired pass, so the values are cleared here directly.
        _remainSecond.Value = 0;
        _isEffect.Value = false;
    }

    public void Dispose()
    {
        // Stops the countdown before the properties it writes to are disposed.
        disposable?.Dispose();
        _remainSecond.Dispose();
        _isEffect.Dispose();
    }
}
