/*
 * Carries out the two ways of receiving rewards, for one mission or for the receivable missions of
 * a tab. Both let a weapon reward pass JudgeWeaponCountInHome, send the request, and on success
 * copy the response into the user's data. The single receive then waits on a confirm view and
 * publishes the new records when it is tapped; the receive-all publishes at once and opens popups.
 * Publishing through onUpdateUserAchievementModel is what rebuilds the list. receiveDisposables
 * holds the receive in progress, so starting another cancels its subscriptions.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Achievement;

public sealed partial class AchievementPage
{
    /// <summary>A single receive: the request, a confirm view of the received row, then the rebuilt list.</summary>
    private void ReceiveAchievement(AchievementModel mission)
    {
        // The request goes in as a callback, so with a weapon among the rewards it is sent only
        // when JudgeWeaponCountInHome runs it.
        if (mission.Rewards.Any(r => r.resource_type == ResourceType.Weapon))
            JudgeCondition.JudgeWeaponCountInHome(Services.User, Navigator, Popups, () => StartReceive(mission));
        else
            StartReceive(mission);
    }

    private void StartReceive(AchievementModel mission)
    {
        // The callback may run after the page has closed, when model is null; then nothing is
        // sent. The locals keep this receive on the model and view it began with.
        if (model is not { } m || view is not { } v) return;
        // Stays true until a refusal or the confirm tap, which meanwhile holds back the
        // date-change popup from WatchDateChange.
        m.ReceiveProcessing.Value = true;
        receiveDisposables.Dispose();
        receiveDisposables = new CompositeDisposable();
        var d = receiveDisposables;
        // Read before UpdateResource changes the user's possessions, for the limit test below.
        var goldBefore = Services.User.Gold.Value;
        Services.Loading.Show(LoadingType.Mini);
        API.AchievementReceive(mission.AchievementId).Take(1).Subscribe(r =>
        {
            // A refused receive granted nothing: the row stays receivable and the page usable.
            if (r.ResponseStatusCode != ResStatusCode.Success)
            {
                Services.Loading.Hide();
                m.ReceiveProcessing.Value = false;
                Popups.Errors.ShowRefusal(r.ResponseStatusCode);
                return;
            }
            var response = r.Response;
            var user = Services.User;
            user.UpdateResource(response.UpdateResourceResult);
            user.Update(response.TUserAchievementList);
            user.Update(response.TUserAchievementDailyList);
            user.Update(response.TUserAchievementWeeklyList);
            var result = response.UpdateResourceResult;
            if (result is not null && (result.ReplacedUnitIdList.Count > 0 || result.ReplacedRecipeIdList.Count > 0
                || result.ReplacedBackgroundIdList.Count > 0))
            {
                var entries = ResourceReplacer.GetReplacedResources(result.ReplacedUnitIdList, result.ReplacedRecipeIdList, result.ReplacedBackgroundIdList);
                Services.TouchGuard.Show();
                // The popup waits for the next update tick, by which time the confirm view below
                // is in place; the touch guard covers the gap.
                Services.Shell.Context.Loop.EveryUpdate.Take(1).Subscribe(_ =>
                {
                    Services.TouchGuard.Hide();
                    OpenReplacePopup(entries);
                }).AddTo(pageDisposables);
            }
            Services.Loading.Hide();

            var header = Services.Header;
            var elements = header?.CurrentElement ?? CommonHeaderPresenter.ElementFlag.None;
            header?.Hide();
            Services.SideMenu?.SetActive(false);
            v.SetScrollable(false);
            v.CancelConfirmView();
            // Summed as long so that large amounts cannot overflow an int total. With 999,999,000
            // gold before and 1,500 gained, the total of 1,000,000,499 is over the limit; a total
            // of exactly 999,999,999 is not.
            var goldGain = mission.Rewards.Where(p => p.resource_type == ResourceType.Gold).Sum(p => (long)p.amount);
            v.SetConfirmView(mission, goldBefore + goldGain > GoldLimit);
            v.OnClickConfirm.Take(1).Subscribe(_ =>
            {
                header?.Show(elements);
                Services.SideMenu?.SetActive(true);
                v.SetScrollable(true);
                v.CancelConfirmView();
                // Published only now, since the rebuild would redraw the rows under the confirm
                // view.
                onUpdateUserAchievementModel?.OnNext(Services.User.UserAchievementList?.All.ToArray() ?? []);
                // Released last: a date change that came in the meantime opens its popup from
                // here, over a list already rebuilt.
                m.ReceiveProcessing.Value = false;
            }).AddTo(d);
        }).AddTo(d);
    }

    private void OnClickReceiveAll(CategoryType category)
    {
        if (model is not { } m) return;
        // Taken from the list at the time of the tap, with the same test that puts the receive-all
        // row on top; an empty result sends nothing.
        var targets = m.List.GetValidAchievements(category).Where(Receivable).ToList();
        if (targets.Count == 0) return;
        if (targets.Any(t => t.Rewards.Any(r => r.resource_type == ResourceType.Weapon)))
            JudgeCondition.JudgeWeaponCountInHome(Services.User, Navigator, Popups, () => ReceiveAchievements(targets));
        else
            ReceiveAchievements(targets);
    }

    private void ReceiveAchievements(IReadOnlyList<AchievementModel> targets)
    {
        receiveDisposables.Dispose();
        receiveDisposables = new CompositeDisposable();
        Services.Loading.Show(LoadingType.Mini);
        API.AchievementReceiveAll(targets.Select(t => t.AchievementId)).Take(1).Subscribe(r =>
        {
            if (r.ResponseStatusCode != ResStatusCode.Success)
            {
                Services.Loading.Hide();
                Popups.Errors.ShowRefusal(r.ResponseStatusCode);
                return;
            }
            var entries = targets.SelectMany(t => t.Rewards).Select(p => new ReceiveResource
            {
                resource_type = (int)p.resource_type, resource_id = p.resource_id, resource_value_id = p.resource_value_id, amount = p.amount,
            }).ToList();
            // Judged against the possessions from before the rewards arrive.
            ResourceReplacer.CheckAndReplace(Services.User, entries);
            var response = r.Response;
            var user = Services.User;
            user.UpdateResource(response.UpdateResourceResult);
            user.Update(response.TUserAchievementList);
            user.Update(response.TUserAchievementDailyList);
            user.Update(response.TUserAchievementWeeklyList);
            onUpdateUserAchievementModel?.OnNext(user.UserAchievementList?.All.ToArray() ?? []);
            Services.Loading.Hide();
            OpenMultipleReceivePopup(entries);
        }).AddTo(receiveDisposables);
    }

    private void OpenMultipleReceivePopup(IReadOnlyList<ReceiveResource> entries)
    {
        multipleReceivePopupDisposables.Dispose();
        multipleReceivePopupDisposables = new CompositeDisposable();
        // Split by the isReplace mark after CheckAndReplace has gone through the entries. Either
        // popup is skipped when its half is empty; with both, the replaced one opens second, and
        // each tap closes one through CloseLatest.
        var plain = entries.Where(e => !e.isReplace).ToList();
        var replaced = entries.Where(e => e.isReplace).ToList();
        if (plain.Count > 0)
        {
            multipleReceivePopup = MakeReceivePopup(multipleReceivePopup);
            multipleReceivePopup.SetView(plain, false);
            Popups.Open(multipleReceivePopup);
        }
        if (replaced.Count > 0)
        {
            receiveReplacePopup = MakeReceivePopup(receiveReplacePopup);
            receiveReplacePopup.SetView(replaced, true);
            Popups.Open(receiveReplacePopup);
        }
    }

    private void OpenReplacePopup(IReadOnlyList<ReceiveResource> entries)
    {
        multipleReceivePopupDisposables.Dispose();
        multipleReceivePopupDisposables = new CompositeDisposable();
        receiveReplacePopup = MakeReceivePopup(receiveReplacePopup);
        receiveReplacePopup.SetView(entries, true);
        Popups.Open(receiveReplacePopup);
    }

    /// <summary>
    /// Reuses the popup unless it is null or destroyed, and adds a click handler on each call.
    /// Callers must therefore renew multipleReceivePopupDisposables first, or a reused popup would
    /// keep its old handler and one tap would call CloseLatest twice.
    /// </summary>
    private ReceivePopup MakeReceivePopup(ReceivePopup? popup)
    {
        if (popup is not { IsDestroyed: false }) popup = ReceivePopup.Create(Popups, Services.User);
        popup.OnClick.Subscribe(_ => Popups.CloseLatest()).AddTo(multipleReceivePopupDisposables);
        return popup;
    }
}
