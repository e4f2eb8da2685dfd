/*
 * Lets the player pick exp items for one unit, previews the outcome and sends the level-up. Open
 * readies model and view, renews the preview subscriptions and redraws. A pick passes from an icon
 * through Select to SetMaterial, which records it in the level simulation, the item simulation and
 * the view; these three must stay in step, and RefreshIcons then derives every button's state from
 * the simulations. Decide compares the gold and opens one of two popups, both of which end in
 * Execute. Button subscriptions live as long as the page, preview subscriptions only until the
 * next opening.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Navigation;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Units;

/// <summary>
/// The level-up page: the player picks exp items, sees the level, exp, stats and gold it would
/// come to, and sends one level-up; the answer goes on to the result page unapplied.
/// </summary>
public sealed class UnitLvupSelectMaterialPage(HomeServices services) : UnitMaterialPageBase<UnitLvupSelectMaterialRequest>(services)
{
    /// <summary>
    /// Steps of one count-up; at 1/60 s each, 12 steps make the 0.2 s that both the remaining exp
    /// and the gauge take.
    /// </summary>
    private const int CountFrames = 12;
    private const string DateWarningTitle = "確認";

    private UnitLvupSelectMaterialModel? model;
    private UnitLvupSelectMaterialView? view;
    /// <summary>
    /// Holds what is bound to the unit of the current opening, apart from Disposable, which holds
    /// what lasts as long as the page.
    /// </summary>
    private CompositeDisposable everyTimeDisposable = new();
    private ConfirmEvolveMaterialPopup? confirmEvolveMaterialPopup;
    private Zarne.Home.Item.ItemPopupPresenter? itemPopups;

    public override PageType PageType => PageType.UnitLvupSelectMaterial;
    public UnitLvupSelectMaterialModel? Model => model;
    public UnitLvupSelectMaterialView? View => view;
    public ConfirmEvolveMaterialPopup? EvolveMaterialPopup => confirmEvolveMaterialPopup;
    public Zarne.Home.Item.ItemPopupPresenter? ItemPopups => itemPopups;
    /// <summary>
    /// The back stack registers this id, so the way back reopens the unit last shown.
    /// </summary>
    protected override int CurrentUnitId => model?.UnitID ?? 0;

    protected override UnitLvupSelectMaterialRequest RequestOf(int unitId) => new(unitId);

    protected override void Open(UnitLvupSelectMaterialRequest request)
    {
        var unitId = request.UnitId;
        ShowHeader("page_title_unit_lvup");
        // Update notifies even for an unchanged id, so reopening the same unit still reads it
        // again and refreshes both simulations.
        if (model is null) model = new UnitLvupSelectMaterialModel(Services.User, Services.Campaigns, unitId);
        else model.Update(unitId);
        // Initialize runs only for a new view: the buttons belong to the view, and wiring a kept
        // one again would make each tap act twice.
        if (view is null || view.IsDestroyed)
        {
            view = UnitLvupSelectMaterialView.Create();
            Initialize();
        }
        // Comes before UpdateView, whose SetView loads the unit's gauge sections and sets the
        // gauge again from its exp.
        InitializeEveryTime();
        UpdateView();
        // the page's explanation, once per player
        Services.HowToPlay.OpenIfUnread(TutorialType.UnitLvupSelectMaterialPage, true);
    }

    /// <summary>
    /// Only hides: the view and its button wiring are kept for the next opening.
    /// </summary>
    protected override void HideView() => view?.Hide();

    public override void Dispose()
    {
        // Subscriptions go first and the view last, so no running count writes to a destroyed
        // view.
        base.Dispose();
        everyTimeDisposable.Dispose();
        model?.Dispose();
        if (view is { IsDestroyed: false }) view.Destroy();
    }

    /// <summary>
    /// Valid only after Open with a unit the player owns; UpdateID returns before creating the
    /// simulations when the unit is not found.
    /// </summary>
    private Zarne.Player.Models.SimulateLvup Lvup => model!.SimulateLvup!;
    private Zarne.Player.Models.SimulateUseExpItem Use => model!.SimulateUseItem!;

    private void UpdateView()
    {
        view!.SetView(model!, WireMaterial);
        // SetView writes the owned amounts; this replaces them with the available ones and sets
        // the buttons before the view is shown.
        RefreshIcons();
        view.Show();
    }

    private void WireMaterial(ItemIcon icon)
    {
        // Tied to the icon's game object and not to Disposable, because SetView destroys and
        // remakes the icons on each opening.
        Zarne.Engine.Rx.LifetimeExtensions.AddTo(icon.OnClick.SubscribeGuarded(i => Select(i.ItemID), "UnitLvupSelectMaterialPage.icon.OnClick"),
            icon.GameObject);
        // A held press repeats: the first frame of every window of frames picks one more.
        int held = 0;
        Zarne.Engine.Rx.LifetimeExtensions.AddTo(icon.OnLongPressing.Subscribe(id =>
        {
            // With an interval of 5, the 1st, 6th and 11th signals of one hold pick an item.
            if (held++ % UnitLvupSelectMaterialView.MATERIAL_LONG_PRESS_INTERVAL_FRAME == 0) Select(id);
        }), icon.GameObject);
        // Back to 0, so the next hold picks on its first signal instead of somewhere inside a
        // window.
        Zarne.Engine.Rx.LifetimeExtensions.AddTo(icon.OnLongPressExit.Subscribe(_ => held = 0), icon.GameObject);
    }

    private void Initialize()
    {
        view!.OnAuto.Subscribe(_ => Auto()).AddTo(Disposable);
        view.OnDeselect.Subscribe(_ =>
        {
            // SelectReset removes only the icons; both simulations need their own clearing before
            // RefreshIcons reads them.
            view.SelectReset();
            Lvup.ClearMaterial();
            Use.Clear();
            RefreshIcons();
        }).AddTo(Disposable);
        view.OnDecide.Subscribe(_ => Decide()).AddTo(Disposable);
        view.OnEvolveConfirm.Subscribe(_ => OpenEvolveConfirmPopup()).AddTo(Disposable);
    }

    /// <summary>Only lists the next evolution's materials, needed and owned; a tap on one shows the item.</summary>
    private void OpenEvolveConfirmPopup()
    {
        // The pattern matches a missing popup as well as a destroyed one; a living one is filled
        // again and reused.
        if (confirmEvolveMaterialPopup is not { IsDestroyed: false }) confirmEvolveMaterialPopup = ConfirmEvolveMaterialPopup.Create(Popups);
        FillEvolveMaterials();
        Popups.Open(confirmEvolveMaterialPopup);
    }

    private void FillEvolveMaterials()
    {
        // A unit without evolution data gives an empty list, and the popup still opens.
        var materials = model!.UserUnit?.Evolve?.materials ?? [];
        var info = materials.Select(m => (m.id, m.amount, Services.User.ItemCount(m.id))).ToList();
        confirmEvolveMaterialPopup!.SetDataMaterial(info, OpenItemPopup);
    }

    /// <summary>
    /// The material's item popup, also for one the player has none of (shown with 0); its use and sale
    /// go through the item popups' own checks, and what they change is redrawn here.
    /// </summary>
    private void OpenItemPopup(int itemId)
    {
        // Null covers two cases, told apart by a second lookup that ignores the term: an expired
        // item gets a message, an unknown one only a log entry.
        if (Services.User.FindOrCreateItem(itemId) is not { } item)
        {
            // Held but past its term: say so rather than leave the tap unanswered.
            if (Services.User.FindItemIgnoreTerm(itemId) is not null)
                Popups.OpenSimplePopup(DateWarningTitle, WordManager.GetWord("item_warning_date_limitover"), WordManager.GetWord("btn_confirm"), null);
            else Log.Warning($"No item {itemId} to show");
            return;
        }
        // Made on the first tap and handed to Disposable once, then reused for later items.
        if (itemPopups is null)
        {
            itemPopups = new Zarne.Home.Item.ItemPopupPresenter(Services.User, Services.Shell) { OnUpdateView = AfterItemChange };
            Disposable.Add(itemPopups);
        }
        itemPopups.OpenDetailPopup(item);
    }

    /// <summary>
    /// Runs from the item popups' callback, when either display may already be gone, so each is
    /// checked before it is redrawn.
    /// </summary>
    private void AfterItemChange()
    {
        if (confirmEvolveMaterialPopup is { IsDestroyed: false }) FillEvolveMaterials();
        if (view is { IsDestroyed: false }) RefreshIcons();
    }

    private void InitializeEveryTime()
    {
        // The old subscriptions captured the previous unit and would go on writing its values
        // beside the new ones.
        everyTimeDisposable.Dispose();
        everyTimeDisposable = new CompositeDisposable();
        var sim = model!.SimulateLvup!;
        var unit = model.UserUnit!;
        sim.SimulateLevel.Subscribe(level =>
        {
            view!.LevelText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Green marks a real rise; an unchanged level stays grey.
            view.LevelText.Color = level > unit.Level ? ColorExtensions.Emerald : ColorExtensions.CharcoalGrey;
            // Level 0 or below leaves the after-stats panel as it was.
            if (level > 0)
            {
                view.AfterStatusContent.SetViewAndTextColor(unit.BaseParameter, Zarne.Player.Models.Calculator.UnitParameterByLevel(unit.UnitID,
                    level));
            }
        }).AddTo(everyTimeDisposable);
        // The remaining exp counts to each new value over 0.2 s; a newer value replaces the running count.
        int shown = sim.SimulateRemainExp.Value;
        view!.RemainExpText.Value = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        sim.SimulateRemainExp.Select(target =>
            {
                // Starts from the number on screen, which may lie midway through a replaced count.
                // From 1000 to 400 the steps are 950, 900 and so on; the twelfth multiplies by
                // 12/12 and lands exactly on 400, whatever the division dropped before. The
                // product is taken in long.
                int from = shown;
                return Observable.Interval(TimeSpan.FromSeconds(1.0 / 60), Services.Shell.Context.Schedulers.GameTime)
                    .Take(CountFrames).Select(i => from + (int)((long)(target - from) * (i + 1) / CountFrames));
            })
            .Switch()
            .Subscribe(value =>
            {
                // Recorded at each step, so a new target continues from here without a jump.
                shown = value;
                view.RemainExpText.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            })
            .AddTo(everyTimeDisposable);
        sim.NeedGold.Subscribe(gold => view!.SetGold(gold)).AddTo(everyTimeDisposable);
        // The gauge follows the total exp the picks reach, counting over the same 0.2 s.
        int gaugeShown = sim.SimulateTotalExp.Value;
        view.SetGauge(gaugeShown);
        // Counts in total exp rather than in gauge share, so a gain over several levels runs the
        // gauge through each section on the way.
        sim.SimulateTotalExp.Select(target =>
            {
                int from = gaugeShown;
                return Observable.Interval(TimeSpan.FromSeconds(1.0 / 60), Services.Shell.Context.Schedulers.GameTime)
                    .Take(CountFrames).Select(i => from + (int)((long)(target - from) * (i + 1) / CountFrames));
            })
            .Switch()
            .Subscribe(value =>
            {
                gaugeShown = value;
                view.SetGauge(value);
            })
            .AddTo(everyTimeDisposable);
    }

    /// <summary>Greys what cannot be picked now: ten units picked, the exp full, or none of the item left.</summary>
    private void RefreshIcons()
    {
        // Either limit alone blocks further picks: the tenth unit, or a simulated exp at its
        // maximum.
        bool full = Lvup.SelectMaterialCount.Value >= UnitLvupSelectMaterialModel.SELECT_MAX || Lvup.IsExpMax.Value;
        foreach (var icon in view!.MaterialIcons)
        {
            var material = Use.Find(icon.ItemID);
            // An item the simulation does not list counts as 0 and is greyed.
            int available = material?.AvailableCount ?? 0;
            icon.UpdateAmount(available);
            icon.Interactable(!full && available > 0);
        }
        view.AutoButton.Interactable = !full;
        bool any = Lvup.SelectMaterialCount.Value > 0;
        view.DecideButton.Interactable = any;
        view.DeselectButton.Interactable = any;
    }

    private void Select(int itemId)
    {
        // Checked on each call, since a single hold calls this repeatedly and any of its picks may
        // reach a limit.
        if (Lvup.SelectMaterialCount.Value >= UnitLvupSelectMaterialModel.SELECT_MAX || Lvup.IsExpMax.Value) return;
        if (Use.Find(itemId) is not { AvailableCount: > 0 }) return;
        // Sounds only for a pick that counts; the icon's own button sound is muted in SetView.
        UISound.PlaySE(SE.Checked);
        SetMaterial(itemId);
    }

    /// <summary>
    /// Makes no checks itself: Select has done them, and the auto selection gets the limit as an
    /// argument. The view has a slot for only SELECT_MAX picks.
    /// </summary>
    private void SetMaterial(int itemId)
    {
        Lvup.AddMaterial(itemId);
        Use.Add(itemId);
        var icon = view!.AddMaterial(itemId, model!.UserUnit!.Style);
        // A tap on a picked icon undoes that one unit in all three places, then frees the greyed
        // icons again where the limits allow.
        var removal = icon.OnClick.SubscribeGuarded(i =>
        {
            Lvup.RemoveMaterial(i.ItemID);
            Use.Remove(i.ItemID);
            view.RemoveMaterial(i);
            RefreshIcons();
        }, "UnitLvupSelectMaterialPage.icon.OnClick");
        Zarne.Engine.Rx.LifetimeExtensions.AddTo(removal, icon.GameObject);
        RefreshIcons();
    }

    /// <summary>
    /// Picks through SetMaterial directly, so it skips Select's checks and its sound.
    /// </summary>
    private void Auto() => LvupAutoSelector.Auto(Lvup, Use, UnitLvupSelectMaterialModel.SELECT_MAX, SetMaterial);

    private void Decide()
    {
        int need = Lvup.NeedGold.Value;
        // Exactly enough gold passes: a need of 5000 with 5000 held opens the confirmation, with
        // 4999 the crystal offer.
        if (Services.User.Gold.Value >= need) OpenConsumePopup();
        else OpenFillDeficitPopup(need);
    }

    private void OpenConsumePopup()
    {
        var popup = ConfirmLvupPopup.Create(Popups);
        popup.SetData(model!.UnitID, WordManager.GetWord("btn_yes"), WordManager.GetWord("btn_no"),
            () => Execute(false), () => Popups.CloseLatest());
        // The popup takes one id per picked icon, so an item picked three times is listed three
        // times; the request in Execute sends ids with amounts.
        popup.SetDataCurrency(view!.SelectedMaterialIcons.Select(i => i.ItemID).ToList(), Services.User.Gold.Value,
            Lvup.NeedGold.Value, model.UserUnit!.Style);
        Popups.Open(popup);
    }

    protected override void Execute(bool isExchangeCrystal)
    {
        // Closes the popup whose button led here, the confirmation or the crystal offer.
        Popups.CloseLatest();
        Services.Loading.Show(LoadingType.Mini);
        var unit = model!.UserUnit!;
        // Both levels are read before sending, because the callback runs later and needs the
        // values the player confirmed.
        int beforeLv = unit.LvExp?.Level ?? unit.Level;
        int afterLv = Lvup.SimulateLevel.Value;
        var materials = Lvup.SelectMaterials.Select(m => new SelectedMaterial(m.ItemId, m.Amount)).ToList();
        int unitId = unit.UnitID;
        int characterId = model.CharacterID;
        // The request and the voice sheet download run side by side; the page goes on once both are done.
        var sent = Zarne.Net.API.UnitLevelup(unitId, materials, isExchangeCrystal).Take(1);
        var voice = DownloadVoice(CueSheetName.GetLvUp(characterId));
        // The callback runs only on success; a refusal or an error hides the loading mark and
        // leaves the page with its picks.
        SendWithVoice(sent, voice, request =>
        {
            Services.Sound?.PlayVoice(CueName.GetLvUp(characterId, afterLv > beforeLv), lipsync: true);
            // The level-up flag comes from the simulated level: exp that stays within level 12
            // gives false. An answer without a resource result passes on an empty one.
            Navigator.OpenPage(new UnitLvupResultRequest(unitId, afterLv > beforeLv, beforeLv,
                request.Response!.UpdateResourceResult ?? new Zoq.Common.UpdateResourceResult()));
        });
    }
}
