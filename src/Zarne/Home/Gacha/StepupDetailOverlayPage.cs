/*
 * Loads a step-up lottery's picture in a coroutine and shows it over the hub until its button is
 * tapped. Open starts OpenRoutine, which keeps the view hidden behind the loading sign until the
 * load ends, then shows it and listens for the close button. Close destroys the view and calls
 * Dispose, which drops the subscriptions and stops a routine still running.
 */
using System.Collections;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Home.Gacha.UI;
using Zarne.UI;

namespace Zarne.Home.Gacha;

/// <summary>The picture of a step-up lottery's steps over the hub, closed by its button.</summary>
public sealed class StepupDetailOverlayPage(HomeServices services) : OverlayPageBase(services), IDisposable
{
    public static readonly TimeSpan CloseGuard = TimeSpan.FromSeconds(0.2);

    private StepupDetailOverlayPageView? view;
    private Coroutine? routine;
    private CompositeDisposable disposable = new();

    public StepupDetailOverlayPageView? View => view;

    public void Open(int gachaId)
    {
        disposable.Dispose();
        disposable = new CompositeDisposable();
        routine = SharedRoutineHost.Instance.StartCoroutine(OpenRoutine(gachaId));
    }

    private IEnumerator OpenRoutine(int gachaId)
    {
        Services.Loading.Show(LoadingType.Mini);
        if (view is not { IsDestroyed: false }) view = StepupDetailOverlayPageView.Create(Services.Shell);
        view.SetActive(false);
        var loaded = false;
        // A failed load is logged and also sets the flag; otherwise the loop below would wait for
        // ever.
        view.LoadImage(gachaId).Subscribe(_ => loaded = true, e => { Log.Exception(e); loaded = true; }).AddTo(disposable);
        while (!loaded) yield return null;
        OnOpen();
        view.SetActive(true);
        Services.Loading.Hide();
        var shownAt = view.Context.Schedulers.GameTime.Now;
        // Clicks count only from 0.2 seconds of game time after showing: one at 0.1 is ignored,
        // one at 0.2 closes. Take(1) lets Close run once.
        view.OnClickClose.Where(_ => view.Context.Schedulers.GameTime.Now - shownAt >= CloseGuard).Take(1)
            .Subscribe(_ => Close()).AddTo(disposable);
        routine = null;
    }

    public void Close()
    {
        OnClose();
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        view = null;
        Dispose();
    }

    public void Dispose()
    {
        disposable.Dispose();
        // The routine field is null once OpenRoutine has run to its end, so only an unfinished one
        // is stopped.
        if (routine is not null && !SharedRoutineHost.Instance.IsDestroyed) SharedRoutineHost.Instance.StopCoroutine(routine);
        routine = null;
    }
}
