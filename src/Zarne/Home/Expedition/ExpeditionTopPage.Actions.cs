/*
 * Carries out the top page's actions on a running dispatch: collecting it, stopping it, and
 * finishing it at once for crystals. Stopping and finishing ask in a popup first, and all three
 * send a request under the loading sign. A refused answer ends the action with a message and
 * changes nothing in the cache. An accepted one opens its result and hands Reload the step that
 * writes the answer's dispatch lists to the user. The flag isResultOpen spans a collection from
 * the tap until the overlay closes.
 */
using System.Reactive.Linq;

using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;
using Zoq.Zoq;

namespace Zarne.Home.Expedition;

public sealed partial class ExpeditionTopPage
{
    /// <summary>
    /// Popups are kept between uses and created again only once destroyed, so their texts and
    /// callbacks have to be set before each opening.
    /// </summary>
    private ConfirmConsumeCurrencyPopup? confirmConsumeCurrencyPopup;
    private ResultConsumeCurrencyPopup? resultConsumeCurrencyPopup;

    /// <summary>Collects a dispatch into the result overlay; the page is rebuilt under it.</summary>
    public void OpenResult(int userZoqId)
    {
        // An id the model has no offer for is ignored before the flag, the loading sign or the
        // request are touched.
        if (model?.Offer(userZoqId) is not { } offer) return;
        isResultOpen.Value = true;
        // Chosen once, before the request, so that the downloaded sheet and the cue played later
        // belong to the same character.
        var character = ExpeditionVoice.ChooseCharacter(Services.User, offer.UnitID, offer.SubUnitID, Services.Random);
        Services.Loading.Show(LoadingType.Mini);
        // The answer and the voice sheet are awaited together, so the voice plays as the result shows.
        API.ZoqClear(userZoqId).Take(1).Zip(ExpeditionVoice.Download(Services.Sound, character), (r, _) => r).Subscribe(r =>
        {
            Services.Loading.Hide();
            // A refused collection granted nothing: the slot stays as it was and can be collected again.
            if (r.ResponseStatusCode != ResStatusCode.Success)
            {
                // Lowered by hand here, because no overlay opens whose closing would do it.
                isResultOpen.Value = false;
                Popups.Errors.ShowRefusal(r.ResponseStatusCode);
                return;
            }
            ExpeditionVoice.Play(Services.Sound,
                r.Response.IsGreatSuccess ? CueName.GetExpeditionGreatSuccess(character) : CueName.GetExpeditionSuccess(character));
            AttributionManager.Instance.TrackExpeditionComplete();
            OpenResultPage(offer, r.Response);
        }).AddTo(disposable);
    }

    private void OpenResultPage(UserZoqModel offer, ResponseClear answer)
    {
        // The page object is reused. Dispose removes the bindings of the last opening, such as its
        // click handler and count-up, but leaves a pending cache write running.
        if (resultPage is null) resultPage = new ExpeditionResultOverlayPage(Services);
        else resultPage.Dispose();
        var result = answer.UpdateResourceResult;
        void OnClose()
        {
            // Without an update result, or with all three replacement lists empty, closing only
            // lowers the flag.
            if (result is not null && (result.ReplacedUnitIdList.Count > 0 || result.ReplacedRecipeIdList.Count > 0
                || result.ReplacedBackgroundIdList.Count > 0))
            {
                var entries = ResourceReplacer.GetReplacedResources(result.ReplacedUnitIdList, result.ReplacedRecipeIdList, result.ReplacedBackgroundIdList);
                Services.TouchGuard.Show();
                // The overlay runs this callback before it hides its view, so the popup waits for
                // the next update. The touch guard blocks input in between and is lifted once the
                // popup is open.
                Services.Shell.Context.Loop.EveryUpdate.Take(1).Subscribe(_ =>
                {
                    OpenReplacePopup(entries);
                    Services.TouchGuard.Hide();
                });
            }
            isResultOpen.Value = false;
        }
        // Opened before the reload, because the overlay reads both units from the cache as they
        // were before the answer.
        resultPage.Open(offer, answer, OnClose);
        Reload(() =>
        {
            isResultOpen.Value = true;
            // Only the dispatch lists and the day's count are written here; the gained resources
            // are left to the overlay, which applies them after its delay.
            Services.User.UpdateTargetOnly(answer.TUserZoqList, answer.TUserZoqPlayingList);
            if (answer.TodayWork is { } today) Services.User.UpdateZoqToday(today.CurrentCount, today.MaxCount);
        });
    }

    private void OpenReplacePopup(IReadOnlyList<ReceiveResource> entries)
    {
        if (receiveReplacePopup is not { IsDestroyed: false })
        {
            receiveReplacePopup = ReceivePopup.Create(Popups, Services.User);
            // Subscribed only when the popup is created; doing so at each opening would close
            // several popups with one click.
            receiveReplacePopup.OnClick.Subscribe(_ => Popups.CloseLatest());
        }
        receiveReplacePopup.SetView(entries, true);
        Popups.Open(receiveReplacePopup);
    }

    /// <summary>Asks first; only the confirmed opening sends, for its own slot.</summary>
    public void OpenConfirmStopPopup(int userZoqId)
    {
        if (confirmStopPopup is not { IsDestroyed: false }) confirmStopPopup = CommonPopup.Create(Popups);
        var message = WordManager.GetWord("expedition_confirm_stop_msg_1") + "\n" + WordManager.GetWord("expedition_confirm_stop_msg_2");
        // SetData replaces the callbacks of the reused popup, so the yes button stops the slot
        // asked about now and not an earlier one.
        confirmStopPopup.SetData(WordManager.GetWord("expedition_title_stop"), message, WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
            () => CallAPIStop(userZoqId, OpenResultStopPopup), () => Popups.CloseLatest());
        Popups.Open(confirmStopPopup);
    }

    private void CallAPIStop(int userZoqId, Action onComplete)
    {
        Services.Loading.Show(LoadingType.Mini);
        API.ZoqStop(userZoqId).Take(1).Subscribe(r =>
        {
            Services.Loading.Hide();
            if (r.ResponseStatusCode != ResStatusCode.Success)
            {
                // Takes the question away before the refusal is shown; the slot and the page stay
                // as they are, without a reload.
                Popups.CloseAll();
                Popups.Errors.ShowRefusal(r.ResponseStatusCode);
                return;
            }
            // The notice opens first and the page is rebuilt under it.
            onComplete();
            Reload(() =>
            {
                Services.User.UpdateTargetOnly(r.Response.TUserZoqList, r.Response.TUserZoqPlayingList);
                if (r.Response.TodayWork is { } today) Services.User.UpdateZoqToday(today.CurrentCount, today.MaxCount);
            });
        }).AddTo(disposable);
    }

    private void OpenResultStopPopup()
    {
        if (commonPopup is not { IsDestroyed: false }) commonPopup = CommonPopup.Create(Popups);
        // The button closes all popups, so a stop question still open beneath goes with the
        // notice.
        commonPopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("expedition_after_stop"), WordManager.GetWord("btn_confirm"),
            Popups.CloseAll);
        Popups.Open(commonPopup);
    }

    /// <summary>Prices the time left; enough crystals ask for confirmation, too few offer the purchase.</summary>
    public void JudgeHaveCrystalForForceClear(UserZoqPlayingModel slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (model?.Offer(slot.UserZoqID) is not { } offer) return;
        // Priced from the seconds left at this moment; a slot without a countdown counts as 0
        // seconds.
        var price = ExpeditionUtility.UseCrystal(slot.RemainSecond?.Value ?? 0);
        var cost = new ResourcePair(ResourceType.Crystal, 3, price, 0);
        JudgeCondition.JudgeHaveResource(Services.User, Navigator, Popups, cost, () => OpenConfirmForceClearPopup(offer, cost), null);
    }

    private void OpenConfirmForceClearPopup(UserZoqModel offer, ResourcePair cost)
    {
        // The preview comes from the cached total: 500 crystals and a price of 30 show 500 and
        // 470. Nothing is deducted until the answer arrives.
        var before = Services.User.CrystalTotal.Value;
        if (confirmConsumeCurrencyPopup is not { IsDestroyed: false }) confirmConsumeCurrencyPopup = ConfirmConsumeCurrencyPopup.Create(Popups);
        confirmConsumeCurrencyPopup.SetData(cost, before, before - cost.amount, WordManager.GetWord("expedition_title_force_clear"),
            WordManager.GetWordFormat("expedition_confirm_force_clear", cost.amount), WordManager.GetWord("msg_confirm_common_1"),
            WordManager.GetWord("expedition_btn_force_clear"), WordManager.GetWord("btn_cancel"),
            () => CallAPIForceClear(offer), () => Popups.CloseLatest());
        Popups.Open(confirmConsumeCurrencyPopup);
    }

    private void CallAPIForceClear(UserZoqModel offer)
    {
        Services.Loading.Show(LoadingType.Mini);
        // Only the offer's id is sent, not the price shown, so the result below is taken from the
        // crystals in the answer.
        API.ZoqForceClear(offer.UserZoqID).Take(1).Subscribe(r =>
        {
            Services.Loading.Hide();
            // A refusal spent nothing: no result popup (it would report the crystals as spent).
            if (r.ResponseStatusCode != ResStatusCode.Success)
            {
                Popups.CloseAll();
                Popups.Errors.ShowRefusal(r.ResponseStatusCode);
                return;
            }
            // Read before the answer's crystals are stored at the end of this handler; read after
            // that, it would already be the new total and the result would show no cost.
            var before = Services.User.CrystalTotal.Value;
            // An answer without crystals counts as nothing spent, which leads to the notice that
            // the dispatch was already complete.
            var after = r.Response.TUserCrystal?.Amount ?? before;
            OpenResultForceClearPopup(before, after);
            Reload(() => Services.User.UpdateTargetOnly(r.Response.TUserZoqList, r.Response.TUserZoqPlayingList));
            if (r.Response.TUserCrystal is { } crystal) Services.User.Update(crystal);
        }).AddTo(disposable);
    }

    private void OpenResultForceClearPopup(int before, int after)
    {
        // Equal totals mean nothing was charged, so a plain notice replaces the spending popup.
        if (before == after)
        {
            if (commonPopup is not { IsDestroyed: false }) commonPopup = CommonPopup.Create(Popups);
            commonPopup.SetData("確認", WordManager.GetWord("expedition_already_clear"), WordManager.GetWord("btn_confirm"), Popups.CloseAll);
            Popups.Open(commonPopup);
            return;
        }
        if (resultConsumeCurrencyPopup is not { IsDestroyed: false }) resultConsumeCurrencyPopup = ResultConsumeCurrencyPopup.Create(Popups);
        // The amount is the real difference: 500 before and 470 after show 30 spent, whatever
        // price was confirmed.
        resultConsumeCurrencyPopup.SetData(new ResourcePair(ResourceType.Crystal, 0, before - after, 0), before, after,
            WordManager.GetWord("expedition_title_force_clear"), WordManager.GetWord("expedition_after_force_clear"), string.Empty,
            WordManager.GetWord("btn_confirm"), Popups.CloseAll);
        Popups.Open(resultConsumeCurrencyPopup);
    }
}
