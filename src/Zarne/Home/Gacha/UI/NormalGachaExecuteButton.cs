/*
 * Fills one draw button of a normal lottery from its option model: the label, the cost, the limit
 * and extras panels, and whether it is greyed out. SetData does all of this and may be called
 * repeatedly on the same button, as NormalGachaDetail does. When an option has both a limit and
 * extras, a timer swaps the two panels; _disposables owns that timer, and it ends with the next
 * SetData or when the button is destroyed.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Gacha.Model;
using Zarne.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>A normal lottery's draw option: label, cost (one ticket when a ticket pays), remaining count and extras.</summary>
public sealed class NormalGachaExecuteButton : GachaExecuteButtonBase<NormalGachaDetailModel>
{
    public const string TemplatePath = "Prefabs/UI/Gacha/NormalGachaExecuteButton";
    public static readonly TimeSpan PanelSwap = TimeSpan.FromSeconds(2);

    internal Text txtMsg = null!;
    internal GameObject executeLimit = null!;
    internal Text txtExecuteLimit = null!;
    internal GameObject omake = null!;
    private CompositeDisposable? _disposables;

    public static NormalGachaExecuteButton Create(Transform parent) =>
        UICreator.Create<NormalGachaExecuteButton>(TemplatePath, parent);

    public void SetData(NormalGachaDetailModel detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        _disposables?.Dispose();
        // A new container each time, because a disposed CompositeDisposable at once disposes
        // whatever is added to it. Dropping the old one stops the previous option's timer from
        // switching panels under the new data.
        _disposables = new CompositeDisposable();
        Detail = detail;
        // The one-day flag wins over the draw count, so a one-day option with a count of 1 still
        // gets the one-day label.
        txtMsg.Value = detail.OneDayFlag ? WordManager.GetWord("gacha_execute_one_day")
            : detail.DrawCount == 1 ? WordManager.GetWord("gacha_execute_once")
            : WordManager.GetWordFormat("gacha_execute_any_count", detail.DrawCount);
        SetResource(NormalDrawKind.ConfirmCost(detail));
        // A limit of 0 means unlimited: no remaining count is shown and the limit never greys the
        // button. With a limit of 5 and 2 draws done, the text says 3.
        var limited = detail.ExecutionLimit != 0;
        if (limited) txtExecuteLimit.Value = WordManager.GetWordFormat("gacha_execute_count_left", detail.ExecutionLimit - detail.UserExecutionCount);
        var hasOmake = detail.Omakes.Length > 0;
        if (limited && hasOmake)
        {
            // The extras first; the two panels take turns every two seconds.
            omake.SetActive(true);
            executeLimit.SetActive(false);
            Observable.Interval(PanelSwap, Context.Schedulers.GameTime).Subscribe(tick =>
            {
                // The first tick is 0 and comes after two seconds, so the extras show from 0 to 2
                // s, the limit from 2 to 4 s, then the extras again.
                var showLimit = tick % 2 == 0;
                executeLimit.SetActive(showLimit);
                omake.SetActive(!showLimit);
            }).AddTo(_disposables);
        }
        else
        {
            executeLimit.SetActive(limited);
            omake.SetActive(hasOmake);
        }
        // Greyed while at least one second of waiting remains, or once the draws done reach the
        // limit.
        SetGrayout(detail.NextExecutableTimeSec.Value >= 1 || (limited && detail.UserExecutionCount >= detail.ExecutionLimit));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _disposables?.Dispose();
        _disposables = null;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var view = GachaExecuteButtonLayout.Root<NormalGachaExecuteButton, NormalGachaDetailModel>(context, "NormalGachaExecuteButton");
        view.txtMsg = GachaExecuteButtonLayout.Label(view.GameObject.Transform, "Msg", 26, new Vector2(0, 26), 280);
        view.executeLimit = GachaExecuteButtonLayout.Panel(view.GameObject.Transform, "ExecuteLimit", out view.txtExecuteLimit);
        view.omake = GachaExecuteButtonLayout.Panel(view.GameObject.Transform, "Omake", out var omakeText);
        // The extras word is the same for all options, so it is set once in the template and its
        // text needs no field; the limit text is kept because SetData rewrites it.
        omakeText.Value = WordManager.GetWord("gacha_omake");
        return view.GameObject;
    }
}
