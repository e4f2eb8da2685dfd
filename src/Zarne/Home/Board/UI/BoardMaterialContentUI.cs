/*
 * Draws one material box and reports taps on it, without deciding the selection itself. Build
 * makes the empty cell; SetView or SetGold then fills it for an item or for gold and covers it
 * when the player holds too little. A tap sends the cell through OnClick to BoardPage, which
 * changes the model's box, and the page's ApplySelection answers by calling SwitchSelect. A cell
 * can be filled again, since each fill replaces the box id, icon, texts and cover.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Board.UI;

/// <summary>One material box: its picture, what it needs and what the player holds; covered when it cannot be chosen.</summary>
public sealed class BoardMaterialContentUI : MonoBehaviour
{
    public static readonly Vector2 CellSize = new(124, 150);
    /// <summary>
    /// The same numbers as BoardSquareDetailDTO's ResourceItem and ResourceGold.
    /// </summary>
    private const int Item = 1, Gold = 4;

    internal ButtonEx btn = null!;
    internal Text txtNeed = null!, txtPossession = null!;
    internal Transform iconParent = null!;
    internal SwitchComponent selectSwitch = null!, coverSwitch = null!;
    private ResourceIcon? icon;

    public int BoxID { get; private set; }
    public bool Selected { get; private set; }
    public bool Covered => coverSwitch.IsOn;
    public ButtonEx Button => btn;
    public string NeedText => txtNeed.Value;
    public string PossessionText => txtPossession.Value;
    public Color PossessionColor => txtPossession.Color;
    /// <summary>
    /// Emits the cell itself, so that a listener to several cells can read BoxID and Selected from
    /// the one tapped.
    /// </summary>
    public IObservable<BoardMaterialContentUI> OnClick => btn.OnClickAsObservable().Select(_ => this);

    public void SetView(int box_id, int item_id, int need, int possession)
    {
        BoxID = box_id;
        SetIcon(Item, item_id);
        txtNeed.Value = need.ToString(CultureInfo.InvariantCulture);
        txtPossession.Value = DisplayUtility.ItemAmountString(possession);
        // Holding exactly the need is enough: 5 of 5 shows emerald and stays uncovered, 4 of 5
        // turns red and is covered. BoardPage's choice of the first payable box draws the same
        // line.
        txtPossession.Color = possession < need ? ColorExtensions.Red : ColorExtensions.Emerald;
        SwitchCover(possession < need);
    }

    public void SetGold(int box_id, int need, int possession)
    {
        BoxID = box_id;
        SetIcon(Gold, 0);
        // Gold is grouped by thousands, 12500 as 12,500, and zero still prints as 0. The invariant
        // culture keeps the separator independent of the device's language.
        txtNeed.Value = need.ToString("#,0", CultureInfo.InvariantCulture);
        txtPossession.Value = possession.ToString("#,0", CultureInfo.InvariantCulture);
        txtPossession.Color = possession < need ? ColorExtensions.Red : ColorExtensions.Emerald;
        SwitchCover(possession < need);
    }

    /// <summary>
    /// The cover and the button change together, so a covered cell cannot be clicked.
    /// </summary>
    public void SwitchCover(bool on)
    {
        coverSwitch.Switch(on);
        btn.Interactable = !on;
    }

    /// <summary>
    /// Selected is what BoardPage reads on the next tap to tell choosing from taking back, so it
    /// must follow the highlight.
    /// </summary>
    public void SwitchSelect(bool on)
    {
        selectSwitch.Switch(on);
        Selected = on;
    }

    private void SetIcon(int type, int id)
    {
        // A refilled cell would otherwise stack the new icon on the old one.
        if (icon is { IsDestroyed: false }) Destroy(icon.GameObject);
        icon = ResourceIcon.Create(type, id, 0, 0, iconParent);
        // The icon's own amount is hidden because the cell writes need and possession in its own
        // lines.
        if (icon.TxtAmount is { } amount) amount.GameObject.SetActive(false);
    }

    internal static BoardMaterialContentUI Build(Transform parent, string name, Vector2 position)
    {
        var go = ViewFactory.Box(parent, name, CellSize, position, new Color(0.8f, 0.82f, 0.86f, 1f));
        var cell = go.AddComponent<BoardMaterialContentUI>();
        // Takes no raycasts, like the cover below, so that neither stands between a tap and the
        // cell's button.
        var selected = ViewFactory.Box(go.Transform, "Select", CellSize + new Vector2(10, 10), Vector2.Zero, new Color(1f, 0.6f, 0.15f, 1f), raycast: false);
        selected.Transform.SetAsFirstSibling();
        cell.selectSwitch = go.AddComponent<SwitchComponent>();
        cell.selectSwitch.SetNodes(selected, null);
        var holder = new GameObject("Icon", go.Transform, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(80, 80);
        holder.RectTransform.AnchoredPosition = new Vector2(0, 28);
        // Resource icons are drawn at list size; the cell shows them smaller.
        holder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        cell.iconParent = holder.Transform;
        cell.txtNeed = Line(go.Transform, "Need", -30, WordManager.GetWord("board_need"));
        cell.txtPossession = Line(go.Transform, "Possession", -56, WordManager.GetWord("board_possession"));
        var cover = ViewFactory.Panel(go.Transform, "Cover", new Color(0f, 0f, 0f, 0.45f), raycast: false);
        cell.coverSwitch = cover.AddComponent<SwitchComponent>();
        cell.coverSwitch.SetNodes(cover, null);
        cell.btn = go.AddComponent<ButtonEx>();
        // Only the highlight gets its starting state here; the cover is set by the first SetView
        // or SetGold.
        cell.selectSwitch.Switch(false);
        return cell;
    }

    /// <summary>
    /// Writes the fixed caption once and returns only the value text, the part that changes with
    /// each fill.
    /// </summary>
    private static Text Line(Transform parent, string name, float y, string caption)
    {
        var label = DetailLayout.Value(parent, name + "Caption", new Vector2(-30, y), 60, 16, TextAnchor.MiddleLeft);
        label.Value = caption;
        var value = DetailLayout.Value(parent, name, new Vector2(22, y), 70, 18, TextAnchor.MiddleRight);
        return value;
    }
}
