/*
 * Fetches the help list while the page switch is being prepared, then builds the accordion from it
 * when the page opens. Prepare stores the answer in model, Open reads it and either fails or fills
 * the view, and Close drops model, subscriptions and view. Open therefore needs a finished Prepare
 * before it.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Help;

/// <summary>
/// The game's help as a two-level accordion of categories and items, fetched fresh at every visit;
/// reached from the options page, so back returns there.
/// </summary>
public sealed class HelpPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    public const string NoCategoryMessage = "カテゴリがない";
    public const string NoContentMessage = "内容がない";

    private CompositeDisposable disposables = new();
    private HelpView? view;
    private HelpModel? model;

    public override PageType PageType => PageType.Help;

    public HelpView? View => view;

    public HelpModel? Model => model;

    /// <summary>The fetch of "help/list"; the game server's by default.</summary>
    public Func<IObservable<Zoq.Help.ResponseList>>? FetchList { get; set; }

    // A refusal shows on this page's own popup layer.
    private IObservable<Zoq.Help.ResponseList> FetchFromServer() => API.HelpList().AcceptedOnly(Popups.Errors).Select(r => r.Response);

    protected override IObservable<Unit> Prepare(PlainPageRequest request)
    {
        // Defer puts off the request until the preparation is subscribed to, and the model is set
        // before the page counts as prepared.
        var fetch = Observable.Defer(FetchList ?? FetchFromServer).Take(1).Do(response => model = new HelpModel(response)).Select(_ => Unit.Default);
        // Gives one value once both sides have completed. DefaultIfEmpty lets a base preparation
        // without values still count, whereas a fetch that completes without an answer makes
        // LastAsync fail, and the preparation with it.
        return base.Prepare(request).DefaultIfEmpty().LastAsync().Zip(fetch.LastAsync(), (_, _) => Unit.Default);
    }

    protected override void Open(PlainPageRequest request)
    {
        if (model is null || model.HelpCategories.Count == 0)
        {
            Fail(NoCategoryMessage);
            return;
        }
        if (model.HelpContents.Count == 0)
        {
            Fail(NoContentMessage);
            return;
        }
        // A disposed CompositeDisposable disposes whatever is added to it, so a new one must
        // replace it before the subscriptions below.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        if (Services.Header is { } header)
        {
            header.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title | CommonHeaderPresenter.ElementFlag.Stamina
                | CommonHeaderPresenter.ElementFlag.Gold | CommonHeaderPresenter.ElementFlag.Crystal);
            header.SetTitle(WordManager.GetWord("page_title_help"));
        }
        if (view is not { IsDestroyed: false }) view = HelpView.Create(Services.Canvas!.PageParent);
        view.SetActive(true);
        // A view that is still alive is reused, so its old rows must go before new ones are added.
        view.Clear();
        foreach (var (category, items) in model.Sections()) view.CreateCategory(category, items);
        // A tap flips only the tapped row; nothing here folds the others.
        view.OnClickCategory.SubscribeGuarded(c => c.Switch(!c.IsOpen), "HelpPage.OnClickCategory").AddTo(disposables);
        view.OnClickElement.SubscribeGuarded(e => e.Switch(!e.IsOpen), "HelpPage.OnClickElement").AddTo(disposables);
    }

    /// <summary>
    /// Logs and shows the error popup without throwing, so the caller has to return by itself.
    /// </summary>
    private void Fail(string message)
    {
        Log.Error(message);
        Popups.Errors.WaitInputToTitle(ErrorCode.MasterMismatch);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        model = null;
        disposables.Dispose();
        if (view is { IsDestroyed: false }) Zarne.Engine.Core.GameObject.Destroy(view.GameObject);
        view = null;
    }

    public void Dispose()
    {
        model = null;
        disposables.Dispose();
    }
}
