using Zarne.Home.Gacha.Model;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>
/// What one kind of draw (normal, step-up, the tutorial's) does its own way inside the one draw flow of
/// <see cref="GachaExecuter"/>: its checks, its question, its request and how its answer is taken over.
/// One is made for each tap, over the lottery and the option tapped.
/// </summary>
public interface IGachaDrawKind
{
    /// <summary>The kind the animation and result pages are told: normal (the tutorial's too) or step-up.</summary>
    GachaType Type { get; }

    IGachaModel Gacha { get; }

    IGachaDetailModel Detail { get; }

    /// <summary>What the option costs; a shortfall of gold is offered to be covered with crystals.</summary>
    ResourcePair Cost { get; }

    /// <summary>The checks before the question, in their order; the first that fails gives the reason, else none.</summary>
    CanNotExecuteReason Check(LocalUser user);

    /// <summary>The question's text.</summary>
    string ConfirmMessage(LocalUser user);

    /// <summary>The checks again on "yes": the term and, where the kind has one, the day; counts and costs are not.</summary>
    CanNotExecuteReason CheckOnYes();

    /// <summary>Sends the draw when subscribed and emits its one answer.</summary>
    IObservable<GachaDrawAnswer> Send(IGachaDrawRequests requests, bool isExchangeCrystal);
}
