/*
 * Runs one opening of the support choice, from Open to Close. Open replaces the model and the
 * subscriptions, reuses or creates the view, wires its buttons and requests the offer. Taps on the
 * two sort buttons only change the model's properties; the subscriptions to those update the
 * labels and call Sort, which passes the reordered list to the view. A tapped card travels from
 * the view's OnSelect to Select and on to the request's callback.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Net;
using Zarne.Player.Models;

namespace Zarne.Home.Friend;

/// <summary>
/// The choice of a support player before a quest: the server's offer, friends first; a tap goes back
/// and hands the chosen card's model to the caller.
/// </summary>
public sealed class FriendSelectPage(HomeServices services) : PageBase<FriendSelectRequest>(services), IDisposable
{
    private const CommonHeaderPresenter.ElementFlag HeaderElements = CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title;

    private FriendSelectView? view;
    private FriendSelectModel? model;
    private Action<FriendUserUIModel>? onSelected;
    private CompositeDisposable disposable = new();

    public override PageType PageType => PageType.FriendSelect;
    public override BGMType BGMType => BGMType.DontChange;

    public FriendSelectView? View => view;
    public FriendSelectModel? Model => model;

    protected override FriendSelectRequest DefaultRequest => new();

    protected override void Open(FriendSelectRequest request)
    {
        var header = Services.Header;
        header?.Show(HeaderElements);
        header?.SetTitle(WordManager.GetWord("page_title_friend_select"));

        onSelected = request.OnSelected;
        // Subscriptions left from an earlier opening go first, before the model they observe is
        // disposed.
        disposable.Dispose();
        model?.Dispose();
        disposable = new CompositeDisposable();
        model = new FriendSelectModel();
        if (view is not { IsDestroyed: false }) view = FriendSelectView.Create();
        model.EventId = request.EventId;

        var m = model;
        var v = view;
        // Until an offer arrives Sort finds no list and leaves the view alone, so these handlers
        // may run during setup.
        disposable.Add(m.IsSortAsc.Subscribe(asc =>
        {
            v.SetSortOrder(asc);
            Sort();
        }));
        disposable.Add(m.SortType.Subscribe(sort =>
        {
            v.TxtSort.Value = WordManager.GetWord(sort == FriendSelectSortType.Login ? "friend_sort_lastlogin" : "friend_sort_user_lv");
            Sort();
        }));
        disposable.Add(v.BtnReload.OnClickAsObservable().Subscribe(_ => Reload()));
        disposable.Add(v.BtnSortOrder.OnClickAsObservable().Subscribe(_ => m.IsSortAsc.Value = !m.IsSortAsc.Value));
        disposable.Add(v.BtnSort.OnClickAsObservable().Subscribe(_ => m.SortType.Value = FriendSelectModel.NextSort(m.SortType.Value)));
        disposable.Add(v.OnSelect.Subscribe(card => Select(card.UserData!)));
        v.SetActive(true);
        Reload();
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(TutorialType.FriendSelectPage, true);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetList(null);
        // Ends a pending request too, so no late answer reaches the model set to null below.
        disposable.Dispose();
        model?.Dispose();
        model = null;
        view?.SetActive(false);
    }

    public void Dispose()
    {
        disposable.Dispose();
        model?.Dispose();
    }

    private void Reload()
    {
        // Finally hides the mark on success, failure or disposal, so closing the page while
        // waiting clears it too.
        Services.Loading.Show(LoadingType.Mini);
        // A refused offer keeps the players shown before it; the quest can still start without a support.
        disposable.Add(API.FriendListGetList(API.FriendGetListListType.Quest).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Subscribe(answer =>
        {
            model!.SetOffer(answer.Response.UserProfileList);
            Sort();
        }, RefusedCalls.LogUnlessRefused));
    }

    private void Sort()
    {
        if (model is not null && model.Sort()) view!.SetList(model.UserList!.List);
    }

    private void Select(FriendUserUIModel user)
    {
        // Kept locally so that a change of the field during Back cannot swap the callback, which
        // runs only after Back returns.
        var callback = onSelected;
        BackManager.Back();
        callback?.Invoke(user);
    }
}
