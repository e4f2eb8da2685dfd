/*
 * Handles leaving the quest result and the popups shown over it. The notice and detail methods
 * forward to one lazily made ResultPagePopups, while retry and home are chains of callbacks. Retry
 * runs OpenRetry, RetryCheck, JudgeWeaponCount and then the sortie, each step going on only when
 * the one before lets it. Home runs Next through the friend invite and the store review to
 * onBackHome. Popups and the friend helper are kept in fields for reuse, and the subscriptions
 * made here end with the shared CompositeDisposable.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Friend;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest.Model;

namespace Zarne.Quest.Result;

/// <summary>
/// The result's popups and ways out on the game's popup stack: the level-up and unlock notices, the score breakdown,
/// the retry of the same quest (period, stamina and weapon room checked first) and the way home.
/// </summary>
public sealed class QuestResultExits(QuestModel model, IQuestResultView view, Action onBackHome, CompositeDisposable disposable,
    Func<Action, bool> storeReviewTryOpen, IQuestSortie sortie) : IQuestResultExits
{
    private QuestRetryPopup? retryPopup;
    private CommonPopup? outOfTermPopup;
    private FriendUtility? friends;
    private ResultPagePopups? pages;

    // Made on first use: the run's services are read once the result opens.
    private ResultPagePopups Pages => pages ??= new ResultPagePopups(model.Services.Shell, () => model.Services.User, disposable);

    public void OpenUserLvPopup(int beforeLv, int afterLv, int beforeStamina, int afterStamina) =>
        Pages.OpenUserLvPopup(beforeLv, afterLv, beforeStamina, afterStamina);

    public void OpenFriendlyReleasePopup(int lv, int friendlyId) => Pages.OpenFriendlyReleasePopup(lv, friendlyId);
    public void OpenItemDetailPopup(int itemId) => Pages.OpenItemDetailPopup(itemId);
    public void OpenWeaponDetailPopup(int userWeaponId) => Pages.OpenWeaponDetailPopup(userWeaponId);
    public void OpenRecipeDetailPopup(int recipeId) => Pages.OpenRecipeDetailPopup(recipeId);
    public void OpenEmblemDetailPopup(int emblemId) => Pages.OpenEmblemDetailPopup(emblemId);
    public void OpenUnlockNotice(string message) => Pages.OpenUnlockNotice(message);
    public void OpenScore(QuestResultModel result) => Pages.OpenScore(result);

    public void OpenRetry()
    {
        var user = model.Services.User;
        int cost = model.Quest.stamina;
        // Created and subscribed once, then reused: subscribing on every open would make one tap
        // on Yes run RetryCheck several times.
        if (retryPopup is null)
        {
            retryPopup = QuestRetryPopup.Create(model.Services.Shell.Popups);
            disposable.Add(retryPopup.YesButtonOnClickAsObservable.Subscribe(_ => RetryCheck()));
            disposable.Add(retryPopup.NoButtonOnClickAsObservable.Subscribe(_ => model.Services.Shell.Popups.CloseLatest()));
        }
        // Set again on every open, because the player's stamina may have changed since the popup
        // was last shown.
        retryPopup.Set(QuestRetryPopupType.Result, ResourceType.Stamina, user.CurrentStamina.Value, cost, user.MaxStamina.Value);
        model.Services.Shell.Popups.Open(retryPopup);
    }

    private void RetryCheck()
    {
        if (model.Services.QuestProgress.IsWithInPeriod(model.QuestId))
        {
            // The retry popup is closed on this path only. The out-of-term path leaves it open,
            // because that notice's button closes two popups; closing it earlier would make that
            // count reach one popup too far.
            model.Services.Shell.Popups.CloseLatest();
            // JudgeWeaponCount is passed as the continuation, so the run starts only if this
            // stamina check calls it back.
            JudgeCondition.JudgeHaveResource(model.Services.User, model.Services.Navigator, model.Services.Shell.Popups,
                new ResourcePair(ResourceType.Stamina, 0, model.Quest.stamina, 0), JudgeWeaponCount, null);
            return;
        }
        if (outOfTermPopup is null)
        {
            outOfTermPopup = CommonPopup.Create(model.Services.Shell.Popups);
            // Its button closes the notice and the retry popup under it.
            outOfTermPopup.SetData(WordManager.GetWord("btn_confirm"), WordManager.GetWord("msg_out_of_term"), WordManager.GetWord("btn_confirm"),
                () => model.Services.Shell.Popups.Close(2));
        }
        model.Services.Shell.Popups.Open(outOfTermPopup);
    }

    private void JudgeWeaponCount()
    {
        // Only the items the player still holds go into the new run.
        var items = QuestItemManager.GetItemIdList(model.Quest.quest_item_num, model.ItemModelList.Select(i => i.Id), model.Services.User);
        // The start request sits inside the callback, so nothing is sent until the weapon count
        // check invokes it. Deck and friend are those of the finished run; without a friend, null
        // is passed.
        JudgeCondition.JudgeWeaponCountInMission(model.Services.User, model.Services.Shell, () => disposable.Add(sortie
            .Start(model.QuestId, model.Deck.id, model.FriendModel?.FriendModel, model.BackToHome, items).Take(1)
            .Subscribe(start =>
            {
                // A refusal returns before view.Close, so the result stays open under the error
                // and the player can still choose another way out.
                if (start.StatusCode != ResStatusCode.Success)
                {
                    model.Services.Shell.Popups.Errors.ShowRefusal(start.StatusCode);
                    return;
                }
                view.Close();
                sortie.Enter(start);
            })), null, null, JudgeCondition.JudgeType.MoreThan);
    }

    public void Next(QuestResultModel result) => FriendInvite(result, () => StoreReviewRequest(onBackHome));

    private void FriendInvite(QuestResultModel result, Action onFinished)
    {
        var clear = result.ClearResponse;
        // The invite is passed over when the run had no friend, when the result has no clear
        // answer, or when the answer flags a friendship or an invite. The chain must still go on,
        // hence the direct onFinished call.
        if (model.FriendModel?.FriendModel is not { } friend || clear is null || clear.IsFriend || clear.IsInvite || clear.IsInvited)
        {
            onFinished();
            return;
        }
        // Both popup callbacks and the close event lead to Finish, and more than one may fire for
        // the same popup. The flag lets the first through, so the way home is not run twice.
        bool finished = false;
        void Finish()
        {
            if (finished) return;
            finished = true;
            onFinished();
        }
        if (friends is null)
        {
            friends = new FriendUtility(model.Services.Shell);
            disposable.Add(friends);
        }
        var popup = friends.OpenFriendInvitePopup(friend, _ => Finish(), _ => Finish());
        disposable.Add(popup.OnRaiseCloseEvent.Take(1).Subscribe(_ => Finish()));
    }

    private void StoreReviewRequest(Action onFinished)
    {
        void Final()
        {
            onFinished();
            view.Close();
        }
        // For this one quest, Final is handed to storeReviewTryOpen, and going home waits until it
        // is called; for other quests it runs at once.
        if (model.QuestId == Zarne.Constants.ANNOUNCE_END_QUEST_ID) storeReviewTryOpen(Final);
        else Final();
    }
}
