/*
 * Draws the player's own profile and sends its comment edits to the server. Open fills the reused
 * view with fixed values, then subscribes it to the observable values of Services.User, so an
 * accepted change reaches the screen through the cache and not directly. Name, emblem, background
 * and unit edits are handed to a dialog or another page. The subscriptions of one opening live in
 * disposable, which Open renews, Close ends and Dispose ends for good.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Profile;

/// <summary>
/// The player's public card with its edits: the name (through the name dialog), the comment on the page,
/// and the emblem, background and units through their choice pages; drawn from the player cache.
/// </summary>
public sealed class MyProfilePage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    public const int COMMENT_LIMIT_LINE_COUNT = ProfileTextRules.COMMENT_LIMIT_LINE_COUNT;

    private const CommonHeaderPresenter.ElementFlag HeaderElements = CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title
        | CommonHeaderPresenter.ElementFlag.Stamina | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal;

    private MyProfileView? view;
    /// <summary>
    /// Made at the first tap on the name button and kept across openings; Dispose releases it,
    /// Close does not.
    /// </summary>
    private ChangeUserNamePresenter? changeUserNamePresenter;
    private CommonPopup? commentErrorPopup;
    private CompositeDisposable disposable = new();

    public override PageType PageType => PageType.MyProfile;
    public override BGType BGType => BGType.User;

    public MyProfileView? View => view;
    public ChangeUserNamePresenter? ChangeUserNamePresenter => changeUserNamePresenter;
    public CommonPopup? CommentErrorPopup => commentErrorPopup;

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.Show(HeaderElements);
        header?.SetTitle(WordManager.GetWord("profile_title"));
        // A disposed CompositeDisposable disposes whatever is added to it, so each opening needs a
        // new one. Disposing the old one first keeps a second Open without Close from subscribing
        // the view twice.
        disposable.Dispose();
        disposable = new CompositeDisposable();
        // The pattern fails for null and for a destroyed view alike, so both lead to a new one.
        if (view is not { IsDestroyed: false }) view = MyProfileView.Create();
        var v = view;
        var user = Services.User;

        var lv = user.UserLv;
        // Without UserLv the inputs are 0, 0 and false: MyProfileUserExp.Of logs an error and
        // gives an empty gauge with 0 to go, and the rank below shows as 1.
        v.SetExp(MyProfileUserExp.Of(lv?.CurrentExpInLv.Value ?? 0, lv?.NextExpInLv.Value ?? 0, lv?.IsMaxLv.Value ?? false));
        v.SetRank(lv?.CurrentLv.Value ?? 1);
        v.SetUserId(user.ViewUserID);
        v.txtFriendTitle.Value = WordManager.GetWord("profile_friend_title");
        v.txtHomeTitle.Value = WordManager.GetWord("profile_home_title");
        v.txtCommentTitle.Value = WordManager.GetWord("prorile_comment_title");
        v.InputComment.CharacterLimit = ProfileTextRules.CommentCharacterLimit;
        v.EmblemArea.SetActive(true);
        v.EmblemArea.SetActiveChangeButton(true);
        v.SetActive(true);

        var d = disposable;
        user.UserName.Subscribe(v.SetUserName).AddTo(d);
        // Runs again when either id changes, so swapping both units can draw a pair of one new and
        // one old id in between.
        user.HomeUnitIdOne.CombineLatest(user.HomeUnitIdTwo, (one, two) => (one, two)).Subscribe(p => DrawHomeUnits(v, p.one, p.two)).AddTo(d);
        // Takes the rarity of the owned unit, else that of the master row, else 1.
        user.FriendUnitId.Subscribe(id => v.SetFriendUnit(id, user.FindUnit(id)?.AvatarRarity ?? Zarne.Master.Unit.Get(id)?.rarity ?? 1)).AddTo(d);
        user.UserComment.Subscribe(v.SetComment).AddTo(d);
        // The first value only reports the background already set; skipping it reloads the home
        // background on later changes alone. The icon below needs the first value too.
        user.HomeBgId.Skip(1).Subscribe(_ => ShowHomeBackground()).AddTo(d);
        user.HomeBgId.Subscribe(v.BackgroundIcon.SetData).AddTo(d);
        user.EquipmentEmblem.Subscribe(v.EmblemArea.SetEmblem).AddTo(d);

        v.BtnBackground.OnClickAsObservable().SubscribeGuarded(_ => Navigator.OpenPage(PageRequest.Of(PageType.MyProfileBGSelect)),
            "MyProfilePage.BtnBackground").AddTo(d);
        v.EmblemArea.OnChange.Subscribe(_ => Navigator.OpenPage(PageRequest.Of(PageType.EmblemSelect))).AddTo(d);
        v.BtnHomeUnitOne.OnClickAsObservable().SubscribeGuarded(_ => GoUnit(SelectUnitType.HomeUnitOne), "MyProfilePage.BtnHomeUnitOne").AddTo(d);
        v.BtnHomeUnitTwo.OnClickAsObservable().SubscribeGuarded(_ => GoUnit(SelectUnitType.HomeUnitTwo), "MyProfilePage.BtnHomeUnitTwo").AddTo(d);
        v.BtnFriendUnit.OnClickAsObservable().SubscribeGuarded(_ => GoUnit(SelectUnitType.FriendUnit), "MyProfilePage.BtnFriendUnit").AddTo(d);
        v.BtnChangeName.OnClickAsObservable().SubscribeGuarded(_ =>
            (changeUserNamePresenter ??= new ChangeUserNamePresenter(Services.User, () => Services.Shell.Loading, Popups)).OpenForProfile(null),
            "MyProfilePage.BtnChangeName").AddTo(d);
        v.BtnComment.OnClickAsObservable().SubscribeGuarded(_ => BeginEditComment(v), "MyProfilePage.BtnComment").AddTo(d);
        v.InputComment.OnValueChangedAsObservable().Subscribe(text =>
        {
            var clean = ProfileTextRules.RemoveSurrogates(text);
            // Written back only when something was removed, so clean text is not set again from
            // within its own change event.
            if (clean != text) v.InputComment.Text = clean;
        }).AddTo(d);
        v.InputComment.OnEndEditAsObservable().Subscribe(text => EndEditComment(v, text)).AddTo(d);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        // Also drops a comment change still under way: its Finally hides the loading display, but
        // the reply no longer updates the user.
        disposable.Dispose();
        // The view is hidden and not destroyed, so the next Open can take it up again.
        view?.SetActive(false);
    }

    public void Dispose()
    {
        disposable.Dispose();
        changeUserNamePresenter?.Dispose();
    }

    private void DrawHomeUnits(MyProfileView v, int one, int two)
    {
        var user = Services.User;
        // With no first unit, or one the player does not own, the card keeps what it showed
        // before.
        if (one == 0 || user.FindUnit(one) is not { } first) return;
        v.UnitIconOne.SetDataPlane(one, first.AvatarRarity, first.Unit.style);
        v.SetUnitCard(one);
        if (two == 0)
        {
            v.UnitIconTwo.GameObject.SetActive(false);
            v.EmptySecondUnit.SetActive(true);
            return;
        }
        // A second id that is set but not owned hides both the icon and the empty label, leaving
        // the slot blank.
        v.EmptySecondUnit.SetActive(false);
        var second = user.FindUnit(two);
        v.UnitIconTwo.GameObject.SetActive(second is not null);
        if (second is not null) v.UnitIconTwo.SetDataPlane(two, second.AvatarRarity, second.Unit.style);
    }

    private void ShowHomeBackground()
    {
        var background = Services.Background;
        // Not tied to disposable, so a load that finishes after Close is still reflected.
        background.LoadBG(BGType.User).Take(1).Subscribe(_ => background.Reflect());
    }

    private void GoUnit(SelectUnitType slot) => Navigator.OpenPage(new MyProfileUnitSelectRequest(slot));

    private static void BeginEditComment(MyProfileView v)
    {
        // Must be stored before the field becomes active, as the refusal popup puts this text
        // back.
        v.beforeEditComment = v.InputComment.Text;
        v.InputComment.ActivateInputField();
    }

    // Every end of editing sends, also an unchanged text; a refused one puts the text from before back.
    private void EndEditComment(MyProfileView v, string text)
    {
        // The line count is read from the laid-out text component, not computed from the string.
        if (ProfileTextRules.CommentRefusal(text, v.TxtComment.Layout.LineCount) is { } message)
        {
            commentErrorPopup = CommonPopup.Create(Popups);
            // The closure holds its own popup, so it destroys the right one even if
            // commentErrorPopup has since been replaced.
            var popup = commentErrorPopup;
            popup.SetData(WordManager.GetWord("title_error"), message, WordManager.GetWord("btn_confirm"), () =>
            {
                v.InputComment.SetTextWithoutNotify(v.beforeEditComment);
                v.beforeEditComment = string.Empty;
                Popups.CloseLatest();
                GameObject.Destroy(popup.GameObject);
            });
            Popups.Open(popup);
            return;
        }
        Services.Loading.Show(LoadingType.Mini);
        // Finally hides the loading display on success, on error and on disposal. It stands before
        // AcceptedOnly, so it covers the call itself and not the handling of a refusal.
        API.UserChangeComment(text).Take(1).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Subscribe(
            r => Services.User.Update(r.Response.TUser),
            e =>
            {
                // The server kept the comment from before: the field shows it again.
                RefusedCalls.LogUnlessRefused(e);
                v.SetComment(Services.User.UserComment.Value);
            }).AddTo(disposable);
    }
}
