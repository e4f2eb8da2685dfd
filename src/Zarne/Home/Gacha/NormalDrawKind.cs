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

    /// <summary>The checks in their order; the first that fails gives the reason.</summary>
    public CanNotExecuteReason Check(LocalUser user)
    {
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) return CanNotExecuteReason.OutOfTerm;
        if (detail.OneDayFlag && IsDateChanged()) return CanNotExecuteReason.ChangeDate;
        if (detail.OneDayFlag && detail.NextExecutableTimeSec.Value != 0) return CanNotExecuteReason.ReachedTodayExecuteCountLimit;
        if (detail.ExecutionLimit != 0 && detail.UserExecutionCount >= detail.ExecutionLimit) return CanNotExecuteReason.ReachedExecuteCountLimit;
        if (detail.GachaTicketUsable) return CanNotExecuteReason.None;
        return GachaExecuter.IsEnoughResource(user, detail.NeedResource) ? CanNotExecuteReason.None : CanNotExecuteReason.NotEnoughResource;
    }

    public string ConfirmMessage(LocalUser user)
    {
        var cost = ConfirmCost(detail);
        return WordManager.GetWordFormat("gacha_msg_execute_confirm",
            ResourceName.GetName(cost.resource_type, cost.resource_id), cost.amount.ToString(CultureInfo.InvariantCulture),
            gacha.Name, detail.DrawCount, GachaExecuter.HasResourceCount(user, cost),
            ResourceName.GetAmountUnitString(cost.resource_type, cost.resource_id));
    }

    /// <summary>"Yes": the term and, for a once-a-day option, the date are checked again; counts and resources are not.</summary>
    public CanNotExecuteReason CheckOnYes()
    {
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) return CanNotExecuteReason.OutOfTerm;
        return detail.OneDayFlag && IsDateChanged() ? CanNotExecuteReason.ChangeDate : CanNotExecuteReason.None;
    }

    public IObservable<GachaDrawAnswer> Send(IGachaDrawRequests requests, bool isExchangeCrystal)
    {
        ArgumentNullException.ThrowIfNull(requests);
        return requests.Draw(gacha.GachaId, detail.DetailId, 0, isExchangeCrystal).Select(a => GachaDrawAnswer.OfDraw(a.Status, a.Response));
    }

    /// <summary>The cost the confirmation names: one ticket when a ticket pays, else the option's cost.</summary>
    public static ResourcePair ConfirmCost(NormalGachaDetailModel detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        return detail.GachaTicketUsable && detail.GachaModel.UsableGachaTicketItemId is { } ticket
            ? new ResourcePair(ResourceType.Item, ticket, 1, 0)
            : detail.NeedResource;
    }

    private bool IsDateChanged() => TimeEx.NowDateTime.Date != gacha.PageAccessDate.Date;
}
