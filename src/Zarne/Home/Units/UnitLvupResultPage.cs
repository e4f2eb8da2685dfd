using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;
using Zoq.Common;

namespace Zarne.Home.Units;

/// <summary>
/// The level-up result: the gained exp runs into the gauge over 1.5 s. The answer reaches the player
/// cache only when this page closes, however it is left, so it is applied exactly once.
/// </summary>
public sealed class UnitLvupResultPage : PageBase, IDisposable
{
    public const string DATA_KEY_UNIT_ID = "unit_id";
    public const string DATA_KEY_IS_LVUP = "is_lvup";
    public const string DATA_KEY_BEFORE_LV = "before_lv";
    public const string DATA_KEY_CLEAR_RESPONSE = "clear_response";
    public const float LERP_DURATION = 1.5f;
    private const int FramesPerSecond = 60;

    private UnitLvupResultModel? model;
    private UnitLvupResultView? view;
    private SimulateLvup? simulate;
    private CompositeDisposable disposable = new();
    private bool applied = true;

    public override PageType PageType => PageType.UnitLvupResult;
    public UnitLvupResultModel? Model => model;
    public UnitLvupResultView? View => view;
    public SimulateLvup? Simulation => simulate;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        int unitId, beforeLv;
        bool isLvup;
        UpdateResourceResult result;
        try
        {
            ArgumentNullException.ThrowIfNull(data);
            unitId = (int)data[DATA_KEY_UNIT_ID];
            beforeLv = (int)data[DATA_KEY_BEFORE_LV];
            isLvup = (bool)data[DATA_KEY_IS_LVUP];
            result = (UpdateResourceResult)data[DATA_KEY_CLEAR_RESPONSE];
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException or ArgumentNullException)
        {
            Log.Error("error : " + e.Message);
            return;
        }
        model?.Dispose();
        model = new UnitLvupResultModel(unitId, isLvup, beforeLv, result);
        applied = false;
        disposable.Dispose();
        disposable = new CompositeDisposable();
        simulate?.Dispose();
        simulate = null;

        CommonHeaderPresenter.Instance?.Hide();
        AccordionMenuPresenter.Instance?.SetActive(false);
        if (view is null || view.IsDestroyed) view = UnitLvupResultView.Create();
        view.Show();
        view.SetInitParameter(model);
        UISound.PlaySE("Complete");
        view.OnBackToTop.Take(1).Subscribe(_ => BackManager.Back()).AddTo(disposable);

        if (model.UserUnit is not { } unit) return;
        simulate = model.NewSimulation()!;
        SetLvExp(simulate, unit.Level);
        int gained = model.GainedExp;
        UISound.PlaySE("GaugeUp");
        int frames = (int)(LERP_DURATION * FramesPerSecond);
        Observable.Interval(TimeSpan.FromSeconds(1.0 / FramesPerSecond), EngineRoot.Context.Schedulers.GameTime)
            .Select(i => (int)Math.Min(i + 1, frames))
            .Take(frames)
            .Subscribe(step => simulate.UpdateAddExp((int)((long)gained * step / frames)))
            .AddTo(disposable);
    }

    private void SetLvExp(SimulateLvup sim, int startLv)
    {
        var v = view!;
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
        ApplyOnce();
        AccordionMenuPresenter.Instance?.SetActive(true);
        view?.Hide();
    }

    private void ApplyOnce()
    {
        if (applied || model is null) return;
        applied = true;
        LocalUser.Instance.UpdateResource(model.ResultResponse);
    }

    public void Dispose()
    {
        disposable.Dispose();
        simulate?.Dispose();
        model?.Dispose();
    }
}
