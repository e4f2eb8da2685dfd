using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// What the level-up and evolution pages share: both open behind the level-up lock, for one unit named in the
/// page's request, pay in gold (a shortfall may be filled with crystal) and send one request beside the voice download.
/// </summary>
public abstract class UnitMaterialPageBase<TRequest>(HomeServices services) : PageBase<TRequest>(services), IDisposable
    where TRequest : PageRequest
{
    private CompositeDisposable? disposable = new();

    protected CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    /// <summary>The unit the page shows, 0 before the first opening.</summary>
    protected abstract int CurrentUnitId { get; }

    protected abstract void HideView();

    /// <summary>Sends the page's request, paying a gold shortfall with crystal when asked.</summary>
    protected abstract void Execute(bool isExchangeCrystal);

    public override IObservable<bool> IsTransition()
    {
        if (LockUnlock.IsUnlockLvup(Services.User)) return base.IsTransition();
        LockedFeaturePopup.Open(LockUnlock.LvupUnlockQuestId, Navigator, Popups);
        return Observable.Return(false);
    }

    protected void ShowHeader(string titleWordKey)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord(titleWordKey));
        header?.Show(CommonHeaderPresenter.BackTitleAndHoldings);
    }

    public override void Close(PageType destination) => HideView();

    public override void RegisterToBackStack() => BackManager.Register(RequestOf(CurrentUnitId));

    /// <summary>The page's request for <paramref name="unitId"/>, as the way back reopens it.</summary>
    protected abstract TRequest RequestOf(int unitId);

    /// <summary>Offers crystal for the missing gold; too little crystal closes it and offers the crystal purchase.</summary>
    protected void OpenFillDeficitPopup(int need)
    {
        var fill = new FillDeficitModel(Services.User, need);
        var crystals = new Zarne.Player.Models.ResourcePair(Zarne.Player.Models.ResourceType.Crystal, 3, fill.NeedCrystal, 0);
        var offer = Popups.Shared.FillDeficit;
        offer.SetData(fill,
            () => JudgeCondition.JudgeHaveResource(Services.User, Navigator, Popups, crystals, () => Execute(true), () => Popups.CloseLatest()),
            () => Popups.CloseLatest());
        Popups.Open(offer);
    }

    /// <summary>One value once the character's voices of the sheet are registered; at once without a sound service.</summary>
    protected IObservable<float> DownloadVoice(string cueSheetName) =>
        Services.Sound is { } sound
            ? sound.DownLoadAndRegisterCueSheet(cueSheetName, ignoreNotFound: false).Aggregate(0f, (_, p) => p)
            : Observable.Return(1f);

    /// <summary>
    /// Goes on once both the request and the voice sheet are done, under the small loading mark. A refusal handed
    /// back changed nothing: it is shown and the page stays as it was.
    /// </summary>
    protected void SendWithVoice<T>(IObservable<RequestObject<T>> sent, IObservable<float> voice, Action<RequestObject<T>> onSuccess)
    {
        sent.Zip(voice, (request, _) => request).Subscribe(request =>
        {
            Services.Loading.Hide();
            if (request.ResponseStatusCode != ResStatusCode.Success)
            {
                Popups.Errors.ShowRefusal(request.ResponseStatusCode);
                return;
            }
            onSuccess(request);
        }, e =>
        {
            Services.Loading.Hide();
            Log.Error("error : " + e.Message);
        }).AddTo(Disposable);
    }

    public virtual void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }
}
