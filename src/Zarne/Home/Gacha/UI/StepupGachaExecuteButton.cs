/*
 * Shows the next draw of a step-up lottery and, unless the loop limit is reached, how many draws
 * are left in the current step. SetData does the work and can be called again on the same button:
 * it fills the labels and cost, then picks which of two panels to show, the draws left or the
 * extras. When a step has extras, a game-time timer alternates the panels. That timer lives in
 * _disposables, which SetData replaces and OnDestroy releases.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Zarne.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>A step-up lottery's next step: label, step number, cost, draws left in the step and extras.</summary>
public sealed class StepupGachaExecuteButton : GachaExecuteButtonBase<StepupGachaDetailModel>
{
    public const string TemplatePath = "Prefabs/UI/Gacha/StepupGachaExecuteButton";

    internal Text txtMsg = null!;
    internal Text txtStep = null!;
    internal GameObject omake = null!;
    internal GameObject nextStepCount = null!;
    internal Text txtNextStepCount = null!;
    private CompositeDisposable? _disposables;

    public static StepupGachaExecuteButton Create(Transform parent) =>
        UICreator.Create<StepupGachaExecuteButton>(TemplatePath, parent);

    public void SetData(StepupGachaDetailModel detail, bool maxLoopReached)
    {
        ArgumentNullException.ThrowIfNull(detail);
        // Stops the timer of an earlier call first; otherwise it would go on toggling the panels
        // against the new data.
        _disposables?.Dispose();
        _disposables = new CompositeDisposable();
        Detail = detail;
        txtMsg.Value = detail.DrawCount == 1 ? WordManager.GetWord("gacha_execute_once")
            : WordManager.GetWordFormat("gacha_execute_any_count", detail.DrawCount);
        txtStep.Value = WordManager.GetWord("title_step") + detail.Step.ToString(CultureInfo.InvariantCulture);
        SetResource(detail.NeedResource);
        var hasOmake = detail.Omakes.Length > 0;
        // At the loop limit no draws are left to count, so the extras panel stands alone and no
        // timer starts.
        if (maxLoopReached)
        {
            SetGrayout(true);
            omake.SetActive(hasOmake);
            nextStepCount.SetActive(false);
            return;
        }
        SetGrayout(false);
        var gacha = detail.GachaModel;
        var left = detail.NextStepCount - gacha.CurrentStepDrawCount;
        // The loop count is compared with the limit less one: with MaxLoop 3, a UserLoopCount of 2
        // is the last loop. A null MaxLoop means there is no last loop.
        var lastLoop = gacha.MaxLoop is { } maxLoop && gacha.UserLoopCount >= maxLoop - 1;
        // With NextStepCount 3 and CurrentStepDrawCount 1, left is 2. The last step of the last
        // loop has no step after it, so its wording leaves the next step out.
        txtNextStepCount.Value = string.Format(CultureInfo.InvariantCulture,
            detail.Step == gacha.MaxStep && lastLoop ? "あと{0}回" : "次のステップまであと{0}回", left);
        if (hasOmake)
        {
            omake.SetActive(true);
            nextStepCount.SetActive(false);
            // Interval first fires after one full period, so the extras set above show first; tick
            // 0 then brings the count, tick 1 the extras again.
            Observable.Interval(NormalGachaExecuteButton.PanelSwap, Context.Schedulers.GameTime).Subscribe(tick =>
            {
                var showCount = tick % 2 == 0;
                nextStepCount.SetActive(showCount);
                omake.SetActive(!showCount);
            }).AddTo(_disposables);
        }
        else
        {
            nextStepCount.SetActive(true);
            omake.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _disposables?.Dispose();
        _disposables = null;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var view = GachaExecuteButtonLayout.Root<StepupGachaExecuteButton, StepupGachaDetailModel>(context, "StepupGachaExecuteButton");
        var t = view.GameObject.Transform;
        view.txtStep = GachaExecuteButtonLayout.Label(t, "Step", 18, new Vector2(-100, 44), 90);
        view.txtMsg = GachaExecuteButtonLayout.Label(t, "Msg", 26, new Vector2(20, 26), 240);
        view.nextStepCount = GachaExecuteButtonLayout.Panel(t, "NextStepCount", out view.txtNextStepCount);
        view.omake = GachaExecuteButtonLayout.Panel(t, "Omake", out var omakeText);
        // The extras text is set once here; SetData only shows or hides its panel.
        omakeText.Value = WordManager.GetWord("gacha_omake");
        return view.GameObject;
    }
}
