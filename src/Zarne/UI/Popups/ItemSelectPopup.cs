/*
 * Fills a scrolling list with one row per item and reports the row whose button was clicked.
 * SetData destroys the old rows, builds new ones in the order given and keeps them in contents.
 * OnClick watches the count of that collection and merges the clicks of its current rows, so a
 * subscriber stays connected across a refill. What a click means, and whether the popup closes, is
 * left to the subscriber.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>A scrolling list of items, each row with one action button; the caller chooses the items and their order.</summary>
public class ItemSelectPopup : PopupBase
{
    public const string TemplatePath = "Prefabs/UI/Common/Popup/ItemSelectPopup";

    internal ScrollRect scroll = null!;
    internal Transform contentParent = null!;
    internal Text txtNoItem = null!;
    /// <summary>
    /// Reactive because OnClick rebuilds its merged stream at each change of the count.
    /// </summary>
    private readonly ReactiveCollection<ItemSelectPopupContent> contents = new();
    /// <summary>
    /// Cached so that the subscribers of OnClick share one stream. Switch drops the former rows at
    /// each count change, the notified current count covers rows made before anyone subscribed, and
    /// RefCount connects with the first subscriber and lets go with the last.
    /// </summary>
    private IObservable<ItemSelectPopupContent>? onClick;

    public IReadOnlyList<ItemSelectPopupContent> Contents => contents;
    public Text TxtNoItem => txtNoItem;

    public static ItemSelectPopup Create(IPopups popups) => popups.CreatePopup<ItemSelectPopup>(TemplatePath);

    public void SetData(IEnumerable<ItemModel> itemList, ItemSelectPopupContent.ButtonType initialButtonType)
    {
        // The children are copied with ToList first, since destroying them can change the
        // collection being walked.
        foreach (var child in contentParent.Children.ToList()) Destroy(child.GameObject);
        contents.Clear();
        foreach (var item in itemList)
        {
            var row = ItemSelectPopupContent.Create(contentParent);
            row.SetData(item);
            row.SetButton(initialButtonType);
            // Added only once it is filled, so whoever is told of the new count finds a complete
            // row.
            contents.Add(row);
        }
        // A vertical position of 1 is the top, so a refilled list starts at its first row.
        scroll.SetNormalizedPositionDelay(new Vector2(0, 1), 1);
        txtNoItem.GameObject.SetActive(contents.Count == 0);
    }

    public void SetData(IEnumerable<ItemModel> itemList, ItemSelectPopupContent.ButtonType initialButtonType, int selectedItemId)
    {
        SetData(itemList, initialButtonType);
        // Only the first row with this id changes its button; without a match the rows keep the
        // initial type.
        contents.FirstOrDefault(c => c.ItemModel?.id == selectedItemId)?.SetButton(ItemSelectPopupContent.ButtonType.Unselect);
    }

    /// <summary>The row whose button was clicked, from whichever rows the list holds at the time.</summary>
    public IObservable<ItemSelectPopupContent> OnClick => onClick ??= contents.ObserveCountChanged(notifyCurrentCount: true)
        .Select(_ => contents.Select(c => c.OnClick).ToList().Merge())
        .Switch()
        .Publish()
        .RefCount();

    public IObservable<Unit> OnClickClose => OnRaiseCloseEvent;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        contents.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ItemSelectPopup>(context, "ItemSelectPopup", new Vector2(800, 620), out var window);
        PopupLayout.TitleCloseButton(popup, window);
        popup.SetTitle(WordManager.GetWord("popup_title_item_select"));
        var view = new GameObject("Scroll", window, rectTransform: true);
        view.RectTransform!.Stretch(40, 30, 40, 84);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Elastic;
        var content = new GameObject("Content", view.Transform, rectTransform: true).RectTransform!;
        // Anchored and pivoted at the top, the content grows downwards as rows are added; the zero
        // width delta keeps it as wide as the view.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        list.ChildControlWidth = true;
        // Heights come from the rows' layout elements: three rows of 150 with gaps of 10 give 3 ×
        // 150 + 2 × 10 = 470.
        list.ChildControlHeight = true;
        list.ChildForceExpandWidth = true;
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        popup.scroll = scroll;
        popup.contentParent = content;
        popup.txtNoItem = ConfirmLayout.Line(window, "NoItem", 0);
        popup.txtNoItem.Value = WordManager.GetWord("msg_no_item");
        // Stays hidden until SetData finds the list empty.
        popup.txtNoItem.GameObject.SetActive(false);
        return popup.GameObject;
    }
}
