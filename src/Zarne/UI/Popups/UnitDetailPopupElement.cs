/*
 * Shows one unit on a page that is reused for others. Create loads the page and places it under a
 * parent, SetData fills it from a model, and SetTab chooses between stats and skills. Taps only
 * leave as streams: the page does not keep its model, so the popup finds the scenario by its own
 * index. The figure is the one part made anew for each unit, hidden when closing starts and
 * destroyed when it completes.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.Units;
using Character = Zarne.Master.Character;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>One page of the unit detail popup: card, name plate, voice actor, stats, figure, skills and the scenario button.</summary>
public partial class UnitDetailPopupElement : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/UnitDetailPopupElement";

    /// <summary>A tab button with the switch that draws it on or off.</summary>
    public sealed class Tab
    {
        internal ButtonEx btn = null!;
        internal SwitchComponent switchComponent = null!;

        public ButtonEx Button => btn;
        public bool IsOn => switchComponent.IsOn;
        public void Switch(bool on) => switchComponent.Switch(on);
        public IObservable<Unit> OnClick => btn.OnClickAsObservable();
    }

    internal UnitCard unitCard = null!;
    internal ButtonEx btnADV = null!;
    internal GameObject statusParent = null!, skillParent = null!;
    internal NamePlateContentUI namePlate = null!;
    internal Text txtCV = null!;
    internal StatusContentUI statusContent = null!;
    internal GameObject txtMaxParameter = null!;
    internal Transform spineParent = null!;
    internal DetailSkillView skillContent = null!;
    internal Tab tabStatus = new(), tabSkill = new();
    internal MenuSpineUnit? menuSpineUnit;

    public ButtonEx BtnADV => btnADV;
    public Tab TabStatus => tabStatus;
    public Tab TabSkill => tabSkill;
    public MenuSpineUnit? MenuSpineUnit => menuSpineUnit;
    public RectTransform RectTransform => (RectTransform)Transform;

    public static UnitDetailPopupElement Create(Transform parent)
    {
        var element = ResourceLoader.Load<UnitDetailPopupElement>(TemplatePath)
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(UnitDetailPopupElement)}");
        // The page keeps its local placement from the template relative to the new parent.
        element.Transform.SetParent(parent, worldPositionStays: false);
        return element;
    }

    public void SetData(IUnitDetailPopupModel model)
    {
        unitCard.SetUnit(model.UnitId, true);
        // Without a scenario id there is no button, so no story can be started with an empty id.
        btnADV.GameObject.SetActive(!string.IsNullOrEmpty(model.ScenarioId));
        var unit = model.mUnit;
        namePlate.SetView(unit.Name, unit.nickname, unit.rarity, unit.style);
        // A missing character or voice actor gives an empty text, which also clears the name left
        // by the page's previous unit.
        txtCV.Value = Character.Get(unit.character_id)?.cv ?? string.Empty;
        statusContent.SetView(model.Parameter);
        txtMaxParameter.SetActive(model.IsMaxParameter);
        // OnClose switches the holder off, so it is switched on again for the new figure.
        spineParent.GameObject.SetActive(true);
        // With two pages for all units, the third unit shown lands on the first page again, and
        // the old figure would stay beside the new one.
        DestroyFigure();
        menuSpineUnit = MenuSpineUnit.Create(spineParent, model.UnitId, false);
        // The figure is only for display here, so its own button is disabled.
        menuSpineUnit.Button.Enabled = false;
        // The skills of an unpowered unit.
        skillContent.SetView(model.UnitId, false, false, 0);
    }

    public void SetTab(UnitDetailPopup.TabType tabType)
    {
        tabStatus.Switch(tabType == UnitDetailPopup.TabType.Status);
        statusParent.SetActive(tabType == UnitDetailPopup.TabType.Status);
        tabSkill.Switch(tabType == UnitDetailPopup.TabType.Skill);
        skillParent.SetActive(tabType == UnitDetailPopup.TabType.Skill);
    }

    /// <summary>
    /// A tap changes nothing on the page itself. The popup stores the tab in CurrentTabType, whose
    /// subscription calls SetTab.
    /// </summary>
    public IObservable<UnitDetailPopup.TabType> OnClickTab =>
        tabStatus.OnClick.Select(_ => UnitDetailPopup.TabType.Status).Merge(tabSkill.OnClick.Select(_ => UnitDetailPopup.TabType.Skill));

    public IObservable<Unit> OnClickADV => btnADV.OnClickAsObservable();

    public void OnClose() => spineParent.GameObject.SetActive(false);

    public void OnCloseComplete() => DestroyFigure();

    private void DestroyFigure()
    {
        // A figure that is already destroyed is not destroyed again, and clearing the reference
        // makes a repeated call harmless.
        if (menuSpineUnit is { IsDestroyed: false } figure) Destroy(figure.GameObject);
        menuSpineUnit = null;
    }
}
