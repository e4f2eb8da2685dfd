using System.Globalization;
using System.Reactive.Linq;
using Zarne.Home.Gacha.Model;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>A draw of a step-up lottery's next step: the request names the step, not a draw option.</summary>
public sealed class StepupDrawKind(StepupGachaModel gacha, StepupGachaDetailModel detail) : IGachaDrawKind
{
    private readonly StepupGachaModel gacha = gacha ?? throw new ArgumentNullException(nameof(gacha));
    private readonly StepupGachaDetailModel detail = detail ?? throw new ArgumentNullException(nameof(detail));

    public GachaType Type => GachaType.StepUp;

    public IGachaModel Gacha => gacha;

    public IGachaDetailModel Detail => detail;

    public ResourcePair Cost => detail.NeedResource;

    public CanNotExecuteReason Check(LocalUser user)
    {
        IsPossibleGachaExecute(user, gacha, detail, out var reason);
        return reason;
    }

    public string ConfirmMessage(LocalUser user) => ConfirmMessage(user, gacha, detail);

    public CanNotExecuteReason CheckOnYes() =>
        TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt) ? CanNotExecuteReason.None : CanNotExecuteReason.OutOfTerm;

    public IObservable<GachaDrawAnswer> Send(IGachaDrawRequests requests, bool isExchangeCrystal)
    {
        ArgumentNullException.ThrowIfNull(requests);
        return requests.Draw(gacha.GachaId, 0, detail.Step, isExchangeCrystal).Select(a => GachaDrawAnswer.OfDraw(a.Status, a.Response));
    }

    public static bool IsPossibleGachaExecute(LocalUser user, StepupGachaModel gacha, StepupGachaDetailModel detail, out CanNotExecuteReason reason)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(detail);
        reason = CanNotExecuteReason.None;
        if (!TimeEx.IsWithInPeriod(gacha.StartAt, gacha.EndAt)) reason = CanNotExecuteReason.OutOfTerm;
        else if (gacha.MaxLoop is { } maxLoop && gacha.UserLoopCount >= maxLoop) reason = CanNotExecuteReason.ReachedExecuteCountLimit;
        else if (!GachaExecuter.IsEnoughResource(user, detail.NeedResource)) reason = CanNotExecuteReason.NotEnoughResource;
        return reason == CanNotExecuteReason.None;
    }

    public static string ConfirmMessage(LocalUser user, StepupGachaModel gacha, StepupGachaDetailModel detail)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(detail);
        var cost = detail.NeedResource;
        return WordManager.GetWordFormat("gacha_msg_execute_confirm",
            cost.resource_type.GetString(), cost.amount.ToString(CultureInfo.InvariantCulture),
            gacha.Name, detail.DrawCount, GachaExecuter.HasResourceCount(user, cost),
            ResourceName.GetAmountUnitString(cost.resource_type, cost.resource_id));
    }
}
