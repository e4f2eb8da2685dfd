/*
 * Lets the player choose the home background and sends the choice to the server. Open builds model
 * and view and wires them; Close destroys the view and forgets both, so the next visit lists the
 * user's backgrounds afresh. A sort change goes through Redraw, which rebuilds the ids and
 * subscribes to the taps again. The sort popup can outlast a visit, though it is bound to the sort
 * of one model.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Net;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Profile;

/// <summary>The home background choice: a tap sets it on the server and goes back; made anew at every visit.</summary>
public sealed class MyProfileBGSelectPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    private MyProfileBGSelectView? view;
    private MyProfileBGSelectModel? model;
    private SortPopup? sortPopup;
    /// <summary>
    /// Holds the one change request under way; assigning the next disposes the former, so a second
    /// tap replaces the first instead of running beside it.
    /// </summary>
    private readonly SerialDisposable change = new();
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.MyProfileBGSelect;
    public override BGType BGType => BGType.User;

    public MyProfileBGSelectView? View => view;
    public MyProfileBGSelectModel? Model => model;
    public SortPopup? SortPopupView => sortPopup;

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("profile_bg_select_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        if (model is null)
        {
            model = new MyProfileBGSelectModel(Services.User);
            // The model starts with an empty bgList, so it must be rebuilt before the view is
            // built from it.
            model.Rebuild();
        }
        if (view is not { IsDestroyed: false })
        {
            // After Close the old composite is disposed and would dispose at once whatever is
            // added to it, so a new view needs a new one.
            disposables.Dispose();
            disposables = new CompositeDisposable();
            view = MyProfileBGSelectView.Create();
            view.Build(model.bgList);
            SetSort(view, model);
            view.MergedObservable.Subscribe(OnTap).AddTo(disposables);
            // The handlers keep the view and model of this visit in locals, since Close sets the
            // fields to null.
            var v = view;
            var m = model;
            v.FilterSortContent.OnClickSort.Subscribe(_ => OpenSortPopup(v, m)).AddTo(disposables);
            v.FilterSortContent.OnClickSortOrder.Subscribe(_ =>
            {
                m.ListWithFilterSort.SwitchSortOrder();
                Redraw(v, m);
            }).AddTo(disposables);
        }
        view.SetActive(true);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        // Assigning null ends a request under way yet leaves the holder usable for the next visit;
        // disposing it here would cancel every later change at once.
        change.Disposable = null;
        disposables.Dispose();
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        view = null;
        model = null;
    }

    public void Dispose()
    {
        change.Dispose();
        disposables.Dispose();
    }

    private void Redraw(MyProfileBGSelectView v, MyProfileBGSelectModel m)
    {
        m.Rebuild();
        // The view hands back a tap stream that has to be subscribed here, or its taps would reach
        // nobody; disposables keeps it until Close.
        v.Redraw(m.bgList).Subscribe(OnTap).AddTo(disposables);
        SetSort(v, m);
    }

    private static void SetSort(MyProfileBGSelectView v, MyProfileBGSelectModel m) =>
        v.SetSort(ListSortWords.GetString((BGSortType)m.ListWithFilterSort.Sort.SelectedID), m.ListWithFilterSort.CurrentSortOrder);

    // The popup holds the sort choice of one list model, and the model is made anew at every visit.
    private void OpenSortPopup(MyProfileBGSelectView v, MyProfileBGSelectModel m)
    {
        // Within one visit the popup is reused. On the next visit the model has another Sort, so
        // the old popup is destroyed and a new one bound to the current list.
        if (sortPopup is not { IsDestroyed: false } || sortPopup.Sort != m.ListWithFilterSort.Sort)
        {
            if (sortPopup is { IsDestroyed: false }) GameObject.Destroy(sortPopup.GameObject);
            var popup = SortPopup.Create(Popups);
            popup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"),
                m.ListWithFilterSort.Sort);
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(popup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                // The handler lives as long as the popup, so it may run after its visit has ended;
                // it redraws only while its own view and model are still the current ones.
                if (view == v && model == m) Redraw(v, m);
            }), popup);
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(popup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()), popup);
            sortPopup = popup;
        }
        Popups.Open(sortPopup);
    }

    private void OnTap(int bgId)
    {
        // Shown before the call starts, so that Finally, which runs on success, failure or
        // disposal, comes after it even when the answer is immediate.
        Services.Loading.Show(LoadingType.Mini);
        // A refused change is shown and keeps the choice open with the background from before.
        change.Disposable = API.UserChangeHomeBG(bgId).Take(1).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Subscribe(r =>
        {
            // The user takes the new background before the page goes back, so the page returned to
            // can already read it.
            Services.User.Update(r.Response.TUser);
            BackManager.Back();
        }, RefusedCalls.LogUnlessRefused);
    }
}
