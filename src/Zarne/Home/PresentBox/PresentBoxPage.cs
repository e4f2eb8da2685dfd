/*
 * Runs the present box: it fetches the lists, sends the receive requests and passes the results to
 * the model, the view and the popups. Prepare creates the model and view and loads the waiting
 * list, and Open then draws it, so the other methods rely on Prepare having run. Clicks arrive
 * through the view's observables and lead to one of the CallAPI methods. Each of those shows the
 * loading display, stops at a refusal, and otherwise updates the model before calling back. After
 * a receive the waiting list is fetched again, so the server's answer replaces the local edits.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.PresentBox;

/// <summary>
/// The present box: waiting presents received one at a time or many at once, and the presents received
/// before. The server receives; the page shows what arrived, applies the changed possessions and reloads.
/// </summary>
public sealed class PresentBoxPage : PageBase<PlainPageRequest>, IDisposable
{
    /// <summary>Frames between the receive popups opening and the single receive being applied.</summary>
    public const int ApplyDelayFrames = 5;

    private const CommonHeaderPresenter.ElementFlag HeaderElements = CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title;

    private readonly IPresentBoxRequests requests;
    private PresentBoxModel? model;
    private PresentBoxView? view;
    private ReceivePopup? receivePopup, receiveReplacePopup;
    private CommonPopup? commonPopup;
    /// <summary>
    /// Holds the subscriptions to view events, requests, popup clicks and the delayed apply, so
    /// that Dispose ends them together.
    /// </summary>
    private CompositeDisposable disposable = new();

    public PresentBoxPage(HomeServices services)
        : this(services, new PresentBoxRequests())
    {
    }

    internal PresentBoxPage(HomeServices services, IPresentBoxRequests requests)
        : base(services) => this.requests = requests;

    public override PageType PageType => PageType.PresentBox;

    public PresentBoxModel? Model => model;
    public PresentBoxView? View => view;
    public ReceivePopup? ReceivePopup => receivePopup;
    public ReceivePopup? ReceiveReplacePopup => receiveReplacePopup;
    public CommonPopup? CommonPopup => commonPopup;

    protected override IObservable<Unit> Prepare(PlainPageRequest request)
    {
        model ??= new PresentBoxModel();
        // The events are subscribed only when a view is made. Subscribing again on a view that is
        // kept would send each click twice.
        if (view is not { IsDestroyed: false })
        {
            view = PresentBoxView.Create();
            view.OnReceive.Subscribe(OnReceive).AddTo(disposable);
            view.OnReceiveAll.Subscribe(_ => OnReceiveAll()).AddTo(disposable);
            view.OnChangeState.Subscribe(OnChangeState).AddTo(disposable);
        }
        view.Show();
        // Hides the rows of an earlier visit before the new answer arrives.
        view.ClearView();
        view.Hide();
        // A refused list opens the box as it was, with the refusal shown: the page never waits for good.
        var list = requests.GetList().Take(1).Do(r =>
        {
            if (r.Status == ResStatusCode.Success) SetWaiting(PresentBoxListDTO.From(r.Response));
            else Popups.Errors.ShowRefusal(r.Status);
        }).Select(_ => Unit.Default);
        // Zip holds the result back until both the list answer and the base preparation have come,
        // so Open finds the model already updated.
        return list.Zip(base.Prepare(request), (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("present_box_page_title"));
        header?.Show(HeaderElements);
        view!.Show();
        SetListView(model!.NotReceiveList);
    }

    /// <summary>
    /// Only hides: the view, the model and the subscriptions stay for the next Prepare to reuse.
    /// </summary>
    public override void Close(PageType destination) => view?.Hide();

    public void Dispose() => disposable.Dispose();

    public void CallAPIGetList(Action<PresentBoxListDTO>? onComplete = null)
    {
        Services.Loading.Show(LoadingType.Mini);
        requests.GetList().Take(1).Subscribe(answer =>
        {
            if (Refused(answer.Status)) return;
            SetWaiting(PresentBoxListDTO.From(answer.Response));
            onComplete?.Invoke(model!.NotReceiveList);
            Services.Loading.Hide();
        }).AddTo(disposable);
    }

    public void CallAPIGetReceivedList(Action<PresentBoxListDTO>? onComplete = null)
    {
        Services.Loading.Show(LoadingType.Mini);
        requests.GetReceivedList().Take(1).Subscribe(answer =>
        {
            if (Refused(answer.Status)) return;
            model!.SetReceivedList(PresentBoxListDTO.From(answer.Response));
            onComplete?.Invoke(model.ReceivedList);
            Services.Loading.Hide();
        }).AddTo(disposable);
    }

    public void CallAPIReceive(int present_box_id, Action<PresentBoxListDTO>? onComplete = null)
    {
        // Shown before the request and hidden on both ways out, by Refused or at the end of the
        // answer; a new early return has to hide it as well.
        Services.Loading.Show(LoadingType.Mini);
        requests.Receive(present_box_id).Take(1).Subscribe(answer =>
        {
            if (Refused(answer.Status)) return;
            var response = answer.Response;
            // Judged against the possessions before this present is applied.
            if (model!.NotReceiveList.Find(present_box_id) is { } present)
            {
                var entries = new List<ReceiveResource> { Entry(present) };
                ResourceReplacer.CheckAndReplace(Services.User, entries);
                OpenReceivePopup(entries);
            }
            // Skipping four updates and taking one runs this on the fifth update after the answer,
            // with the popups already open.
            view!.Context.Loop.EveryUpdate.Skip(ApplyDelayFrames - 1).Take(1).Subscribe(_ =>
            {
                Services.User.UpdateResource(response.UpdateResourceResult);
                // The local removal and the lowered count hold until the reload's answer replaces
                // the list. The present had to be looked up for the popup before this point.
                model.DeleteList(present_box_id);
                Received(1);
                CallAPIGetList(SetListView);
                onComplete?.Invoke(model.NotReceiveList);
                Services.Loading.Hide();
            }).AddTo(disposable);
        }).AddTo(disposable);
    }

    public void CallAPIReceiveAll(IReadOnlyList<PresentBoxDTO> presents, Action<PresentBoxListDTO>? onComplete = null)
    {
        ArgumentNullException.ThrowIfNull(presents);
        // Ids are taken before the request, so the answer is judged against exactly what was asked
        // for.
        var ids = presents.Select(p => p.present_box_id).ToList();
        Services.Loading.Show(LoadingType.Mini);
        requests.ReceiveAll(ids).Take(1).Subscribe(answer =>
        {
            if (Refused(answer.Status)) return;
            var response = answer.Response;
            var result = PresentReceiveAllResult.Judge(ids, response.PresentBoxIdList);
            // Entries are looked up and checked before UpdateResource and DeleteList below;
            // afterwards the possessions would have changed and Find would no longer return these
            // presents.
            if (result.Received.Count > 0)
            {
                var entries = result.Received.Select(id => model!.NotReceiveList.Find(id)).OfType<PresentBoxDTO>().Select(Entry).ToList();
                ResourceReplacer.CheckAndReplace(Services.User, entries);
                OpenReceivePopup(entries);
            }
            // Independent of the branch above, so an answer can open the receive popup and then
            // the failure popup over it.
            if (result.FailureWord is { } word) OpenFailurePopup(word);
            Services.User.UpdateResource(response.UpdateResourceResult);
            model!.DeleteList(result.Received);
            Received(result.Received.Count);
            CallAPIGetList(SetListView);
            onComplete?.Invoke(model.NotReceiveList);
            Services.Loading.Hide();
        }).AddTo(disposable);
    }

    // The header's count follows the box: a list below the server's cap is every waiting present.
    private void SetWaiting(PresentBoxListDTO list)
    {
        model!.SetList(list);
        var user = Services.User;
        // A list that reaches the cap may be cut short, so the larger number is kept. With a cap
        // of 100, 40 presents set the count to 40, while a full 100 leaves a known count of 130
        // alone.
        user.UpdatePresentCount(list.Count < Definition.RECEIVE_ALL_MAX_COUNT ? list.Count : Math.Max(user.PresentCount.Value, list.Count));
    }

    private void Received(int count)
    {
        var user = Services.User;
        // Matters when the reload comes back full: 130 less 1 gives 129, which SetWaiting then
        // keeps. The count stops at zero.
        user.UpdatePresentCount(Math.Max(0, user.PresentCount.Value - count));
    }

    // A refusal received nothing: the box stays as it was and the shared error popup says why.
    private bool Refused(ResStatusCode status)
    {
        if (status == ResStatusCode.Success) return false;
        // Callers return as soon as this method gives true, so the loading display they opened has
        // to be closed here.
        Services.Loading.Hide();
        Popups.Errors.ShowRefusal(status);
        return true;
    }

    private void OnReceive(int present_box_id)
    {
        // An id no longer in the waiting list is ignored without a request. For a weapon the
        // receive is handed to JudgeCondition as a callback, so the request is sent only when that
        // callback runs.
        if (model!.NotReceiveList.Find(present_box_id) is not { } present) return;
        if ((ResourceType)present.resource_type == ResourceType.Weapon)
            JudgeCondition.JudgeWeaponCountInHome(Services.User, Navigator, Popups, () => CallAPIReceive(present_box_id));
        else
            CallAPIReceive(present_box_id);
    }

    private void OnReceiveAll()
    {
        // Reads the waiting list when it runs rather than when the button was clicked, since the
        // weapon check may call it later. An empty list sends nothing.
        void Receive()
        {
            var presents = model!.GetRequestReceiveList();
            if (presents.Count > 0) CallAPIReceiveAll(presents);
        }
        // Any weapon in the whole list counts, not only among the presents asked for.
        if (model!.NotReceiveList.List.Any(p => (ResourceType)p.resource_type == ResourceType.Weapon))
            JudgeCondition.JudgeWeaponCountInHome(Services.User, Navigator, Popups, Receive);
        else
            Receive();
    }

    private void OnChangeState(PresentBoxState state)
    {
        // Each tab click asks the server again; neither list is shown from the model alone.
        if (state == PresentBoxState.ReceivedList) CallAPIGetReceivedList(SetReceivedListView);
        else CallAPIGetList(SetListView);
    }

    private void SetListView(PresentBoxListDTO list) => view?.SetNotReceiveView(list);

    private void SetReceivedListView(PresentBoxListDTO list) => view?.SetReceivedView(list);

    private void OpenReceivePopup(IReadOnlyList<ReceiveResource> entries)
    {
        // Callers have already run CheckAndReplace over the entries. Replaced ones get a popup of
        // their own, opened second, and a group without entries opens none.
        var plain = entries.Where(e => !e.isReplace).ToList();
        var replaced = entries.Where(e => e.isReplace).ToList();
        if (plain.Count > 0)
        {
            receivePopup = MakeReceivePopup(receivePopup);
            receivePopup.SetView(plain, false);
            Popups.Open(receivePopup);
        }
        if (replaced.Count > 0)
        {
            receiveReplacePopup = MakeReceivePopup(receiveReplacePopup);
            receiveReplacePopup.SetView(replaced, true);
            Popups.Open(receiveReplacePopup);
        }
    }

    private ReceivePopup MakeReceivePopup(ReceivePopup? popup)
    {
        // The click handler is attached only to a newly made popup. Attached again on reuse, one
        // click would call CloseLatest twice and could close the popup beneath.
        if (popup is { IsDestroyed: false }) return popup;
        popup = ReceivePopup.Create(Popups, Services.User);
        popup.OnClick.Subscribe(_ => Popups.CloseLatest()).AddTo(disposable);
        return popup;
    }

    private void OpenFailurePopup(string word)
    {
        if (commonPopup is not { IsDestroyed: false }) commonPopup = CommonPopup.Create(Popups);
        // Set on every opening, because the popup is reused while the word depends on the result.
        commonPopup.SetData("確認", WordManager.GetWord(word), WordManager.GetWord("btn_confirm"), () => Popups.CloseLatest());
        Popups.Open(commonPopup);
    }

    private static ReceiveResource Entry(PresentBoxDTO present) => new()
    {
        resource_type = present.resource_type,
        resource_id = present.resource_id,
        resource_value_id = present.resource_value_id,
        amount = present.Amount,
    };
}
