/*
 * Shows what a collected dispatch brought and applies the answer's resources to the user cache.
 * Open fills the view from the cached units, starts the exp count-up and sets a timer that writes
 * the answer to the cache; a click then leads to Close, which runs the caller's callback. Bindings
 * of one opening live in one disposable and the delayed cache write in another, so Dispose ends
 * the first without touching the second. The caller disposes the page before opening it again.
 */
using System.Globalization;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Player.Models;
using Zarne.UI;
using Zoq.Zoq;

namespace Zarne.Home.Expedition;

/// <summary>The result over the top page; the answer's possessions reach the cache one second after it opens, also when closed earlier.</summary>
public sealed class ExpeditionResultOverlayPage(HomeServices services) : OverlayPageBase(services)
{
    public static readonly TimeSpan ApplyDelay = TimeSpan.FromSeconds(1);
    public const float LerpTime = 1.0f;
    private const int FramesPerSecond = 60;

    private ExpeditionResultOverlayView? view;
    /// <summary>
    /// Holds the bindings of the current opening; Dispose replaces it, since a disposed
    /// CompositeDisposable would at once dispose whatever is added later.
    /// </summary>
    private CompositeDisposable disposable = new();
    private readonly CompositeDisposable applies = new();

    public Action? OnCloseAction { get; private set; }
    public ExpeditionResultOverlayView? View => view;

    public void Open(UserZoqModel offer, ResponseClear answer, Action? onClose)
    {
        ArgumentNullException.ThrowIfNull(offer);
        ArgumentNullException.ThrowIfNull(answer);
        OnOpen();
        OnCloseAction = onClose;
        // A view that still exists is shown again; a new one is built on the first opening or
        // after the old one was destroyed.
        if (view is not { IsDestroyed: false }) view = ExpeditionResultOverlayView.Create();
        var v = view;
        v.Show();
        v.Content.SetView(offer);
        var user = Services.User;
        // An offer without master data counts as 0 exp, so the panels still show but do not move.
        var exp = Zarne.Master.Zoq.Get(offer.ZoqID)?.unit_exp ?? 0;
        // The cache still holds both units as they were before this answer.
        if (user.FindUnit(offer.UnitID) is { } main && user.FindUnit(offer.SubUnitID) is { } sub)
        {
            v.SetUnits(main, sub);
            v.SetAddExpUnit1(CountUp(main, v.LvExpUnit1, exp));
            v.SetAddExpUnit2(CountUp(sub, v.LvExpUnit2, exp));
        }
        // Entries with an amount of zero or less are left off the card.
        var rewards = answer.ZoqRewardList.Where(r => r.Amount > 0)
            .Select(r => new ResourcePair((ResourceType)r.ResourceType, r.ResourceId, r.Amount, r.ResourceValueId)).ToList();
        v.Content.SetReward(rewards, forResult: true);
        v.SetSuccess(answer.IsGreatSuccess);
        UISound.PlaySE("Complete");
        // Held apart from the overlay's own bindings: closing early must not cancel it.
        Observable.Timer(ApplyDelay, Services.Shell.Context.Schedulers.RealTime).Take(1)
            .Subscribe(_ => user.UpdateResource(answer.UpdateResourceResult)).AddTo(applies);
        v.OnClick.Take(1).Subscribe(_ => Close()).AddTo(disposable);
    }

    /// <summary>Counts the gained exp into the unit's panel over <see cref="LerpTime"/>; answers the gain shown, capped at what the unit misses to its
    /// cap.</summary>
    private int CountUp(UserUnitModel unit, LvExpContentUI panel, int exp)
    {
        var simulation = new SimulateLvup(unit).AddTo(disposable);
        // Bound before the ticks start, so the panel follows the simulation from its first step.
        SetLvExp(simulation, unit.Level, panel);
        int frames = Math.Max(1, (int)(LerpTime * FramesPerSecond));
        // Tick i sets the running total, not a step, so rounding never adds up: for 100 exp over
        // 60 frames the first tick gives 1, the 30th 50 and the last exactly 100. The product is
        // taken as long to keep it from overflowing int.
        Observable.Interval(TimeSpan.FromSeconds(1.0 / FramesPerSecond), Services.Shell.Context.Schedulers.GameTime)
            .Take(frames)
            .Subscribe(i => simulation.UpdateAddExp((int)((long)exp * (i + 1) / frames)))
            .AddTo(disposable);
        // Known at once, without waiting for the ticks: a gain of 500 with 300 missing answers
        // 300, and a unit already at its cap answers 0.
        return Math.Clamp(simulation.MaxLevelExp - unit.Exp, 0, exp);
    }

    private void SetLvExp(SimulateLvup simulation, int startLevel, LvExpContentUI panel)
    {
        panel.ResetEffects();
        if (panel.TextRemainExpValue is { } remain)
            simulation.SimulateRemainExp.Subscribe(r => remain.Value = r.ToString(CultureInfo.InvariantCulture)).AddTo(disposable);
        simulation.SimulateTotalExp.Subscribe(panel.SetGaugeValue).AddTo(disposable);
        simulation.SimulateLevel.Subscribe(level =>
        {
            if (panel.TextLevel is { } text)
            {
                text.Value = level.ToString(CultureInfo.InvariantCulture);
                text.Color = level > startLevel ? ColorExtensions.Emerald : ColorExtensions.CharcoalGrey;
            }
            // Runs for every level reported above the starting one, so a gain over several levels
            // can play the effect more than once.
            if (level > startLevel) panel.LvupEffect();
        }).AddTo(disposable);
    }

    public void Close()
    {
        // The callback runs before the view is hidden, so work that needs the overlay gone has to
        // wait, as the top page does with its replacement popup.
        OnClose();
        OnCloseAction?.Invoke();
        view?.Hide();
    }

    public void Dispose()
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
    }
}
