/*
 * Shows another player's card and runs the friendship actions on it. Open drops the former visit's
 * subscriptions, hides the view and asks FriendUtility for the user; the answer fills the model,
 * draws the card and shows it. The buttons pass through WithCard to a popup of FriendUtility,
 * whose callbacks lead to Redraw. The model object doubles as the mark of the current visit.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Friend;
using Zarne.UI;

namespace Zarne.Home.Profile;

/// <summary>Another player's card, fetched by public id at every visit, with the friendship action of the relation.</summary>
public sealed class FriendProfilePage(HomeServices services) : PageBase<FriendProfileRequest>(services), IDisposable
{
    private FriendProfileView? view;
    private FriendProfileModel? model;
    private CompositeDisposable disposable = new();
    private readonly FriendUtility friends = new(services.Shell);

    public override PageType PageType => PageType.FriendProfile;
    public override BGType BGType => BGType.User;

    public FriendProfileView? View => view;
    public FriendProfileModel? Model => model;

    protected override void Open(FriendProfileRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_friend_profile"));
        var viewUserId = request.ViewUserId;
        disposable.Dispose();
        model = null;
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = FriendProfileView.Create();
        var m = model = new FriendProfileModel();
        var v = view;
        // The view may be kept from another visit, so it stays hidden until the answer, or the
        // former player's card would show meanwhile.
        v.SetActive(false);
        v.OnInvite.Subscribe(_ => WithCard(u => friends.OpenFriendInvitePopup(u, Redraw, null))).AddTo(disposable);
        // refused as friends already, the card shows the removal instead of the withdrawal
        v.OnCancel.Subscribe(_ => WithCard(u => friends.OpenInviteCancelPopup(u, Redraw, null, Redraw))).AddTo(disposable);
        v.OnAccept.Subscribe(_ => WithCard(u => friends.OpenFriendApprovalPopup(u, Redraw, Redraw))).AddTo(disposable);
        v.OnRemove.Subscribe(_ => WithCard(u => friends.OpenFriendRemovePopup(u, Redraw, null))).AddTo(disposable);
        v.OnRefuse.Subscribe(_ => WithCard(u => friends.OpenApprovalNgPopup(u, Redraw, Redraw))).AddTo(disposable);
        friends.GetUser(viewUserId, user =>
        {
            // If the page is reopened for player B before player A's answer is in, model is no
            // longer m and A's answer is dropped. After Dispose model is null, with the same
            // effect.
            if (!ReferenceEquals(model, m)) return;
            m.userModel = user;
            v.Draw(user);
            v.SetActive(true);
            var background = Services.Background;
            background.LoadBG(user.HomeBackgroundId).Take(1).Subscribe(_ => background.Reflect()).AddTo(disposable);
        });
    }

    // The way back reopens the page with what it was opened with, not by its type alone.
    public override void RegisterToBackStack() => RegisterRequestToBackStack();

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
    }

    public void Dispose()
    {
        disposable.Dispose();
        friends.Dispose();
        model = null;
    }

    private void WithCard(Action<FriendUserUIModel> action)
    {
        // The buttons are wired before the card has arrived; until userModel is set, a tap does
        // nothing.
        if (model?.userModel is { } user) action(user);
    }

    private void Redraw(FriendUserUIModel user)
    {
        // Draws the page's own user, the object WithCard gave to the popup, and not the argument.
        // A callback that comes while the next card is still awaited finds no userModel and draws
        // nothing.
        if (model?.userModel is not null) view?.Draw(model.userModel);
    }
}
