/*
 * Runs the emblem choice: Open wires the view's taps and sort controls to the list model, and
 * Change sends the chosen id to the server. Sorting alters the model and then signals
 * onChangeList, whose subscriber redraws the cells from the model and the user's worn emblem.
 * View, model and sort popup are kept between visits, while the subscriptions in disposables last
 * for one visit.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Net;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Profile;

/// <summary>The emblem choice: a tap wears the emblem (or takes the worn one off) on the server and goes back.</summary>
public sealed class EmblemSelectPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    // A fixed text of this page, not a word of the table.
    public const string Title = "称号選択";

    private EmblemSelectView? view;
    private EmblemSelectModel? model;
    private SortPopup? sortPopup;
    /// <summary>
    /// Lives as long as the page, because the sort popup's handler outlives a visit and signals
    /// here; between visits the signal has no subscriber and does nothing.
    /// </summary>
    private readonly Subject<System.Reactive.Unit> onChangeList = new();
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.EmblemSelect;

    public EmblemSelectView? View => view;
    public EmblemSelectModel? Model => model;
    public SortPopup? SortPopupView => sortPopup;

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(Title);
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        if (view is not { IsDestroyed: false }) view = EmblemSelectView.Create();
        view.SetActive(true);
        model ??= new EmblemSelectModel(Services.User);
        // The view is kept, so handlers left from an earlier opening would answer the same tap a
        // second time.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        var v = view;
        var m = model;
        v.OnSelect.Subscribe(Change).AddTo(disposables);
        // Taking the emblem off is sent as a change to id 0, which stands for no emblem.
        v.OnRemove.Subscribe(_ => Change(0)).AddTo(disposables);
        v.OnClickSort.Subscribe(_ => OpenSortPopup(m)).AddTo(disposables);
        v.OnClickSortOrder.Subscribe(_ =>
        {
            m.List.SwitchSortOrder();
            onChangeList.OnNext(System.Reactive.Unit.Default);
        }).AddTo(disposables);
        // StartWith makes the first draw happen while subscribing, so opening and every later sort
        // change share this one path.
        onChangeList.StartWith(System.Reactive.Unit.Default).Subscribe(_ =>
        {
            v.SetSort(ListSortWords.GetString((EmblemSortType)m.List.Sort.SelectedID), m.List.CurrentSortOrder);
            v.SetData(m.Ids(), Services.User.EquipmentEmblem.Value);
        }).AddTo(disposables);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        // This also ends a change still under way, whose Finally then hides the loading mark.
        disposables.Dispose();
        view?.SetActive(false);
    }

    public void Dispose()
    {
        disposables.Dispose();
        onChangeList.Dispose();
    }

    // Kept with the page's model, so its handlers live with the popup rather than with one visit.
    private void OpenSortPopup(EmblemSelectModel m)
    {
        if (sortPopup is not { IsDestroyed: false })
        {
            var popup = SortPopup.Create(Popups);
            popup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"), m.List.Sort);
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(popup.OnClickPositive.Subscribe(_ =>
            {
                Popups.CloseLatest();
                onChangeList.OnNext(System.Reactive.Unit.Default);
            }), popup);
            Zarne.Engine.Rx.LifetimeExtensions.AddTo(popup.OnClickNegative.Subscribe(_ => Popups.CloseLatest()), popup);
            sortPopup = popup;
        }
        Popups.Open(sortPopup);
    }

    private void Change(int emblemId)
    {
        // Shown before the request starts, so that even an immediate answer finds the mark up when
        // Finally hides it.
        Services.Loading.Show(LoadingType.Mini);
        // A refused change is shown and keeps the choice open with the emblem from before.
        API.UserChangeEmblem(emblemId).Take(1).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Subscribe(r =>
        {
            // The user is updated before going back, so the page returned to can already read the
            // new emblem.
            Services.User.Update(r.Response.TUser);
            BackManager.Back();
        }, RefusedCalls.LogUnlessRefused).AddTo(disposables);
    }
}
