/*
 * Fills a scrolling popup with the chances of one lottery. Create supplies the popup layer that
 * the close button needs, and SetData then takes the normal or the step-up path by the rate
 * model's type. Both paths clear the list through SetCommon and add one GachaRateGroup per
 * section, in display order. The subscriptions made by a fill last until the next fill, the close
 * or the destruction of the popup.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.Home.Gacha.Model;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// The chances of one lottery: the lottery as a whole, then each guaranteed draw (and, for a step-up
/// lottery, each step), as the server words them. Every fill rebuilds all sections.
/// </summary>
public sealed class GachaRatePopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Gacha/GachaRatePopup";

    internal Text txtCaution = null!;
    internal RectTransform rateParent = null!;
    internal ScrollRect scroll = null!;
    private IGachaModel? gachaModel;
    private CompositeDisposable? disposables;
    private IPopups popups = null!;

    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;

    public Transform RateParent => rateParent;

    /// <param name="popups">the popup layer its close closes</param>
    public static GachaRatePopup Create(Transform parent, IPopups popups)
    {
        ArgumentNullException.ThrowIfNull(popups);
        var popup = UICreator.Create<GachaRatePopup>(TemplatePath, parent);
        popup.popups = popups;
        return popup;
    }

    public void SetData(IGachaModel gacha, GachaRateModel rateModel)
    {
        ArgumentNullException.ThrowIfNull(gacha);
        ArgumentNullException.ThrowIfNull(rateModel);
        // Ends the subscriptions of an earlier fill. Without this, a second fill would leave two
        // close handlers, and one click would call CloseLatest twice.
        disposables?.Dispose();
        disposables = new CompositeDisposable();
        // Must be set before the sections are built, since SetNormalGacha reads the draw options
        // from it.
        gachaModel = gacha;
        // the popup bears the name of the button that opens it
        SetTitle(WordManager.GetWord("gacha_btn_rate"));
        // The type decides which of Stepup and Normal is read, and that one must be present. An
        // unknown type throws before the list is cleared.
        switch (rateModel.GachaType)
        {
            case GachaType.StepUp:
                SetStepupGacha(gacha.Name, rateModel.Stepup!);
                break;
            case GachaType.Normal:
                SetNormalGacha(gacha.Name, rateModel.Normal!);
                break;
            default:
                throw new System.Diagnostics.UnreachableException(rateModel.GachaType.ToString());
        }
        // A normalized y of 1 is the top of the list. The move is delayed because the new sections
        // get their heights only in later updates; keeping it among the disposables lets a close
        // cancel it.
        disposables.Add(scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1));
        disposables.Add(OnClickClose.Subscribe(_ => popups.CloseLatest()));
    }

    /// <summary>
    /// Clearing the field makes a second call harmless, as when the popup is closed and then
    /// destroyed.
    /// </summary>
    public void Dispose()
    {
        disposables?.Dispose();
        disposables = null;
    }

    protected override void OnClose()
    {
        base.OnClose();
        Dispose();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    private void SetCommon()
    {
        txtCaution.Value = WordManager.GetWord("gacha_caution");
        GachaRateLayout.DestroyChildren(rateParent);
    }

    private void SetNormalGacha(string name, GachaRateModel.NormalGacha normal)
    {
        SetCommon();
        GachaRateGroup.Create(rateParent).SetNormal(name, HighestFirst(normal.RarityGroups));
        // A model of another type gives an empty list, so each guarantee below is logged and
        // skipped while the lottery's main section still shows.
        var details = (gachaModel as NormalGachaModel)?.Details ?? [];
        // Guarantees run from the highest option id down: ids 1 and 3 appear as 3, then 1.
        foreach (var group in normal.FixedGroups.Values.OrderByDescending(g => g.DetailId))
        {
            // A guarantee names a draw option of the lottery; one that names none has no count to show.
            var detail = details.FirstOrDefault(d => d.DetailId == group.DetailId);
            if (detail == null)
            {
                Log.Error($"Lottery {gachaModel!.GachaId} has no draw option {group.DetailId} for its guarantee");
                continue;
            }
            // The option supplies only the number of draws for the heading; the rates come from
            // the guarantee's own group.
            GachaRateGroup.Create(rateParent).SetNormalFixed(detail.DrawCount, HighestFirst(group.RarityGroups));
        }
    }

    private void SetStepupGacha(string name, GachaRateModel.StepupGacha stepup)
    {
        SetCommon();
        // Steps ascend, and each is followed at once by its own guarantees. Two steps with one
        // guarantee each give step 1, its guarantee, step 2, its guarantee.
        foreach (var step in stepup.StepupGroups.Values.OrderBy(s => s.Step))
        {
            GachaRateGroup.Create(rateParent).SetStepup(name, step.Step, HighestFirst(step.RarityGroups));
            foreach (var group in step.FixedGroups.Values.OrderByDescending(g => g.DetailId))
                GachaRateGroup.Create(rateParent).SetStepupFixed(step.Step, HighestFirst(group.RarityGroups));
        }
    }

    /// <summary>
    /// A dictionary promises no order for its values, so they are sorted here; the section views
    /// display the list as they get it.
    /// </summary>
    private static List<GachaRateModel.RarityGroup> HighestFirst(IReadOnlyDictionary<Rarity, GachaRateModel.RarityGroup> groups) =>
        groups.Values.OrderByDescending(g => g.Rarity).ToList();

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<GachaRatePopup>(context, "GachaRatePopup", new Vector2(920, 660), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.txtCaution = GachaRateLayout.Label(window, "Caution", 18, Vector2.Zero, 860, Zarne.Engine.Text.TextAnchor.MiddleCenter);
        // Label anchors to the parent's top, so the anchors are moved to the window's middle
        // before the offset is set. The pivot stays at the text's top, so the 32 high box covers
        // 245 down to 213 above the middle.
        popup.txtCaution.RectTransform.AnchorMin = popup.txtCaution.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        popup.txtCaution.RectTransform.AnchoredPosition = new Vector2(0, 245);
        popup.scroll = PopupListLayout.List(window, new Vector2(860, 480), new Vector2(0, -45), out popup.rateParent, out _);
        // The list's parent must already carry a vertical layout group; only its spacing is
        // changed here.
        var column = popup.rateParent.GameObject.GetComponent<VerticalLayoutGroup>()!;
        column.Spacing = 10;
        return popup.GameObject;
    }
}
