using System.Numerics;
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>Beside the unit list of a deck place: the picked unit, the decide button and the button that empties the place.</summary>
public sealed class TeamSelectUnitPanel : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Deck/TeamSelectUnitView";

    internal Transform iconParent = null!;
    internal Text txtName = null!, txtStatus = null!;
    internal GameObject empty = null!;
    internal ButtonEx btnDecide = null!, btnRemove = null!;
    private UnitIcon? icon;

    public ButtonEx BtnDecide => btnDecide;
    public ButtonEx BtnRemove => btnRemove;
    public Text TxtName => txtName;
    public GameObject Empty => empty;
    public IObservable<Unit> OnDecide => btnDecide.OnClickAsObservable();
    public IObservable<Unit> OnRemove => btnRemove.OnClickAsObservable();

    public static TeamSelectUnitPanel Create() => UICreator.CreatePage<TeamSelectUnitPanel>(TemplatePath);

    public void SetSelected(int unitId, bool decidable, bool removable)
    {
        var unit = unitId == 0 ? null : Zarne.Player.LocalUser.Instance.FindUnit(unitId);
        empty.SetActive(unit is null);
        iconParent.GameObject.SetActive(unit is not null);
        if (unit is not null)
        {
            icon ??= UnitIcon.Create(iconParent);
            icon.SetDataPlane(unitId);
            txtName.Value = DeckUnitName.Of(unit.UnitID);
            var total = unit.GetTotalParameter();
            txtStatus.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv.{0}  HP {1}  ATK {2}", unit.Level, total.hp, total.attack);
        }
        else
        {
            txtName.Value = string.Empty;
            txtStatus.Value = string.Empty;
        }
        btnDecide.Interactable = unit is not null && decidable;
        btnRemove.GameObject.SetActive(removable);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("TeamSelectUnitView", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(300, 520);
        go.RectTransform.AnchoredPosition = new Vector2(500, -40);
        var panel = go.AddComponent<TeamSelectUnitPanel>();
        ViewFactory.Panel(go.Transform, "Background", new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        var icon = new GameObject("UnitIconParent", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(140, 140);
        icon.RectTransform.AnchoredPosition = new Vector2(0, 150);
        panel.iconParent = icon.Transform;
        panel.empty = IconLayout.Label(go.Transform, "Empty", 22, new Vector2(260, 40), new Vector2(0, 150)).GameObject;
        panel.empty.GetComponent<Text>()!.Value = WordManager.GetWord("deck_unit_not_selected");
        panel.txtName = IconLayout.Label(go.Transform, "Name", 24, new Vector2(280, 32), new Vector2(0, 50));
        panel.txtStatus = IconLayout.Label(go.Transform, "Status", 18, new Vector2(280, 28), new Vector2(0, 15));
        panel.btnDecide = DetailLayout.Button(go.Transform, "DecideButton", new Vector2(240, 64), new Vector2(0, -120), new Color(0.85f, 0.42f, 0.18f, 1f), "決定", out _);
        panel.btnRemove = DetailLayout.Button(go.Transform, "RemoveButton", new Vector2(240, 56), new Vector2(0, -200), new Color(0.22f, 0.36f, 0.58f, 1f),
            WordManager.GetWord("deck_btn_remove_unit"), out _);
        return go;
    }
}
