using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// The evolution page: the materials and gold the next rarity costs and the level cap it brings;
/// the decide button sends one "unit/evolve", whose answer reaches the player cache before the result opens.
/// </summary>
public sealed class UnitEvolveSelectMaterialPage : PageBase, IDisposable
{
    public const string DATA_KEY_UNIT_ID = "unit_id";

    private UnitEvolveSelectMaterialModel? model;
    private UnitEvolveSelectMaterialView? view;
    private CompositeDisposable? disposable = new();

    public override PageType PageType => PageType.UnitEvolveSelectMaterial;
    public UnitEvolveSelectMaterialModel? Model => model;
    public UnitEvolveSelectMaterialView? View => view;

    private CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    public override IObservable<bool> IsTransition()
    {
        if (LockUnlock.IsUnlockLvup()) return base.IsTransition();
        LockedFeaturePopup.Open(LockUnlock.LvupUnlockQuestId);
        return Observable.Return(false);
    }

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        int unitId;
        try
        {
            ArgumentNullException.ThrowIfNull(data);
            unitId = (int)data[DATA_KEY_UNIT_ID];
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException or ArgumentNullException)
        {
            Log.Error("error : " + e.Message);
            return;
        }
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("page_title_unit_evolve"));
        header?.Show((CommonHeaderPresenter.ElementFlag)62);
        if (model is null) model = new UnitEvolveSelectMaterialModel(unitId);
        else model.Update(unitId);
        if (view is null || view.IsDestroyed)
        {
            view = UnitEvolveSelectMaterialView.Create();
            UpdateView();
            Initialize();
        }
        else UpdateView();
    }

    public override void Close(PageType destination) => view?.Hide();

    public override void RegisterToBackStack() =>
        BackManager.Register(PageType, new Dictionary<string, object> { [DATA_KEY_UNIT_ID] = model?.UnitID ?? 0 });

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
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
        if (m.PossessionCoin >= m.Coin) OpenConsumePopup();
        else OpenFillDeficitPopup(m.Coin);
    }

    private void OpenConsumePopup()
    {
        var m = model!;
        var popup = ConfirmEvolvePopup.Create();
        popup.SetData(m.UnitID, WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"), () => Execute(false), () => PopupManager.CloseLatest());
        popup.SetDataCurrency(m.EvolveInfo);
        popup.SetConfirmConsume(m.PossessionCoin, m.PossessionCoin - m.Coin, m.Coin);
        PopupManager.Open(popup);
    }

    private void OpenFillDeficitPopup(int need)
    {
        var fill = new FillDeficitModel(need);
        ConfirmFillDeficitPopup.SetData(fill, () =>
        {
            if (LocalUser.Instance.CrystalTotal.Value >= fill.NeedCrystal) Execute(true);
            else
            {
                PopupManager.CloseLatest();
                UICreator.OpenSimplePopup(WordManager.GetWord("msg_not_enough_crystal_confirm_buy"));
            }
        }, () => PopupManager.CloseLatest());
        PopupManager.Open(ConfirmFillDeficitPopup.Instance);
    }

    /// <summary>One value once the character's evolution voices are registered; at once without a sound service.</summary>
    private static IObservable<float> DownloadVoice(int characterId) =>
        SoundManager.Instance is { } sound
            ? sound.DownLoadAndRegisterCueSheet(CueSheetName.GetEvolve(characterId), ignoreNotFound: false).Aggregate(0f, (_, p) => p)
            : Observable.Return(1f);

    private void Execute(bool isExchangeCrystal)
    {
        PopupManager.CloseLatest();
        Loading.Instance.Show(LoadingType.Mini);
        int unitId = model!.UnitID;
        int characterId = model.CharacterID;
        // The request and the voice sheet download run side by side; the page goes on once both are done.
        var sent = API.UnitEvolve(unitId, isExchangeCrystal).Take(1);
        sent.Zip(DownloadVoice(characterId), (request, _) => request).Subscribe(request =>
        {
            Loading.Instance.Hide();
            // A refusal handed back evolved nothing: it is shown and the page stays as it was.
            if (request.ResponseStatusCode != ResStatusCode.Success)
            {
                RefusalNotice.Show(request.ResponseStatusCode);
                return;
            }
            LocalUser.Instance.UpdateResource(request.Response?.UpdateResourceResult);
            SoundManager.Instance?.PlayVoice(CueName.GetEvolve(characterId), lipsync: true);
            TransitionResult(unitId);
        }, e =>
        {
            Loading.Instance.Hide();
            Log.Error("error : " + e.Message);
        }).AddTo(Disposable);
    }

    private static void TransitionResult(int unitId)
    {
        var result = new UnitEvolveResultModel(unitId);
        HomePresenter.Instance?.ChangePage(PageType.UnitEvolveResult,
            new Dictionary<string, object> { [UnitEvolveResultPage.DATA_KEY_RESULT] = result }, registerToBackStack: true);
    }
}
