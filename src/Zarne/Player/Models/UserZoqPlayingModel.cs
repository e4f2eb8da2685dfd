/*
 * Tracks one dispatch slot: which offer it holds and how long that dispatch still runs. Update
 * copies the slot record only; SetHold or SetNotHold must then be called to set ZoqState and
 * create the observable values. Both start with Clear, which ends the old countdown and swaps in
 * new properties. ZoqID and the times are written by SetHold alone and describe the slot only
 * while ZoqState is Hold.
 */
using Zarne.Engine.Rx;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>One dispatch slot and the countdown of the dispatch it holds.</summary>
public sealed class UserZoqPlayingModel : IDisposable
{
    private ReactiveProperty<int>? _remainSecond;
    private ReactiveProperty<PlayingState>? _state;
    private IDisposable? disposable;

    public UserZoqPlayingModel(TUserZoqPlaying record) => Update(record);

    public int Index { get; private set; }
    public int UserZoqID { get; private set; }
    public int IsLock { get; private set; }
    public ExpeditionZoqState ZoqState { get; private set; }
    public int ZoqID { get; private set; }
    public int Time { get; private set; }
    public int StartTime { get; private set; }
    public int EndTime { get; private set; }
    public bool IsForceClear { get; private set; }

    /// <summary>Exists after the first <see cref="SetHold"/> or <see cref="SetNotHold"/>; replaced by each.</summary>
    public IReadOnlyReactiveProperty<int>? RemainSecond => _remainSecond;
    public IReadOnlyReactiveProperty<PlayingState>? State => _state;
    public IObservable<int>? Timer { get; private set; }

    public void Update(TUserZoqPlaying record)
    {
        Index = record.Idx;
        UserZoqID = record.UserZoqId;
        IsLock = record.IsLock;
    }

    public void SetHold(int zoq_id, int time, int start_time, int end_time, bool isForceClear)
    {
        Clear();
        ZoqID = zoq_id;
        Time = time;
        StartTime = start_time;
        EndTime = end_time;
        IsForceClear = isForceClear;
        ZoqState = ExpeditionZoqState.Hold;
        var now = TimeEx.NowUnixTime;
        // At or past the end time, or when force-cleared, no timer is made: Timer stays null and
        // RemainSecond stays 0.
        if (now >= end_time || isForceClear)
        {
            _state!.Value = PlayingState.WaitReceive;
            return;
        }
        // Set before subscribing, so that a first tick below 1 is not overwritten by During.
        _state!.Value = PlayingState.During;
        // The callback captures this hold's own properties rather than the fields, which the next
        // Clear replaces.
        var remain = _remainSecond!;
        var state = _state;
        Timer = TimeEx.CreateTimer(end_time - now);
        disposable = Timer.Subscribe(seconds =>
        {
            remain.Value = seconds;
            if (seconds < 1) state.Value = PlayingState.WaitReceive;
        });
    }

    public void SetNotHold(bool isUnlock)
    {
        Clear();
        ZoqState = isUnlock ? ExpeditionZoqState.Open : ExpeditionZoqState.Lock;
        _state!.Value = PlayingState.Nothing;
    }

    /// <summary>Ends the countdown and makes new values; observers subscribe again.</summary>
    public void Clear()
    {
        Release();
        Timer = null;
        _remainSecond = new ReactiveProperty<int>(0);
        _state = new ReactiveProperty<PlayingState>(PlayingState.Nothing);
    }

    public void Dispose() => Release();

    private void Release()
    {
        // The subscription goes first so that no tick reaches a disposed property; the null checks
        // let this run before the first hold.
        disposable?.Dispose();
        disposable = null;
        _remainSecond?.Dispose();
        _state?.Dispose();
    }
}
