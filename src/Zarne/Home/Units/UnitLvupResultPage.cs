/*
 * Plays the count-up of a level-up and holds the server's answer back until Close. Open resets the
 * state, shows the view and, if the player owns the unit, feeds a simulation step by step;
 * SetLvExp binds the simulation's level, remaining exp and total exp to the view. Close stops the
 * count, applies the answer through ApplyOnce and hides the view. The delay matters because the
 * gained exp is worked out against the exp still in the player cache.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// The level-up result: the gained exp runs into the gauge over 1.5 s. The answer reaches the player
/// cache only when this page closes, however it is left, so it is applied exactly once.
/// </summary>
public sealed class UnitLvupResultPage(HomeServices services) : PageBase<UnitLvupResultRequest>(services), IDisposable
{
    public const float LERP_DURATION = 1.5f;
    private const int FramesPerSecond = 60;

    private UnitLvupResultModel? model;
    private UnitLvupResultView? view;
    private SimulateLvup? simulate;
    private CompositeDisposable disposable = new();
    private Zarne.Engine.Audio.Playback seGaugeUp;
    /// <summary>
    /// Starts as true because there is no answer yet; Open clears it for each new result and
    /// ApplyOnce sets it again.
    /// </summary>
    private bool applied = true;

    public override PageType PageType => PageType.UnitLvupResult;
    public UnitLvupResultModel? Model => model;
    public UnitLvupResultView? View => view;
    public SimulateLvup? Simulation => simulate;

    protected override void Open(UnitLvupResultRequest request)
    {
        model?.Dispose();
        model = new UnitLvupResultModel(Services.User, request.UnitId, request.IsLvup, request.BeforeLv, request.Result);
        applied = false;
        // Ends the bindings of the previous result before its simulation is disposed, and gives
        // the new ones a fresh collection, since a disposed one would drop them at once.
        disposable.Dispose();
        disposable = new CompositeDisposable();
        simulate?.Dispose();
        simulate = null;

        Services.Header?.Hide();
        Services.SideMenu?.SetActive(false);
        if (view is null || view.IsDestroyed) view = UnitLvupResultView.Create();
        view.Show();
        view.SetInitParameter(model);
        UISound.PlaySE("Complete");
        view.OnBackToTop.Take(1).Subscribe(_ => BackManager.Back()).AddTo(disposable);

        // Without an owned unit there is nothing to count, but the page is already shown and its
        // back button wired, and Close still applies the answer.
        if (model.UserUnit is not { } unit) return;
        simulate = model.NewSimulation()!;
        SetLvExp(simulate, unit.Level);
        // Read once, before the count: the value is the difference to the cached exp and would
        // fall to 0 after the answer is applied.
        int gained = model.GainedExp;
        seGaugeUp = Services.Sound?.PlaySE("GaugeUp") ?? default;
        int frames = (int)(LERP_DURATION * FramesPerSecond);
        // Runs 1.5 × 60 = 90 steps. Interval starts at 0, so i + 1 makes the first step 1 and the
        // last 90. Each step passes the exp gained so far, not an increment: with 1000 gained,
        // step 45 gives 500 and step 90 exactly 1000. Multiplying as long before dividing avoids
        // int overflow, which would begin at about 23.9 million exp.
        Observable.Interval(TimeSpan.FromSeconds(1.0 / FramesPerSecond), Services.Shell.Context.Schedulers.GameTime)
            .Select(i => (int)Math.Min(i + 1, frames))
            .Take(frames)
            .Subscribe(step => simulate.UpdateAddExp((int)((long)gained * step / frames)), StopGaugeUp)
            .AddTo(disposable);
    }

    /// <summary>The count's sound: its handle is playing only while the exp runs in.</summary>
    public Zarne.Engine.Audio.Playback GaugeUpSound => seGaugeUp;

    /// <summary>
    /// Called when the count completes and again from Close, which covers leaving early; the handle
    /// is reset so that it no longer refers to the ended sound.
    /// </summary>
    private void StopGaugeUp()
    {
        seGaugeUp.Stop();
        seGaugeUp = default;
    }

    private void SetLvExp(SimulateLvup sim, int startLv)
    {
        var v = view!;
        // Only a level above the starting one turns the number green and updates the stat rows; at
        // the starting level the rows keep their equal before and after values.
        sim.SimulateLevel.Subscribe(level =>
        {
            v.LevelText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            v.LevelText.Color = level > startLv ? ColorExtensions.Emerald : ColorExtensions.CharcoalGrey;
            if (level > startLv) v.UpdateParameter(model!, level);
        }).AddTo(disposable);
        sim.SimulateRemainExp.Subscribe(r => v.RemainExpText.Value = r.ToString(System.Globalization.CultureInfo.InvariantCulture)).AddTo(disposable);
        sim.SimulateTotalExp.Subscribe(v.SetGauge).AddTo(disposable);
    }

    public override void Close(PageType destination)
    {
        // the count and its bindings end with the page, not with the next opening
        disposable.Dispose();
        StopGaugeUp();
        ApplyOnce();
        Services.SideMenu?.SetActive(true);
        view?.Hide();
    }

    private void ApplyOnce()
    {
        // The flag is set before the update, so a second call, even one made during the update,
        // returns here.
        if (applied || model is null) return;
        applied = true;
        Services.User.UpdateResource(model.ResultResponse);
    }

    public void Dispose()
    {
        disposable.Dispose();
        simulate?.Dispose();
        model?.Dispose();
    }
}
