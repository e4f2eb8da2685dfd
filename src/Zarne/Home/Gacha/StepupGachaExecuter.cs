/*
 * Takes a step-up lottery's draw from the tap to the request. TryExecute runs the static checks,
 * then opens the confirmation popup or reports the reason for refusal. The popup's OK action
 * checks the term once more and goes on to ExecuteGacha. Execute enters at that last point with
 * untyped models, passing over the checks and the question, and CallGachaExecuteAPI sends the
 * step.
 */
using System.Globalization;
using Zarne.Home.Gacha.Model;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>Draws of step-up lotteries: the request names the step, not a draw option.</summary>
public class StepupGachaExecuter(HomeServices services, GachaModelProvider models) : GachaExecuterBase(services, models)
{
    protected override GachaType GachaType => GachaType.StepUp;

    public void TryExecute(StepupGachaModel gacha, StepupGachaDetailModel detail)
    {
        if (IsPossibleGachaExecute(User, gacha, detail, out var reason)) ShowConfirmPopup(gacha, detail);
        else HandleCanNotExecuteReason(gacha, detail, reason);
    }

    public static bool IsPossibleGachaExecute(LocalUser user, StepupGachaModel gacha, StepupGachaDetailModel detail, out CanNotExecuteReason reason)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(detail);
        reason = CanNotExecuteReason.None;
        // The chain stops at its first match, so a lottery that is both over and too dear reports
        // OutOfTerm. A null MaxLoop never refuses; with a MaxLoop of 3, the third finished loop
        // does, since 3 >= 3.
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) reason = CanNotExecuteReason.OutOfTerm;
        else if (gacha.MaxLoop is { } maxLoop && gacha.UserLoopCount >= maxLoop) reason = CanNotExecuteReason.ReachedExecuteCountLimit;
        else if (!IsEnoughResource(user, detail.NeedResource)) reason = CanNotExecuteReason.NotEnoughResource;
        return reason == CanNotExecuteReason.None;
    }

    public static string ConfirmMessage(LocalUser user, StepupGachaModel gacha, StepupGachaDetailModel detail)
    {
        var cost = detail.NeedResource;
        // The placeholders are filled by position, so this order must match the text: cost name,
        // amount, lottery name, draw count, amount held, unit.
        return WordManager.GetWordFormat("gacha_msg_execute_confirm",
            cost.resource_type.GetString(), cost.amount.ToString(CultureInfo.InvariantCulture),
            gacha.Name, detail.DrawCount, HasResourceCount(user, cost), ResourceName.GetAmountUnitString(cost.resource_type, cost.resource_id));
    }

    public void ShowConfirmPopup(StepupGachaModel gacha, StepupGachaDetailModel detail)
    {
        var popup = ConfirmPopup;
        popup.SetData(WordManager.GetWord("btn_confirm"), ConfirmMessage(User, gacha, detail), WordManager.GetWord("btn_ok"),
            WordManager.GetWord("btn_cancel"), () =>
            {
                // The question is closed before the outcome is handled, so whatever follows does
                // not open on top of it.
                PopupManager.CloseAll();
                // The term may end while the question is open, so a yes given after EndAt leads to
                // the refusal and sends nothing.
                if (TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) ExecuteGacha(gacha, detail, isExchangeCrystal: false);
                else HandleCanNotExecuteReason(gacha, detail, CanNotExecuteReason.OutOfTerm);
            }, () => PopupManager.CloseLatest());
        PopupManager.Open(popup);
    }

    /// <summary>
    /// The casts guard the typed path: null or another lottery's model throws an ArgumentException
    /// naming the wrong argument.
    /// </summary>
    public override void Execute(IGachaModel gacha, IGachaDetailModel detail, bool isExchange) =>
        ExecuteGacha(gacha as StepupGachaModel ?? throw new ArgumentException("Not a step-up lottery", nameof(gacha)),
            detail as StepupGachaDetailModel ?? throw new ArgumentException("Not a step of a step-up lottery", nameof(detail)), isExchange);

    /// <summary>
    /// The detail id argument is 0 and the step takes its place; a detail of another type fails at
    /// the cast.
    /// </summary>
    public override IObservable<(ResStatusCode Status, GachaResultDTO? Result)> CallGachaExecuteAPI(IGachaModel gacha,
        IGachaDetailModel detail, int[] possessionUnitIdsBeforeGacha, bool isExchangeCrystal) =>
        Apply(SendDraw(gacha.GachaId, 0, ((StepupGachaDetailModel)detail).Step, isExchangeCrystal), possessionUnitIdsBeforeGacha);
}
