using System.Globalization;
using System.Reactive.Linq;
using Zarne.Home.Gacha.Model;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>A draw of a normal lottery's option: once-a-day options check the day, a ticket pays whatever the cost.</summary>
public sealed class NormalDrawKind(NormalGachaModel gacha, NormalGachaDetailModel detail) : IGachaDrawKind
{
    private readonly NormalGachaModel gacha = gacha ?? throw new ArgumentNullException(nameof(gacha));
    private readonly NormalGachaDetailModel detail = detail ?? throw new ArgumentNullException(nameof(detail));

    public GachaType Type => GachaType.Normal;

    public IGachaModel Gacha => gacha;

    public IGachaDetailModel Detail => detail;

    public ResourcePair Cost => detail.NeedResource;

    public CanNotExecuteReason Check(LocalUser user)
    {
        IsPossibleGachaExecute(user, gacha, detail, out var reason);
        return reason;
    }

    public string ConfirmMessage(LocalUser user) => ConfirmMessage(user, gacha, detail);

    public CanNotExecuteReason CheckOnYes() => CheckOnYes(gacha, detail);

    public IObservable<GachaDrawAnswer> Send(IGachaDrawRequests requests, bool isExchangeCrystal)
    {
        ArgumentNullException.ThrowIfNull(requests);
        return requests.Draw(gacha.GachaId, detail.DetailId, 0, isExchangeCrystal).Select(a => GachaDrawAnswer.OfDraw(a.Status, a.Response));
    }

    /// <summary>The checks in their order; the first that fails gives the reason.</summary>
    public static bool IsPossibleGachaExecute(LocalUser user, NormalGachaModel gacha, NormalGachaDetailModel detail, out CanNotExecuteReason reason)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(detail);
        reason = CanNotExecuteReason.None;
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) reason = CanNotExecuteReason.OutOfTerm;
        else if (detail.OneDayFlag && IsDateChanged(gacha)) reason = CanNotExecuteReason.ChangeDate;
        else if (detail.OneDayFlag && detail.NextExecutableTimeSec.Value != 0) reason = CanNotExecuteReason.ReachedTodayExecuteCountLimit;
        else if (detail.ExecutionLimit != 0 && detail.UserExecutionCount >= detail.ExecutionLimit) reason = CanNotExecuteReason.ReachedExecuteCountLimit;
        else if (detail.GachaTicketUsable) return true;
        else if (!GachaExecuter.IsEnoughResource(user, detail.NeedResource)) reason = CanNotExecuteReason.NotEnoughResource;
        return reason == CanNotExecuteReason.None;
    }

    /// <summary>"Yes": the term and, for a once-a-day option, the date are checked again; counts and resources are not.</summary>
    public static CanNotExecuteReason CheckOnYes(NormalGachaModel gacha, NormalGachaDetailModel detail)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(detail);
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) return CanNotExecuteReason.OutOfTerm;
        return detail.OneDayFlag && IsDateChanged(gacha) ? CanNotExecuteReason.ChangeDate : CanNotExecuteReason.None;
    }

    /// <summary>The cost the confirmation names: one ticket when a ticket pays, else the option's cost.</summary>
    public static ResourcePair ConfirmCost(NormalGachaDetailModel detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        return detail.GachaTicketUsable && detail.GachaModel.UsableGachaTicketItemId is { } ticket
            ? new ResourcePair(ResourceType.Item, ticket, 1, 0)
            : detail.NeedResource;
    }

    public static string ConfirmMessage(LocalUser user, NormalGachaModel gacha, NormalGachaDetailModel detail)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        var cost = ConfirmCost(detail);
        return WordManager.GetWordFormat("gacha_msg_execute_confirm",
            ResourceName.GetName(cost.resource_type, cost.resource_id), cost.amount.ToString(CultureInfo.InvariantCulture),
            gacha.Name, detail.DrawCount, GachaExecuter.HasResourceCount(user, cost),
            ResourceName.GetAmountUnitString(cost.resource_type, cost.resource_id));
    }

    private static bool IsDateChanged(NormalGachaModel gacha) => TimeEx.NowDateTime.Date != gacha.PageAccessDate.Date;
}
