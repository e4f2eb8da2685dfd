using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Quest.Result;

/// <summary>
/// The popups the result pages open on the popup stack: the level-up and bond-story notices at the end of page 1, the
/// drops' detail popups, the unlock notices and the score breakdown. Each is made on its first use and kept.
/// </summary>
/// <param name="user">the player's cache the drops' details are looked up in</param>
/// <param name="disposable">holds the popups' button subscriptions for as long as the pages live</param>
public sealed class ResultPagePopups(ShellServices shell, Func<LocalUser> user, CompositeDisposable disposable)
{
    private readonly ShellServices shell = shell ?? throw new ArgumentNullException(nameof(shell));
    private readonly Func<LocalUser> user = user ?? throw new ArgumentNullException(nameof(user));
    private readonly CompositeDisposable disposable = disposable ?? throw new ArgumentNullException(nameof(disposable));
    private UserLvupPopup? userLvupPopup;
    private ScorePopup? scorePopup;
    private ItemDetailPopup? itemDetailPopup;
    private WeaponDetailPopup? weaponDetailPopup;
    private RecipeDetailPopup? recipeDetailPopup;
    private Zarne.Home.QuestSelect.UI.ResourceDetailPopup? emblemDetailPopup;
    private readonly Queue<string> unlockNotices = new();
    private bool isNoticeOpen;

    private IPopups Popups => shell.Popups;

    public void OpenUserLvPopup(int beforeLv, int afterLv, int beforeStamina, int afterStamina)
    {
        if (userLvupPopup is null)
        {
            userLvupPopup = UserLvupPopup.Create(Popups);
            disposable.Add(userLvupPopup.OnClick.Subscribe(_ => Popups.CloseLatest()));
        }
        userLvupPopup.SetData(beforeLv, afterLv, beforeStamina, afterStamina);
        Popups.Open(userLvupPopup);
        shell.Sound?.PlaySE("RankUp");
    }

    public void OpenFriendlyReleasePopup(int lv, int friendlyId)
    {
        if (Zarne.Master.CharacterFriendlyAdv.GetByLevelKey(friendlyId, lv) is not { } story) return;
        var popup = FriendlyReleasePopup.Create(Popups);
        popup.SetData(WordManager.GetWord("result_friendly_adv_popup_title"),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, WordManager.GetWord("result_friendly_adv_popup_msg"), story.title),
            WordManager.GetWord("btn_ok"), () =>
            {
                Popups.CloseLatest();
                Zarne.Engine.Core.GameObject.Destroy(popup.GameObject);
            });
        Popups.Open(popup);
    }

    public void OpenItemDetailPopup(int itemId)
    {
        if (itemDetailPopup is null)
        {
            itemDetailPopup = ItemDetailPopup.Create(Popups);
            disposable.Add(itemDetailPopup.OnClickClose.Merge(itemDetailPopup.OnClickConfirm).Subscribe(_ => Popups.CloseLatest()));
        }
        if (user().FindItemIgnoreTerm(itemId) is not { } item) return;
        itemDetailPopup.SetDataInMissionDrop(item);
        Popups.Open(itemDetailPopup);
    }

    public void OpenWeaponDetailPopup(int userWeaponId)
    {
        if (user().FindWeapon(userWeaponId) is not { } weapon) return;
        var popup = weaponDetailPopup is { IsDestroyed: false } made ? made : weaponDetailPopup = WeaponDetailPopup.Create(Popups);
        popup.SetDataInMissionDrop(weapon, shell);
        Popups.Open(popup);
    }

    public void OpenRecipeDetailPopup(int recipeId)
    {
        if (user().FindRecipeIgnoreTerm(recipeId) is not { } recipe) return;
        var popup = recipeDetailPopup is { IsDestroyed: false } made ? made : recipeDetailPopup = RecipeDetailPopup.Create(Popups);
        popup.SetData(recipe);
        Popups.Open(popup);
    }

    public void OpenEmblemDetailPopup(int emblemId)
    {
        emblemDetailPopup ??= Zarne.Home.QuestSelect.UI.ResourceDetailPopup.Create(Popups);
        emblemDetailPopup.SetData(ResourceType.Emblem, emblemId);
        Popups.Open(emblemDetailPopup);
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
        if (isNoticeOpen) Popups.OpenSimplePopup(Zarne.Constants.BUTTON_CONFIRM, message!, Zarne.Constants.BUTTON_CONFIRM, OpenNextUnlockNotice);
    }

    /// <summary>The breakdown is filled once, from the first result it is opened for; later taps open the same popup.</summary>
    public void OpenScore(QuestResultModel result)
    {
        if (scorePopup is null)
        {
            scorePopup = ScorePopup.Create(Popups);
            disposable.Add(scorePopup.OnClick.Subscribe(_ => Popups.CloseLatest()));
            if (result.totalScore is { } total) scorePopup.SetData(total);
        }
        Popups.Open(scorePopup);
    }
}
