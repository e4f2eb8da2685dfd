using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// The evolution result, over the already updated cache. Leaving it shows the new look first when the
/// rarity brings one, then returns past the evolution page to the page that opened it.
/// </summary>
public sealed class UnitEvolveResultPage : PageBase, IDisposable
{
    public const string DATA_KEY_RESULT = "evolve_result";

    private UnitEvolveResultModel? model;
    private UnitEvolveResultView? view;
    private CompositeDisposable disposable = new();
    private UnitEvolveGetAvatarOverlayPage? overlay;

    public override PageType PageType => PageType.UnitEvolveResult;
    public UnitEvolveResultModel? Model => model;
    public UnitEvolveResultView? View => view;
    public UnitEvolveGetAvatarOverlayPage? Overlay => overlay;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(data);
            model = (UnitEvolveResultModel)data[DATA_KEY_RESULT];
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException or ArgumentNullException)
        {
            Log.Error("error : " + e.Message);
            return;
        }
        CommonHeaderPresenter.Instance?.Hide();
        AccordionMenuPresenter.Instance?.SetActive(false);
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
        AccordionMenuPresenter.Instance?.SetActive(true);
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
            overlay = new UnitEvolveGetAvatarOverlayPage();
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
