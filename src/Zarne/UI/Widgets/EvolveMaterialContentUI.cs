/*
 * Builds and fills one row of a material list. SetView and Init write to the slot and label
 * fields, so these have to be set first, which Build does. SetView can be called again with
 * another material: it reuses the icon and its one click subscription. Init blanks the count and
 * switches the row off; SetView does not switch it back on, so that is left to the caller.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Widgets;

/// <summary>One evolution material: its icon and the owned count over the needed one, in red while short.</summary>
public class EvolveMaterialContentUI : MonoBehaviour
{
    public static readonly Color ShortColor = new(0.95f, 0.35f, 0.35f, 1f);

    internal Transform iconParent = null!;
    internal Text txtName = null!, txtCount = null!;
    private ItemIcon? icon;
    private bool wired;

    public int ItemID { get; private set; }
    public bool IsEnough { get; private set; }
    public string CountText => txtCount.Value;
    public ItemIcon? Icon => icon;

    /// <summary>A row keeps the click action of its first fill.</summary>
    public void SetView(int materialId, int needed, int owned, Action<int>? onClickItemIcon)
    {
        ItemID = materialId;
        // Equal amounts are enough: 5 owned of 5 shows white, 4 of 5 shows ShortColor. Format
        // draws the same line with possession < need.
        IsEnough = owned >= needed;
        if (icon is null)
        {
            icon = ItemIcon.Create(iconParent);
            // The icon is drawn at 104 px; the row holds it at its own height.
            icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        }
        icon.SetData(materialId);
        // Subscribes once, on the first fill that brings a callback; a second subscription would
        // answer one click twice. The id comes from the event's argument at click time, not from
        // this fill's materialId.
        if (!wired && onClickItemIcon is not null)
        {
            wired = true;
            icon.OnClick.SubscribeGuarded(i => onClickItemIcon(i.ItemID), "EvolveMaterialContentUI.icon.OnClick").AddTo(GameObject);
        }
        // Stays on after a later fill without a callback, since the earlier subscription still
        // answers.
        icon.SetButtonEnable(onClickItemIcon is not null || wired);
        txtName.Value = Zarne.Master.Item.Get(materialId)?.item_name ?? string.Empty;
        txtCount.Value = Format(needed, owned);
        txtCount.Color = IsEnough ? Color.White : ShortColor;
    }

    /// <summary>Owned against needed, the owned amount capped at "999+".</summary>
    public static string Format(int need, int possession) =>
        WordManager.GetWordFormat(possession < need ? "msg_item_below" : "msg_item_exceed",
            DisplayUtility.ItemAmountString(possession), need.ToString(CultureInfo.InvariantCulture));

    /// <summary>An empty cell: switched off, no text.</summary>
    public void Init()
    {
        GameObject.SetActive(false);
        txtCount.Value = string.Empty;
    }

    public static EvolveMaterialContentUI Build(Transform parent, string name, Vector2 position, float width = 520)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, 88), position, new Color(1, 1, 1, 0.08f), raycast: false);
        var row = go.AddComponent<EvolveMaterialContentUI>();
        var slot = new GameObject("IconParent", go.Transform, rectTransform: true).RectTransform!;
        // Room for the scaled icon: 104 × 0.7 = 72.8 inside 76.
        slot.SizeDelta = new Vector2(76, 76);
        // Measured from the row's centre: at width 520 this is -260 + 48 = -212.
        slot.AnchoredPosition = new Vector2(-width / 2 + 48, 0);
        row.iconParent = slot;
        row.txtName = ViewFactory.Label(go.Transform, "Name", 22, Color.White, TextAnchor.MiddleLeft);
        // With both anchors on one point, SizeDelta is the label's real size and does not stretch
        // with the row.
        row.txtName.RectTransform.AnchorMin = row.txtName.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        row.txtName.RectTransform.SizeDelta = new Vector2(width - 260, 36);
        row.txtName.RectTransform.AnchoredPosition = new Vector2(-20, 0);
        row.txtCount = ViewFactory.Label(go.Transform, "Count", 24, Color.White, TextAnchor.MiddleRight);
        row.txtCount.RectTransform.AnchorMin = row.txtCount.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        row.txtCount.RectTransform.SizeDelta = new Vector2(150, 36);
        row.txtCount.RectTransform.AnchoredPosition = new Vector2(width / 2 - 90, 0);
        return row;
    }
}
