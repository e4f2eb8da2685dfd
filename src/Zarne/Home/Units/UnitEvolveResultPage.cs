using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// The evolution result, over the already updated cache. Leaving it shows the new look first when the
/// rarity brings one, then returns past the evolution page to the page that opened it.
/// </summary>
public sealed class UnitEvolveResultPage(HomeServices services) : PageBase<UnitEvolveResultRequest>(services), IDisposable
{
    private UnitEvolveResultModel? model;
    private UnitEvolveResultView? view;
    private CompositeDisposable disposable = new();
    private UnitEvolveGetAvatarOverlayPage? overlay;

    public override PageType PageType => PageType.UnitEvolveResult;
    public UnitEvolveResultModel? Model => model;
    public UnitEvolveResultView? View => view;
    public UnitEvolveGetAvatarOverlayPage? Overlay => overlay;

    protected override void Open(UnitEvolveResultRequest request)
    {
        model = request.Result;
        Services.Header?.Hide();
        Services.SideMenu?.SetActive(false);
        if (view is null || view.IsDestroyed)
        {
            view = UnitEvolveResultView.Create();
            Initialize();
        }
        view.SetView(model);
        view.Show();
        UISound.PlaySE("RankUp");
    }

    /// <summary>The result is never put on the back stack.</summary>
    public override void RegisterToBackStack() { }

    public override void Close(PageType destination)
    {
        Services.SideMenu?.SetActive(true);
        view?.Hide();
    }

    public void Dispose()
    {
        disposable.Dispose();
        model?.Dispose();
    }

    private void Initialize() => view!.OnBackToTop.Subscribe(_ => Leave()).AddTo(disposable);

    private void Leave()
    {
        if (model is { HasNewLook: true, UserUnit: { } unit } && overlay is null)
        {
            overlay = new UnitEvolveGetAvatarOverlayPage(Services);
            overlay.OnCloseEvent += () =>
            {
                overlay = null;
                ReturnPastEvolution();
            };
            overlay.Open(unit.EvolveAvatarName);
            return;
        }
        ReturnPastEvolution();
    }

    /// <summary>The evolution page's entry goes, so going back lands on the page before it.</summary>
    private static void ReturnPastEvolution()
    {
        BackManager.Remove(1);
        BackManager.Back();
    }
}
