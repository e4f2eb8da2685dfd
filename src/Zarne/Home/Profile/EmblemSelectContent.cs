/*
 * Builds and fills one row of the emblem choice, which offers either wearing the emblem or taking
 * it off. BuildTemplate lays both buttons on the same spot, and SetData shows just one of them,
 * with the selected mark following the remove button. The row changes nothing for the player by
 * itself: it publishes its emblem id through OnSelect and OnRemove, and the subscriber acts on it.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Profile;

/// <summary>One emblem of the emblem choice: its icon, name and description, and the select or remove button.</summary>
public sealed class EmblemSelectContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Profile/EmblemSelectContent";
    public const float Width = 540, Height = 130;

    public enum ButtonType
    {
        Select = 0,
        Remove = 1,
    }

    internal ButtonEx btnSelect = null!, btnRemove = null!;
    internal Transform iconParent = null!;
    internal Text txtName = null!, txtDescription = null!;
    internal GameObject goSelected = null!;

    public int emblemId { get; private set; }
    public ButtonEx BtnSelect => btnSelect;
    public ButtonEx BtnRemove => btnRemove;
    public GameObject Selected => goSelected;
    public Text TxtName => txtName;

    /// <summary>
    /// The id is read at the tap, not at the subscription: after SetData with 7 and then with 9,
    /// the same subscription yields 9.
    /// </summary>
    public IObservable<int> OnSelect => btnSelect.OnClickAsObservable().Select(_ => emblemId);
    public IObservable<int> OnRemove => btnRemove.OnClickAsObservable().Select(_ => emblemId);

    public void SetData(int id, ButtonType type)
    {
        emblemId = id;
        btnSelect.GameObject.SetActive(type == ButtonType.Select);
        btnRemove.GameObject.SetActive(type == ButtonType.Remove);
        goSelected.SetActive(type == ButtonType.Remove);
        // A cell can be filled again, so the former icon goes first, or icons would pile up under
        // the parent. ToArray takes a snapshot, so the loop does not walk the live children while
        // they are being destroyed.
        foreach (var child in iconParent.Children.ToArray()) Context.DestroyImmediate(child.GameObject);
        var icon = EmblemIcon.Create(iconParent);
        icon.SetData(id);
        // With the icon's own button off, the select and remove buttons are left as the inputs of
        // the cell.
        icon.SetButtonEnable(false);
        var row = Zarne.Master.Emblem.Get(id);
        txtName.Value = row?.name ?? string.Empty;
        txtDescription.Value = row?.description ?? string.Empty;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("EmblemSelectContent", context, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Width, Height);
        var cell = go.AddComponent<EmblemSelectContent>();
        var panel = ViewFactory.Box(go.Transform, "Panel", new Vector2(Width - 10, Height - 10), Vector2.Zero, ProfileView.PanelColor,
            raycast: false).Transform;
        var holder = new GameObject("IconParent", panel, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(170, 100);
        holder.RectTransform.AnchoredPosition = new Vector2(-170, 0);
        cell.iconParent = holder.Transform;
        cell.txtName = ProfileView.Label(panel, "Name", 22, new Vector2(220, 34), new Vector2(30, 26), TextAnchor.MiddleLeft, Color.White);
        cell.txtDescription = ProfileView.Label(panel, "Description", 16, new Vector2(220, 50), new Vector2(30, -22), TextAnchor.UpperLeft,
            ProfileView.CaptionColor);
        cell.btnSelect = DetailLayout.Button(panel, "SelectButton", new Vector2(100, 50), new Vector2(205, 0), ProfileView.ButtonColor,
            WordManager.GetWord("btn_select"), out _);
        cell.btnRemove = DetailLayout.Button(panel, "RemoveButton", new Vector2(100, 50), new Vector2(205, 0), PopupLayout.NegativeColor,
            WordManager.GetWord("btn_remove"), out _);
        // The bar is 6 high with its centre at -(130 - 10) / 2 + 3 = -57, so it covers -60 to -54
        // and sits flush on the panel's lower edge.
        cell.goSelected = ViewFactory.Box(panel, "Selected", new Vector2(Width - 10, 6), new Vector2(0, -(Height - 10) / 2 + 3), new Color(0.95f, 0.75f, 0.2f,
            1f), raycast: false);
        return go;
    }
}
