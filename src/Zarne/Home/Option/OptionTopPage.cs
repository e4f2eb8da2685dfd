/*
 * Opens the options board and routes its buttons to pages, popups and services. Open sets up the
 * header, creates and binds the view if there is no live one, refreshes the friend mark and shows
 * the board. Close only hides the view, so the next Open reuses it together with its click
 * subscriptions. Those subscriptions are collected in one disposable that lasts until Dispose, not
 * until the page closes.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Gamecenter;
using Zarne.Navigation;
using Zarne.UI;

namespace Zarne.Home.Option;

/// <summary>
/// The options board: the player's own screens, the settings, help, account transfer and link, the
/// support page, the game-services achievements, the terms, the credits, the crystal shop and the title.
/// Every page it opens comes back here with the back button.
/// </summary>
public sealed class OptionTopPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    private readonly CompositeDisposable disposable = new();
    private OptionTopView? view;
    private PopupBase? termsOfServicePopup;
    private CreditPopup? creditPopup;

    public override PageType PageType => PageType.Option;

    public OptionTopView? View => view;

    protected override void Open(PlainPageRequest request)
    {
        // The header is optional and the page opens without it, whereas Canvas must be present
        // whenever a view has to be built.
        if (Services.Header is { } header)
        {
            header.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title | CommonHeaderPresenter.ElementFlag.Stamina
                | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal);
            header.SetTitle(WordManager.GetWord("page_title_option"));
        }
        // The pattern matches both null and a destroyed view. A live view must skip this block,
        // because a second Bind would make each click act twice.
        if (view is not { IsDestroyed: false })
        {
            view = OptionTopView.Create(Services.Canvas!.PageParent);
            Bind(view);
        }
        // Read once: an invitation arriving while the board is open shows at the next opening.
        view.SetFriendExclamation(Services.User.ExistsFriendInvited.Value);
        // Create leaves the view inactive, so the board appears only now, after the friend mark is
        // up to date.
        view.Show();
    }

    /// <summary>
    /// Keeps the view and its bindings for the next opening; closing before a view exists does
    /// nothing.
    /// </summary>
    public override void Close(PageType destination) => view?.Hide();

    /// <summary>
    /// Runs once per created view. It also makes the popups the handlers use, which are read at
    /// click time, so creating them after the subscriptions is early enough.
    /// </summary>
    private void Bind(OptionTopView v)
    {
        v.OnCrystalShop.Subscribe(_ => Navigator.OpenCrystalPurchase()).AddTo(disposable);
        v.OnFriend.Subscribe(_ => Go(PageType.FriendList)).AddTo(disposable);
        v.OnPossessionList.Subscribe(_ => Go(PageType.PossessionList)).AddTo(disposable);
        v.OnProfile.Subscribe(_ => Go(PageType.MyProfile)).AddTo(disposable);
        v.OnSettings.Subscribe(_ => Go(PageType.Setting)).AddTo(disposable);
        v.OnContactUs.Subscribe(_ => ContactUs.OpenSupportPage(Services.User)).AddTo(disposable);
        v.OnHelp.Subscribe(_ => Go(PageType.Help)).AddTo(disposable);
        v.OnTransfer.Subscribe(_ => Navigator.OpenPage(PageRequest.Of(PageType.AccountTransferSetting))).AddTo(disposable);
        v.OnRelation.Subscribe(_ => Navigator.OpenPage(PageRequest.Of(PageType.AccountRelationSetting))).AddTo(disposable);
        v.OnOsGame.Subscribe(_ => ShowAchievements()).AddTo(disposable);
        v.OnCredit.Subscribe(_ => Popups.Open(creditPopup!)).AddTo(disposable);
        v.OnTitle.Subscribe(_ => LevelManager.Instance.ResetToFirstScene()).AddTo(disposable);
        v.OnTermsOfService.Subscribe(_ => OpenTermsOfService()).AddTo(disposable);

        // The popups hang under a different parent from the view and can outlive it, so each is
        // checked on its own and a live one is kept.
        var popupParent = Services.Canvas!.PopupParent;
        if (termsOfServicePopup is not { IsDestroyed: false })
        {
            termsOfServicePopup = Zarne.Title.Tutorial.TermsOfServicePopup.CreateForOptions(popupParent, Popups);
            // Subscribed only when the popup is created, so that a later Bind with the same popup
            // does not close twice on one click. A popup without this button gets no handler.
            termsOfServicePopup.BtnTitleClose?.OnClickAsObservable().Subscribe(_ => Popups.CloseLatest()).AddTo(disposable);
        }
        if (creditPopup is not { IsDestroyed: false }) creditPopup = CreditPopup.Create(popupParent, Popups);
    }

    private void Go(PageType page) => Navigator.OpenPage(PageRequest.Of(page));

    /// <summary>
    /// The terms popup is created only in Bind. If it has been destroyed while the view lives on, a
    /// simple popup carrying the support page address takes its place.
    /// </summary>
    private void OpenTermsOfService()
    {
        if (termsOfServicePopup is { IsDestroyed: false } popup) Popups.Open(popup);
        else Popups.OpenSimplePopup(WordManager.GetWord("terms_of_service"), ContactUs.SupportPageUrl(Services.User), Constants.BUTTON_OK, null);
    }

    /// <summary>Restores the earned achievements, then shows the game service's list; the overlay goes in every case.</summary>
    private void ShowAchievements()
    {
        var helper = GamecenterHelper.Instance;
        Services.Loading.Show(LoadingType.Mini);
        // Take(1) completes at the first value, so the list is shown at most once and Finally does
        // not wait for the source to end. On an error the list is not shown and the error goes to
        // LogUnlessRefused.
        helper.RestoreAchievements(Popups.Errors).Take(1)
            .Finally(() => Services.Loading.Hide())
            .Subscribe(_ => helper.ShowAchivements(), RefusedCalls.LogUnlessRefused);
    }

    /// <summary>
    /// Ends the click subscriptions; the view and the popups are not destroyed here.
    /// </summary>
    public void Dispose() => disposable.Dispose();
}
