/*
 * Gives a shared executer what is particular to a step-up draw: its checks, its question and its
 * request. Check covers term, loop count and resources before the question, CheckOnYes covers the
 * term again after it, and Send turns the response into a GachaDrawAnswer. It holds the lottery
 * and the step it was made with and changes neither.
 */
using System.Globalization;
using System.Reactive.Linq;
using Zarne.Home.Gacha.Model;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>A draw of a step-up lottery's next step: the request names the step, not a draw option.</summary>
public sealed class StepupDrawKind(StepupGachaModel gacha, StepupGachaDetailModel detail) : IGachaDrawKind
{
    /// <summary>
    /// The fields take the names of the constructor parameters, so the members below read these
    /// null-checked values.
    /// </summary>
    private readonly StepupGachaModel gacha = gacha ?? throw new ArgumentNullException(nameof(gacha));
    private readonly StepupGachaDetailModel detail = detail ?? throw new ArgumentNullException(nameof(detail));

    public GachaType Type => GachaType.StepUp;

    public IGachaModel Gacha => gacha;

    public IGachaDetailModel Detail => detail;

    public ResourcePair Cost => detail.NeedResource;

    /// <summary>The checks in their order; the first that fails gives the reason.</summary>
    public CanNotExecuteReason Check(LocalUser user)
    {
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) return CanNotExecuteReason.OutOfTerm;
        // A null MaxLoop means no limit. With a MaxLoop of 2, a UserLoopCount of 1 passes and 2 is
        // refused.
        if (gacha.MaxLoop is { } maxLoop && gacha.UserLoopCount >= maxLoop) return CanNotExecuteReason.ReachedExecuteCountLimit;
        return GachaExecuter.IsEnoughResource(user, detail.NeedResource) ? CanNotExecuteReason.None : CanNotExecuteReason.NotEnoughResource;
    }

    public string ConfirmMessage(LocalUser user)
    {
        var cost = detail.NeedResource;
        // The cost's name comes from the resource type alone, while the unit at the end needs both
        // type and id.
        return WordManager.GetWordFormat("gacha_msg_execute_confirm",
            cost.resource_type.GetString(), cost.amount.ToString(CultureInfo.InvariantCulture),
            gacha.Name, detail.DrawCount, GachaExecuter.HasResourceCount(user, cost),
            ResourceName.GetAmountUnitString(cost.resource_type, cost.resource_id));
    }

    /// <summary>
    /// Only the term is looked at again; the loop count and resources keep the verdict Check gave.
    /// </summary>
    public CanNotExecuteReason CheckOnYes() =>
        TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt) ? CanNotExecuteReason.None : CanNotExecuteReason.OutOfTerm;

    public IObservable<GachaDrawAnswer> Send(IGachaDrawRequests requests, bool isExchangeCrystal)
    {
        ArgumentNullException.ThrowIfNull(requests);
        // The detail id is 0 because Step identifies the draw.
        return requests.Draw(gacha.GachaId, 0, detail.Step, isExchangeCrystal).Select(a => GachaDrawAnswer.OfDraw(a.Status, a.Response));
    }
}
