/*
 * Takes a normal lottery's draw from the tap to the request. TryExecute runs the static checks and
 * either opens the confirmation popup or passes the failing reason to HandleCanNotExecuteReason.
 * The popup's OK button leads to ConfirmOK, which repeats the time checks before ExecuteGacha.
 * Execute takes the untyped models straight to ExecuteGacha, without the checks or the question,
 * and CallGachaExecuteAPI supplies the request. The date checks rest on the lottery's
 * PageAccessDate, which must be set before a once-a-day option is tried.
 */
using System.Globalization;
using Zarne.Home.Gacha.Model;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>Draws of normal lotteries.</summary>
public class NormalGachaExecuter(HomeServices services, GachaModelProvider models) : GachaExecuterBase(services, models)
{
    protected override GachaType GachaType => GachaType.Normal;

    protected override bool HandlesChangeDate => true;

    public void TryExecute(NormalGachaModel gacha, NormalGachaDetailModel detail)
    {
        if (IsPossibleGachaExecute(User, gacha, detail, out var reason)) ShowConfirmPopup(gacha, detail);
        else HandleCanNotExecuteReason(gacha, detail, reason);
    }

    /// <summary>The checks in their order; the first that fails gives the reason.</summary>
    public static bool IsPossibleGachaExecute(LocalUser user, NormalGachaModel gacha, NormalGachaDetailModel detail, out CanNotExecuteReason reason)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(detail);
        reason = CanNotExecuteReason.None;
        // An ExecutionLimit of 0 means no limit; with a limit of 3, a count of 3 already fails
        // because 3 >= 3. The ticket branch comes after the term, day and count checks, so a
        // ticket spares the player only the resource check.
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) reason = CanNotExecuteReason.OutOfTerm;
        else if (detail.OneDayFlag && IsDateChanged(gacha)) reason = CanNotExecuteReason.ChangeDate;
        else if (detail.OneDayFlag && detail.NextExecutableTimeSec.Value != 0) reason = CanNotExecuteReason.ReachedTodayExecuteCountLimit;
        else if (detail.ExecutionLimit != 0 && detail.UserExecutionCount >= detail.ExecutionLimit) reason = CanNotExecuteReason.ReachedExecuteCountLimit;
        else if (detail.GachaTicketUsable) return true;
        else if (!IsEnoughResource(user, detail.NeedResource)) reason = CanNotExecuteReason.NotEnoughResource;
        return reason == CanNotExecuteReason.None;
    }

    /// <summary>The cost the confirmation names: one ticket when a ticket pays, else the option's cost.</summary>
    public static ResourcePair ConfirmCost(NormalGachaDetailModel detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        // Both the flag and an item id are needed: a usable ticket without an id still names the
        // option's own cost.
        return detail.GachaTicketUsable && detail.GachaModel.UsableGachaTicketItemId is { } ticket
            ? new ResourcePair(ResourceType.Item, ticket, 1, 0)
            : detail.NeedResource;
    }

    public static string ConfirmMessage(LocalUser user, NormalGachaModel gacha, NormalGachaDetailModel detail)
    {
        var cost = ConfirmCost(detail);
        // The arguments fill the text's placeholders by position: cost name, amount, lottery name,
        // draw count, amount held and unit. The amount held is read for the same cost, so a ticket
        // draw shows the tickets held.
        return WordManager.GetWordFormat("gacha_msg_execute_confirm",
            ResourceName.GetName(cost.resource_type, cost.resource_id), cost.amount.ToString(CultureInfo.InvariantCulture),
            gacha.Name, detail.DrawCount, HasResourceCount(user, cost), ResourceName.GetAmountUnitString(cost.resource_type, cost.resource_id));
    }

    public virtual void ShowConfirmPopup(NormalGachaModel gacha, NormalGachaDetailModel detail)
    {
        var popup = ConfirmPopup;
        popup.SetData(WordManager.GetWord("btn_confirm"), ConfirmMessage(User, gacha, detail), WordManager.GetWord("btn_ok"),
            WordManager.GetWord("btn_cancel"), () => ConfirmOK(gacha, detail), () => PopupManager.CloseLatest());
        PopupManager.Open(popup);
    }

    /// <summary>"Yes": the term and, for a once-a-day option, the date are checked again; counts and resources are not.</summary>
    public virtual void ConfirmOK(NormalGachaModel gacha, NormalGachaDetailModel detail)
    {
        PopupManager.CloseAll();
        // Time passes while the question is open: a once-a-day draw asked at 23:59 and confirmed
        // at 00:01 ends here with ChangeDate instead of a request.
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) HandleCanNotExecuteReason(gacha, detail, CanNotExecuteReason.OutOfTerm);
        else if (detail.OneDayFlag && IsDateChanged(gacha)) HandleCanNotExecuteReason(gacha, detail, CanNotExecuteReason.ChangeDate);
        else ExecuteGacha(gacha, detail, isExchangeCrystal: false);
    }

    /// <summary>
    /// A null or a model of another kind of lottery gives an ArgumentException here, before
    /// anything is sent.
    /// </summary>
    public override void Execute(IGachaModel gacha, IGachaDetailModel detail, bool isExchange) =>
        ExecuteGacha(gacha as NormalGachaModel ?? throw new ArgumentException("Not a normal lottery", nameof(gacha)),
            detail as NormalGachaDetailModel ?? throw new ArgumentException("Not a normal draw option", nameof(detail)), isExchange);

    /// <summary>
    /// A normal draw is named by its DetailId, and the step argument stays 0.
    /// </summary>
    public override IObservable<(ResStatusCode Status, GachaResultDTO? Result)> CallGachaExecuteAPI(IGachaModel gacha,
        IGachaDetailModel detail, int[] possessionUnitIdsBeforeGacha, bool isExchangeCrystal) =>
        Apply(SendDraw(gacha.GachaId, ((NormalGachaDetailModel)detail).DetailId, 0, isExchangeCrystal), possessionUnitIdsBeforeGacha);

    /// <summary>
    /// Compares calendar days, not elapsed time: 23:59 to 00:01 counts as a change, 00:01 to 23:59
    /// of the same day does not.
    /// </summary>
    private static bool IsDateChanged(NormalGachaModel gacha) => TimeEx.NowDateTime.Date != gacha.PageAccessDate.Date;
}
