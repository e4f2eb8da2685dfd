/*
 * Replaces two parts of the normal draw for the tutorial: the question and the request. Checks,
 * ConfirmOK and the rest of the path are inherited, so a yes still passes the term and date checks
 * before the draw.
 */
using System.Reactive.Linq;
using Zarne.Home.Gacha.Model;
using Zarne.Net;

namespace Zarne.Home.Gacha;

/// <summary>The tutorial lottery's draw: its own question and its own request, the rest as a normal lottery's.</summary>
public sealed class TutorialGachaExecuter(HomeServices services, GachaModelProvider models) : NormalGachaExecuter(services, models)
{
    public override void ShowConfirmPopup(NormalGachaModel gacha, NormalGachaDetailModel detail)
    {
        var popup = ConfirmPopup;
        popup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("tutorial_msg_confirm_gacha"), WordManager.GetWord("btn_ok"),
            WordManager.GetWord("btn_cancel"), () => ConfirmOK(gacha, detail), () => PopupManager.CloseLatest());
        PopupManager.Open(popup);
    }

    /// <summary>
    /// The lottery, the option and the crystal flag are not sent; only the unit ids held before the
    /// draw are used, and they go into the result.
    /// </summary>
    public override IObservable<(ResStatusCode Status, GachaResultDTO? Result)> CallGachaExecuteAPI(IGachaModel gacha,
        IGachaDetailModel detail, int[] possessionUnitIdsBeforeGacha, bool isExchangeCrystal) =>
        API.TutorialDrawGacha().Take(1).Select(call =>
        {
            // On any other status the player's data stays untouched and the result is null, so
            // callers must look at the status first.
            if (call.ResponseStatusCode != ResStatusCode.Success) return (call.ResponseStatusCode, (GachaResultDTO?)null);
            var response = call.Response;
            // The player's resources and row are updated before the result is handed on, so a
            // receiver already sees the new state.
            User.UpdateResource(response.UpdateResourceResult);
            User.Update(response.TUser);
            var result = new GachaResultDTO(response.DrawResultList, [], possessionUnitIdsBeforeGacha,
                response.Effect1, response.Effect2, response.Effect3List);
            return (call.ResponseStatusCode, (GachaResultDTO?)result);
        });
}
