using System.Reactive.Linq;
using Zarne.Home.Gacha.Model;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.Gacha;

/// <summary>
/// The tutorial lottery's draw: a normal lottery's checks, its own question and its own request, whose answer carries the
/// player's row (the tutorial's progress) and leaves the lottery models alone.
/// </summary>
public sealed class TutorialDrawKind(NormalGachaModel gacha, NormalGachaDetailModel detail) : IGachaDrawKind
{
    private readonly NormalDrawKind normal = new(gacha, detail);

    public GachaType Type => GachaType.Normal;

    public IGachaModel Gacha => normal.Gacha;

    public IGachaDetailModel Detail => normal.Detail;

    public ResourcePair Cost => normal.Cost;

    public CanNotExecuteReason Check(LocalUser user) => normal.Check(user);

    public string ConfirmMessage(LocalUser user) => WordManager.GetWord("tutorial_msg_confirm_gacha");

    public CanNotExecuteReason CheckOnYes() => normal.CheckOnYes();

    // The option, step and crystal flag are not sent.
    public IObservable<GachaDrawAnswer> Send(IGachaDrawRequests requests, bool isExchangeCrystal)
    {
        ArgumentNullException.ThrowIfNull(requests);
        return requests.TutorialDraw().Select(a => new GachaDrawAnswer(a.Status, (user, _, before) =>
        {
            var response = a.Response;
            user.UpdateResource(response.UpdateResourceResult);
            user.Update(response.TUser);
            return new GachaResultDTO(response.DrawResultList, [], before, response.Effect1, response.Effect2, response.Effect3List);
        }));
    }
}
