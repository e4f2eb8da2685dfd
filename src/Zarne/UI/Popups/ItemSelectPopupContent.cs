/*
 * Shows one item as a list row with a single visible action out of three. Create puts the row
 * under its parent, SetData fills the icon, texts and end date, and SetButton picks the button;
 * the last two are separate calls, and both are needed before the row is ready. OnClick emits the
 * row itself, so a listener reads ItemModel and CurrentButtonType to learn what was asked for.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Master;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>One row of the item selection list: icon, name, description, end date and one action button.</summary>
public class ItemSelectPopupContent : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ItemSelectPopupContent";

    /// <summary>
    /// The values are indexes into btns, so a change here must be matched in the label, name and
    /// colour arrays of BuildTemplate.
    /// </summary>
    public enum ButtonType
    {
        Use = 0,
        Select = 1,
        Unselect = 2,
    }

    internal Text txtName = null!, txtDescription = null!, txtExpirationDate = null!;
    internal Transform iconParent = null!;
    internal GameObject expirationDate = null!;
    internal ButtonEx[] btns = [];

    public ItemModel? ItemModel { get; private set; }
    public ButtonType CurrentButtonType { get; private set; }
    public IReadOnlyList<ButtonEx> Buttons => btns;

    public static ItemSelectPopupContent Create(Transform parent)
    {
        var row = ResourceLoader.Load<ItemSelectPopupContent>(TemplatePath)
            ?? throw new InvalidOperationException($"The template '{TemplatePath}' has no {nameof(ItemSelectPopupContent)}");
        row.Transform.SetParent(parent, worldPositionStays: false);
        return row;
    }

    public void SetData(ItemModel item)
    {
        ItemModel = item;
        // Removes the icon of an earlier SetData, which would otherwise stay beside the new one.
        foreach (var child in iconParent.Children.ToList()) Destroy(child.GameObject);
        ResourceIcon.Create(new ResourcePair(ResourceType.Item, item.id, item.amount, 0), iconParent);
        // The texts come from the master entry, not from the item; when there is none, name and
        // description are left blank.
        var master = Item.Get(item.id);
        txtName.Value = master?.item_name ?? string.Empty;
        txtDescription.Value = master?.item_description ?? string.Empty;
        var end = MasterDataUtil.StringToDateTime(master?.end_at);
        // Hiding the whole block also covers the text a former item may have left in it.
        expirationDate.SetActive(end is not null);
        // The invariant culture keeps the calendar and the slashes the same on each device: day 5
        // of month 3 ends in 03/05.
        if (end is { } date) txtExpirationDate.Value = "～" + date.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
    }

    public void SetButton(ButtonType buttonType)
    {
        CurrentButtonType = buttonType;
        // Select is 1, so btns[1] is shown while btns[0] and btns[2] are hidden. A value outside
        // the array would hide them all.
        for (int i = 0; i < btns.Length; i++) btns[i].GameObject.SetActive(i == (int)buttonType);
    }

    /// <summary>
    /// Hidden buttons are merged as well, so SetButton can switch the visible one without a new
    /// subscription.
    /// </summary>
    public IObservable<ItemSelectPopupContent> OnClick =>
        btns.Select(b => b.OnClickAsObservable()).Merge().Select(_ => this);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "ItemSelectPopupContent", new Vector2(680, 150));
        go.AddComponent<Zarne.Engine.UI.Image>().Color = new Color(0.2f, 0.23f, 0.3f, 1f);
        // ItemSelectPopup's list sets row heights through layout, so the height given to the root
        // has to be repeated as the preferred height.
        go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>().PreferredHeight = 150;
        var row = go.AddComponent<ItemSelectPopupContent>();
        var icons = new GameObject("IconParent", go.Transform, rectTransform: true);
        icons.RectTransform!.SizeDelta = new Vector2(128, 128);
        icons.RectTransform.AnchoredPosition = new Vector2(-260, 0);
        row.iconParent = icons.Transform;
        row.txtName = IconLayout.Label(go.Transform, "Name", 24, new Vector2(320, 32), new Vector2(-20, 46), TextAnchor.MiddleLeft);
        row.txtDescription = IconLayout.Label(go.Transform, "Description", 18, new Vector2(320, 60), new Vector2(-20, -20), TextAnchor.UpperLeft);
        row.expirationDate = new GameObject("ExpirationDate", go.Transform, rectTransform: true);
        row.expirationDate.RectTransform!.SizeDelta = new Vector2(200, 28);
        row.expirationDate.RectTransform.AnchoredPosition = new Vector2(230, 46);
        row.txtExpirationDate = ViewFactory.Label(row.expirationDate.Transform, "Text", 20, IconLayout.MarkColor, TextAnchor.MiddleRight);
        // Starts hidden; SetData shows it for an item that has an end date.
        row.expirationDate.SetActive(false);
        string[] labels = [WordManager.GetWord("btn_use"), WordManager.GetWord("btn_select"), WordManager.GetWord("btn_unselect")];
        string[] names = ["UseButton", "SelectButton", "UnselectButton"];
        var colors = new[] { PopupLayout.PositiveColor, PopupLayout.PositiveColor, PopupLayout.NegativeColor };
        // The three buttons lie on the same spot because one is shown at a time. Nothing here
        // hides any of them, so SetButton has to run before the row is seen, or they overlap. The
        // index i ties name, colour and label to the ButtonType of the same value.
        row.btns = Enumerable.Range(0, 3)
            .Select(i => DetailLayout.Button(go.Transform, names[i], new Vector2(160, 56), new Vector2(240, -30), colors[i], labels[i], out _))
            .ToArray();
        return go;
    }
}
