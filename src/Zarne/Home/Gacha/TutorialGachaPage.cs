/*
 * Runs the tutorial's lottery page from loading to draw. Prepare renews the subscriptions and the
 * executer and fetches the lottery into the model; Open needs that model, and shows the view and
 * listens for the draw button. A tap reaches Execute, which wraps the option in a TutorialDrawKind
 * for the executer. Close hides the view and ends the subscriptions, while the executer lives on
 * until the next Prepare or Dispose.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>
/// The tutorial's last step: its own lottery from "tutorial/gacha_info", a short scenario over it, then one
/// draw through <see cref="TutorialDrawKind"/>; the result page's button ends the tutorial.
/// </summary>
public sealed class TutorialGachaPage(HomeServices services, GachaModelProvider models) : PageBase<PlainPageRequest>(services), IDisposable
{
    private NormalGachaModel? model;
    private TutorialGachaView? view;
    private GachaExecuter? executer;
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.TutorialGacha;
    public override BGMType BGMType => BGMType.Gacha;

    public NormalGachaModel? Model => model;
    public TutorialGachaView? View => view;

    protected override IObservable<Unit> Prepare(PlainPageRequest request)
    {
        // Close leaves this disposed, and a subscription added to it then would end at once; Open
        // therefore depends on the new one made here.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        executer?.Dispose();
        executer = GachaExecuter.Of(Services, models);
        var info = API.TutorialGachaInfo().Take(1).Select(call =>
        {
            // Empty objects stand in for missing parts of the response, so the model is set
            // whenever a response arrives.
            model = new NormalGachaModel(Services.User, call.Response.MGacha ?? new(), call.Response.MGachaNormalDetail ?? new());
            return Unit.Default;
        });
        // Zip waits for both the lottery and the base preparation, so the page is not reported
        // ready with only one of them done.
        return info.Zip(base.Prepare(request), (_, _) => Unit.Default).Take(1);
    }

    protected override void Open(PlainPageRequest request)
    {
        base.Open(request);
        Services.SideMenu?.SetActive(false);
        Services.Header?.Show(CommonHeaderPresenter.ElementFlag.None);
        if (view is not { IsDestroyed: false }) view = TutorialGachaView.Create(Services.Shell);
        // Not null as long as Prepare has given its value before Open is called.
        var m = model!;
        // As the hub does when it sets a lottery up: a once-a-day option is checked against the day the page opened.
        m.PageAccessDate = TimeEx.NowDateTime;
        // After an accepted tap, further taps within 0.2 seconds of game time are dropped.
        view.Detail.OnClickExecute.ThrottleFirst(TimeSpan.FromSeconds(0.2), view.Context.Schedulers.GameTime)
            .SubscribeGuarded(Execute, "TutorialGachaPage.OnClickExecute").AddTo(disposables);
        view.Init(m.GachaId, m.BackgroundId, m.Name, m.Header, m.Description, m.Details);
    }

    public void Execute(NormalGachaDetailModel detail)
    {
        // Without a loaded model, or after Dispose, the call does nothing.
        if (model is not null) executer?.TryExecute(new TutorialDrawKind(model, detail));
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.SetActive(false);
        disposables.Dispose();
    }

    public void Dispose()
    {
        disposables.Dispose();
        executer?.Dispose();
        executer = null;
    }
}
