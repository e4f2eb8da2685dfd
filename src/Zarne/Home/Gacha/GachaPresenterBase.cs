using System.Collections;
using System.Reactive.Disposables;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Home.Gacha.Model;
using Zarne.Home.Gacha.UI;
using Zarne.Net;

namespace Zarne.Home.Gacha;

/// <summary>
/// One lottery of the hub: builds its view under a carousel item and, while its lottery is centred,
/// turns the taps on that view into draws, rate lists and unit details.
/// </summary>
public abstract class GachaPresenterBase : IDisposable
{
    /// <summary>Only the first tap in this time reaches the executer.</summary>
    public static readonly TimeSpan TapThrottle = TimeSpan.FromSeconds(0.2);

    private GachaRatePopup? ratePopup;
    private Coroutine? rateRoutine;
    protected CompositeDisposable activeDisposable = new();
    protected UnitDetailPopup? unitDetailPopup;

    /// <exception cref="ArgumentNullException">no page was given</exception>
    protected GachaPresenterBase(GachaListPage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        Page = page;
    }

    public bool IsActive { get; private set; }

    protected GachaListPage Page { get; }

    /// <summary>The overlays of the scene the hub was built in.</summary>
    protected ShellServices Shell => Page.PageServices.Shell;

    public abstract IGachaModel Model { get; }

    public GachaRatePopup? RatePopup => ratePopup;

    public virtual void OnActive()
    {
        IsActive = true;
        activeDisposable.Dispose();
        activeDisposable = new CompositeDisposable();
    }

    public virtual void OnInactive()
    {
        IsActive = false;
        activeDisposable.Dispose();
    }

    public abstract void OnSetup(Transform viewParent);

    /// <summary>Asks the server for the lottery's chances and shows them.</summary>
    public void OpenRatePopup(int gachaId)
    {
        var host = SharedRoutineHost.Instance;
        if (rateRoutine is not null) host.StopCoroutine(rateRoutine);
        rateRoutine = host.StartCoroutine(RateRoutine(gachaId));
    }

    private IEnumerator RateRoutine(int gachaId)
    {
        Shell.Loading.Show(LoadingType.Mini);
        RequestObject<Zoq.Gacha.ResponseRateList>? call = null;
        using (API.GachaRateList(gachaId).Subscribe(r => call = r))
        {
            while (call is null) yield return null;
        }
        // A refusal has no rates to read: its notice shows over the lottery instead.
        if (call.ResponseStatusCode != ResStatusCode.Success)
        {
            Shell.Loading.Hide();
            rateRoutine = null;
            Shell.Popups.Errors.ShowRefusal(call.ResponseStatusCode);
            yield break;
        }
        var answer = call.Response;
        if (!GachaRateModel.CanRead(answer))
        {
            // No rates to show: the tap opens nothing instead of ending the lottery page.
            Zarne.Engine.Log.Error($"対応していないガチャタイプ: the rates of lottery {gachaId} name no lottery kind");
            Shell.Loading.Hide();
            rateRoutine = null;
            yield break;
        }
        var rateModel = new GachaRateModel(gachaId, answer);
        Shell.Loading.Hide();
        if (ratePopup is not { IsDestroyed: false }) ratePopup = GachaRatePopup.Create(Shell.Canvas!.PopupParent, Shell.Popups);
        ratePopup.SetData(Model, rateModel);
        Shell.Popups.Open(ratePopup);
        rateRoutine = null;
    }

    protected void OpenUnitDetail(IEnumerable<GachaFeatureModel> features, int unitId)
    {
        if (unitDetailPopup is not { IsDestroyed: false }) unitDetailPopup = UnitDetailPopup.Create(Shell);
        unitDetailPopup.SetData(features.Where(f => f.MasterUnit is not null).Select(f => (IUnitDetailPopupModel)new GachaFeatureUnitDetailPopupModel(f)),
            unitId);
        Shell.Popups.Open(unitDetailPopup);
    }

    public virtual void Dispose()
    {
        activeDisposable.Dispose();
        if (rateRoutine is not null && !SharedRoutineHost.Instance.IsDestroyed) SharedRoutineHost.Instance.StopCoroutine(rateRoutine);
        rateRoutine = null;
        if (ratePopup is { IsDestroyed: false }) GameObject.Destroy(ratePopup.GameObject);
        ratePopup = null;
        if (unitDetailPopup is { IsDestroyed: false }) GameObject.Destroy(unitDetailPopup.GameObject);
        unitDetailPopup = null;
        GC.SuppressFinalize(this);
    }
}
