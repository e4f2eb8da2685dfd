/*
 * Presents one item as a tappable row that can be refilled for another item. BuildTemplate creates
 * the parts and stores them in the fields, Create obtains an instance by TemplatePath, and SetView
 * writes the values. Name, amount and description are read back from the labels, while the id is
 * kept in ItemID, which both the tap and the owning list depend on.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Item;

/// <summary>One usable item as a row: picture, "x" amount, name, description and a limit block; a tap reports the item.</summary>
public sealed class UseItemContentUI : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Common/UseItemContentUI";
    /// <summary>
    /// Used for the root's size and for the layout element's preferred height, so the two cannot
    /// drift apart.
    /// </summary>
    internal const float Height = 140;

    internal ItemImage imgItem = null!;
    internal Text txtAmount = null!, txtName = null!, txtDescription = null!, txtLimitDate = null!;
    internal GameObject goLimit = null!;
    internal ButtonEx button = null!;

    /// <summary>
    /// Stays 0 until the first SetView. UseItemListView finds the row to reuse by this value.
    /// </summary>
    public int ItemID { get; private set; }
    public string Amount => txtAmount.Value;
    public string ItemName => txtName.Value;
    public string Description => txtDescription.Value;
    public GameObject LimitBlock => goLimit;
    public ButtonEx Button => button;

    public static UseItemContentUI Create(Transform parent) =>
        UICreator.Create<UseItemContentUI>(TemplatePath, parent, Vector3.One);

    public void SetView(int itemId, int amount, string name, string description, string limitDate)
    {
        ItemID = itemId;
        imgItem.itemID.Value = itemId;
        // The invariant culture keeps the digits the same on every device: 12 becomes "x12".
        txtAmount.Value = "x" + amount.ToString(CultureInfo.InvariantCulture);
        txtName.Value = name;
        txtDescription.Value = description;
        txtLimitDate.Value = limitDate;
        // A null or empty date hides the whole block, and a later call with a date brings it back.
        goLimit.SetActive(!string.IsNullOrEmpty(limitDate));
    }

    /// <summary>
    /// The id is read when the tap arrives, not when the listener subscribes, so a refilled row
    /// reports its new item without a new subscription.
    /// </summary>
    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => ItemID);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, nameof(UseItemContentUI), new Vector2(900, Height));
        go.AddComponent<Image>().Color = new Color(0.2f, 0.23f, 0.3f, 1f);
        go.AddComponent<LayoutElement>().PreferredHeight = Height;
        var row = go.AddComponent<UseItemContentUI>();
        // The button sits on the root beside the background image, which makes the row as a whole
        // the tap area.
        row.button = go.AddComponent<ButtonEx>();
        var picture = new GameObject("ItemImage", go.Transform, rectTransform: true);
        picture.RectTransform!.SizeDelta = new Vector2(96, 96);
        picture.RectTransform.AnchoredPosition = new Vector2(-380, 12);
        // The picture takes no raycasts, so a tap on it is left to the row's button.
        picture.AddComponent<RawImage>().RaycastTarget = false;
        row.imgItem = picture.AddComponent<ItemImage>();
        row.txtAmount = IconLayout.Label(go.Transform, "Amount", 22, new Vector2(112, 26), new Vector2(-380, -52), TextAnchor.MiddleCenter);
        row.txtName = IconLayout.Label(go.Transform, "Name", 26, new Vector2(480, 36), new Vector2(-60, 40), TextAnchor.MiddleLeft);
        row.txtDescription = IconLayout.Label(go.Transform, "Description", 20, new Vector2(680, 60), new Vector2(40, -24), TextAnchor.UpperLeft);
        row.goLimit = new GameObject("Limit", go.Transform, rectTransform: true);
        row.goLimit.RectTransform!.SizeDelta = new Vector2(260, 30);
        row.goLimit.RectTransform.AnchoredPosition = new Vector2(300, 40);
        row.txtLimitDate = ViewFactory.Label(row.goLimit.Transform, "Text", 20, IconLayout.MarkColor, TextAnchor.MiddleRight);
        row.goLimit.SetActive(false);
        return go;
    }
}
