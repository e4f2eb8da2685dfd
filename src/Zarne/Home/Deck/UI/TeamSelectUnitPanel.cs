/*
 * Presents one picked unit next to a list and exposes its buttons as observables, leaving the
 * reaction to clicks to the subscriber. BuildTemplate assembles the hierarchy and wires the
 * fields, and Create obtains a panel through the template path. SetSelected fills in or clears the
 * unit, while ShowDetail chooses between the status and skill panels. The two are independent:
 * selecting another unit keeps whichever detail panel was open.
 */
using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Units;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>
/// Beside the unit list of a deck place: the picked unit with its status or its skills (one switch button turns
/// between them), the decide button and the button that empties the place.
/// </summary>
public sealed class TeamSelectUnitPanel : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Deck/TeamSelectUnitView";

    internal Transform iconParent = null!;
    internal Text txtName = null!, txtStatus = null!;
    internal GameObject empty = null!;
    internal ButtonEx btnDecide = null!, btnRemove = null!, btnSwitch = null!;
    internal Text txtSwitch = null!;
    internal StatusContentUI statusContent = null!;
    internal DetailSkillView skillView = null!;
    /// <summary>
    /// Null until the first unit is selected, then kept and refilled for later ones.
    /// </summary>
    private UnitIcon? icon;

    public ButtonEx BtnDecide => btnDecide;
    public ButtonEx BtnRemove => btnRemove;
    public Text TxtName => txtName;
    public GameObject Empty => empty;
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();
    public IObservable<Unit> OnRemove => btnRemove.OnClickAsObservable();
    public IObservable<Unit> OnSwitch => btnSwitch.OnClickAsObservable();
    public ButtonEx BtnSwitch => btnSwitch;
    public string SwitchText => txtSwitch.Value;
    public StatusContentUI StatusContent => statusContent;
    public DetailSkillView SkillView => skillView;
    /// <summary>
    /// This reads the panel's own flag, not its visibility on screen: it stays true while
    /// SetSelected has hidden the parent for an empty place.
    /// </summary>
    public bool IsStatusShown => statusContent.GameObject.ActiveSelf;
    public bool IsSkillShown => skillView.GameObject.ActiveSelf;

    /// <summary>The status panel with the switch naming the skills, or the reverse.</summary>
    public void ShowDetail(DetailType type)
    {
        // Any type other than Skill falls back to the status panel, so exactly one of the two is
        // active after the call.
        bool status = type != DetailType.Skill;
        // The caption names the panel the next press leads to, not the one on view: while status
        // is shown it reads the word for "skill".
        txtSwitch.Value = WordManager.GetWord(status ? "skill" : "status");
        statusContent.GameObject.SetActive(status);
        skillView.GameObject.SetActive(!status);
    }

    public static TeamSelectUnitPanel Create() => UICreator.CreatePage<TeamSelectUnitPanel>(TemplatePath);

    /// <summary>Shows <paramref name="unit"/>, or the empty place when none is chosen.</summary>
    public void SetSelected(Zarne.Player.Models.UserUnitModel? unit, bool decidable, bool removable)
    {
        // The empty label and the icon parent sit at the same position, so they are switched in
        // opposition and only one is seen.
        empty.SetActive(unit is null);
        iconParent.GameObject.SetActive(unit is not null);
        if (unit is not null)
        {
            // Created on demand under the parent activated above, and reused so that repeated
            // selections do not stack icons.
            icon ??= UnitIcon.Create(iconParent);
            icon.SetDataPlane(unit.UnitID);
            txtName.Value = DeckUnitName.Of(unit.UnitID);
            txtStatus.Value = WordManager.GetWordFormat("deck_unit_level_max",
                unit.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    unit.MaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Both panels are filled whichever one is showing, so ShowDetail can switch between
            // them without needing the unit again.
            statusContent.SetView(unit.GetTotalParameter());
            skillView.SetView(unit.UnitID, unit.Passive2Unlocked, unit.Passive3Unlocked, unit.ZarneBurstPowerupCount);
        }
        else
        {
            txtName.Value = string.Empty;
            txtStatus.Value = string.Empty;
        }
        // The parent is the "Info" object from BuildTemplate, which holds the switch button and
        // both detail panels. Hiding it removes all three at once and leaves their own active
        // flags alone, so the chosen panel returns with the next unit. Moving the status panel to
        // another parent would change what this line hides.
        statusContent.Transform.Parent!.GameObject.SetActive(unit is not null);
        // A unit is required even if the caller passes decidable as true. The remove button below
        // follows only its flag, so it can be shown with no unit selected.
        btnDecide.Interactable = unit is not null && decidable;
        btnRemove.GameObject.SetActive(removable);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("TeamSelectUnitView", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(300, 600);
        go.RectTransform.AnchoredPosition = new Vector2(500, -45);
        var panel = go.AddComponent<TeamSelectUnitPanel>();
        ViewFactory.Panel(go.Transform, "Background", new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        var icon = new GameObject("UnitIconParent", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(110, 110);
        icon.RectTransform.AnchoredPosition = new Vector2(0, 225);
        panel.iconParent = icon.Transform;
        panel.empty = IconLayout.Label(go.Transform, "Empty", 22, new Vector2(260, 40), new Vector2(0, 225)).GameObject;
        panel.empty.GetComponent<Text>()!.Value = WordManager.GetWord("deck_unit_not_selected");
        panel.txtName = IconLayout.Label(go.Transform, "Name", 24, new Vector2(280, 32), new Vector2(0, 148));
        panel.txtStatus = IconLayout.Label(go.Transform, "Status", 18, new Vector2(280, 28), new Vector2(0, 118));
        var info = new GameObject("Info", go.Transform, rectTransform: true);
        info.RectTransform!.SizeDelta = new Vector2(280, 200);
        info.RectTransform.AnchoredPosition = new Vector2(0, 0);
        // The starting caption is "skill" because the status panel starts visible and the skill
        // panel is switched off below, the same state ShowDetail sets for status. Change these
        // together.
        panel.btnSwitch = DetailLayout.Button(info.Transform, "SwitchButton", new Vector2(150, 40), new Vector2(0, 75), new Color(0.22f, 0.36f, 0.58f, 1f),
            WordManager.GetWord("skill"), out panel.txtSwitch);
        panel.txtSwitch.FontSize = 20;
        // The unit screens' status and skill panels, drawn for their wider column, fit this one at two thirds.
        panel.statusContent = StatusContentUI.Build(info.Transform, "StatusPanel", new Vector2(0, -20));
        panel.statusContent.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
        // At the 0.65 scale set next, the width of 420 comes to 273, which fits the 280 of the
        // info area.
        panel.skillView = DetailSkillView.Build(info.Transform, new Vector2(0, -35), new Vector2(420, 180));
        panel.skillView.Transform.LocalScale = new Vector3(0.65f, 0.65f, 1f);
        panel.skillView.GameObject.SetActive(false);
        panel.btnDecide = DetailLayout.Button(go.Transform, "DecideButton", new Vector2(240, 64), new Vector2(0, -140), new Color(0.85f, 0.42f, 0.18f, 1f),
            WordManager.GetWord("btn_decision"), out _);
        panel.btnRemove = DetailLayout.Button(go.Transform, "RemoveButton", new Vector2(240, 56), new Vector2(0, -212), new Color(0.22f, 0.36f, 0.58f, 1f),
            WordManager.GetWord("deck_btn_remove_unit"), out _);
        return go;
    }
}
