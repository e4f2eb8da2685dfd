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
    private UserLvupPopup? userLvupPopup;
    private ScorePopup? scorePopup;
    private QuestRetryPopup? retryPopup;
    private CommonPopup? outOfTermPopup;
    private readonly Queue<string> unlockNotices = new();
    private bool isNoticeOpen;
    private FriendUtility? friends;

    public void OpenUserLvPopup(int beforeLv, int afterLv, int beforeStamina, int afterStamina)
    {
        if (userLvupPopup is null)
        {
            userLvupPopup = UserLvupPopup.Create();
            disposable.Add(userLvupPopup.OnClick.Subscribe(_ => model.Services.Shell.Popups.CloseLatest()));
        }
        userLvupPopup.SetData(beforeLv, afterLv, beforeStamina, afterStamina);
        model.Services.Shell.Popups.Open(userLvupPopup);
        model.Services.Shell.Sound?.PlaySE("RankUp");
    }

    public void OpenFriendlyReleasePopup(int lv, int friendlyId)
    {
        if (Zarne.Master.CharacterFriendlyAdv.GetByLevelKey(friendlyId, lv) is not { } story) return;
        var popup = FriendlyReleasePopup.Create();
        popup.SetData(WordManager.GetWord("result_friendly_adv_popup_title"),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, WordManager.GetWord("result_friendly_adv_popup_msg"), story.title),
            WordManager.GetWord("btn_ok"), () =>
            {
                model.Services.Shell.Popups.CloseLatest();
                Zarne.Engine.Core.GameObject.Destroy(popup.GameObject);
            });
        model.Services.Shell.Popups.Open(popup);
    }

    private ItemDetailPopup? itemDetailPopup;
    private WeaponDetailPopup? weaponDetailPopup;
    private RecipeDetailPopup? recipeDetailPopup;
    private Zarne.Home.QuestSelect.UI.ResourceDetailPopup? emblemDetailPopup;

    public void OpenItemDetailPopup(int itemId)
    {
        if (itemDetailPopup is null)
        {
            itemDetailPopup = ItemDetailPopup.Create();
            disposable.Add(itemDetailPopup.OnClickClose.Merge(itemDetailPopup.OnClickConfirm).Subscribe(_ => model.Services.Shell.Popups.CloseLatest()));
        }
        if (model.Services.User.FindItemIgnoreTerm(itemId) is not { } item) return;
        itemDetailPopup.SetDataInMissionDrop(item);
        model.Services.Shell.Popups.Open(itemDetailPopup);
    }

    public void OpenWeaponDetailPopup(int userWeaponId)
    {
        if (model.Services.User.FindWeapon(userWeaponId) is not { } weapon) return;
        var popup = weaponDetailPopup is { IsDestroyed: false } made ? made : weaponDetailPopup = WeaponDetailPopup.Create();
        popup.SetDataInMissionDrop(weapon, model.Services.Shell);
        model.Services.Shell.Popups.Open(popup);
    }

    public void OpenRecipeDetailPopup(int recipeId)
    {
        if (model.Services.User.FindRecipeIgnoreTerm(recipeId) is not { } recipe) return;
        var popup = recipeDetailPopup is { IsDestroyed: false } made ? made : recipeDetailPopup = RecipeDetailPopup.Create(model.Services.Shell.Popups);
        popup.SetData(recipe);
        model.Services.Shell.Popups.Open(popup);
    }

    public void OpenEmblemDetailPopup(int emblemId)
    {
        emblemDetailPopup ??= Zarne.Home.QuestSelect.UI.ResourceDetailPopup.Create(model.Services.Shell.Popups);
        emblemDetailPopup.SetData(ResourceType.Emblem, emblemId);
        model.Services.Shell.Popups.Open(emblemDetailPopup);
    }

    /// <summary>The notices share one popup, so each waits for the one before it to be closed.</summary>
    public void OpenUnlockNotice(string message)
    {
        unlockNotices.Enqueue(message);
        if (!isNoticeOpen) OpenNextUnlockNotice();
    }

    private void OpenNextUnlockNotice()
    {
        isNoticeOpen = unlockNotices.TryDequeue(out var message);
        if (isNoticeOpen)
            model.Services.Shell.Popups.OpenSimplePopup(Zarne.Constants.BUTTON_CONFIRM, message!, Zarne.Constants.BUTTON_CONFIRM, OpenNextUnlockNotice);
    }

    public void OpenScore(QuestResultModel result)
    {
        if (scorePopup is null)
        {
            scorePopup = ScorePopup.Create();
            disposable.Add(scorePopup.OnClick.Subscribe(_ => model.Services.Shell.Popups.CloseLatest()));
            if (result.totalScore is { } total) scorePopup.SetData(total);
        }
        model.Services.Shell.Popups.Open(scorePopup);
    }

    public void OpenRetry()
    {
        var user = model.Services.User;
        int cost = model.Quest.stamina;
        if (retryPopup is null)
        {
            retryPopup = QuestRetryPopup.Create();
            disposable.Add(retryPopup.YesButtonOnClickAsObservable.Subscribe(_ => RetryCheck()));
            disposable.Add(retryPopup.NoButtonOnClickAsObservable.Subscribe(_ => model.Services.Shell.Popups.CloseLatest()));
        }
        retryPopup.Set(QuestRetryPopupType.Result, ResourceType.Stamina, user.CurrentStamina.Value, cost, user.MaxStamina.Value);
        model.Services.Shell.Popups.Open(retryPopup);
    }

    private void RetryCheck()
    {
        if (model.Services.QuestProgress.IsWithInPeriod(model.QuestId))
        {
            model.Services.Shell.Popups.CloseLatest();
            JudgeCondition.JudgeHaveResource(model.Services.User, model.Services.Navigator, model.Services.Shell.Popups,
                new ResourcePair(ResourceType.Stamina, 0, model.Quest.stamina, 0), JudgeWeaponCount, null);
            return;
        }
        if (outOfTermPopup is null)
        {
            outOfTermPopup = CommonPopup.Create();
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
        JudgeCondition.JudgeWeaponCountInMission(model.Services.User, model.Services.Shell, () => disposable.Add(sortie
            .Start(model.QuestId, model.Deck.id, model.FriendModel?.FriendModel, model.BackToHome, items).Take(1)
            .Subscribe(start =>
            {
                if (start.StatusCode != ResStatusCode.Success)
                {
                    RefusalNotice.Show(start.StatusCode);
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
        if (model.FriendModel?.FriendModel is not { } friend || clear is null || clear.IsFriend || clear.IsInvite || clear.IsInvited)
        {
            onFinished();
            return;
        }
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
        if (model.QuestId == Zarne.Constants.ANNOUNCE_END_QUEST_ID) storeReviewTryOpen(Final);
        else Final();
    }
}
