/*
 * Takes a unit's evolution from its cost to the result page. Open points the model at the unit and
 * shows the view. Decide checks the materials, then the gold, and opens either the confirmation or
 * the popup for missing gold. Execute sends the evolution, puts the answer into the player's cache
 * and opens the result, whose model reads that cache.
 */
using System.Reactive.Linq;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// The evolution page: the materials and gold the next rarity costs and the level cap it brings;
/// the decide button sends one "unit/evolve", whose answer reaches the player cache before the result opens.
/// </summary>
public sealed class UnitEvolveSelectMaterialPage(HomeServices services) : UnitMaterialPageBase<UnitEvolveSelectMaterialRequest>(services)
{
    private UnitEvolveSelectMaterialModel? model;
    private UnitEvolveSelectMaterialView? view;

    public override PageType PageType => PageType.UnitEvolveSelectMaterial;
    public UnitEvolveSelectMaterialModel? Model => model;
    public UnitEvolveSelectMaterialView? View => view;
    /// <summary>
    /// 0 stands for no unit, until the first Open has made the model.
    /// </summary>
    protected override int CurrentUnitId => model?.UnitID ?? 0;

    protected override UnitEvolveSelectMaterialRequest RequestOf(int unitId) => new(unitId);

    protected override void Open(UnitEvolveSelectMaterialRequest request)
    {
        var unitId = request.UnitId;
        ShowHeader("page_title_unit_evolve");
        if (model is null) model = new UnitEvolveSelectMaterialModel(Services.User, unitId);
        else model.Update(unitId);
        if (view is null || view.IsDestroyed)
        {
            view = UnitEvolveSelectMaterialView.Create();
            UpdateView();
            // Runs only for a new view, so one tap on decide is handled once however often the
            // page is reopened.
            Initialize();
        }
        else
        {
            UpdateView();
        }
    }

    protected override void HideView() => view?.Hide();

    public override void Dispose()
    {
        base.Dispose();
        model?.Dispose();
        if (view is { IsDestroyed: false }) view.Destroy();
    }

    private void UpdateView()
    {
        view!.SetView(model!);
        view.Show();
    }

    private void Initialize() => view!.OnDecide.Subscribe(_ => Decide()).AddTo(Disposable);

    private void Decide()
    {
        var m = model!;
        if (!m.HasAllMaterials) return;
        // Gold equal to the cost is enough: 500 owned passes a cost of 500, while 499 opens the
        // deficit popup.
        if (m.PossessionCoin >= m.Coin) OpenConsumePopup();
        else OpenFillDeficitPopup(m.Coin);
    }

    private void OpenConsumePopup()
    {
        var m = model!;
        var popup = ConfirmEvolvePopup.Create(Popups);
        popup.SetData(m.UnitID, WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"), () => Execute(false), () => Popups.CloseLatest());
        popup.SetDataCurrency(m.EvolveInfo);
        // Owned, left and cost: 1200 gold and a cost of 500 give 1200, 700 and 500. Decide lets
        // only sufficient gold through, so the middle figure isn't negative.
        popup.SetConfirmConsume(m.PossessionCoin, m.PossessionCoin - m.Coin, m.Coin);
        Popups.Open(popup);
    }

    protected override void Execute(bool isExchangeCrystal)
    {
        Popups.CloseLatest();
        Services.Loading.Show(LoadingType.Mini);
        // Both ids are taken before sending, so the callback keeps to the unit that was sent even
        // if the model moves to another meanwhile.
        int unitId = model!.UnitID;
        int characterId = model.CharacterID;
        // The request and the voice sheet download run side by side; the page goes on once both are done.
        var sent = API.UnitEvolve(unitId, isExchangeCrystal).Take(1);
        SendWithVoice(sent, DownloadVoice(CueSheetName.GetEvolve(characterId)), request =>
        {
            // Must come before TransitionResult: the result model reads the rarity in its
            // constructor and takes one less as the old one, so a stale cache would show the wrong
            // step.
            Services.User.UpdateResource(request.Response?.UpdateResourceResult);
            Services.Sound?.PlayVoice(CueName.GetEvolve(characterId), lipsync: true);
            TransitionResult(unitId);
        });
    }

    private void TransitionResult(int unitId) => Navigator.OpenPage(new UnitEvolveResultRequest(new UnitEvolveResultModel(Services.User, unitId)));
}
