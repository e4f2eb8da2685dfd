/*
 * Builds the support choice's object tree and shows the list the page hands it. BuildTemplate
 * assembles the tree and fills the component's fields; Create asks for a page by the template
 * path. SetList gives the models to the grid, with OnCell to fill each card, then forwards the
 * cards' taps into onSelect for the page to observe. The sort buttons carry no logic here: the
 * page subscribes to them and writes the outcome back through SetSortOrder and TxtSort.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Friend;

/// <summary>The support choice's screen: the card grid, the sort and sort-order buttons and the reload button.</summary>
public sealed class FriendSelectView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/FriendSelect/FriendSelectView";
    private static readonly Color ButtonColor = new(0.22f, 0.36f, 0.58f, 1f);

    internal GameObject root = null!;
    internal ScrollGrid scrollGrid = null!;
    internal ButtonEx btnSortOrder = null!, btnSort = null!, btnReload = null!;
    internal GameObject imgAsc = null!, imgDesc = null!;
    internal Text txtSort = null!;
    private readonly Subject<FriendUserUI> onSelect = new();
    /// <summary>
    /// Replaced on every SetList, since a disposed CompositeDisposable disposes at once whatever is
    /// added to it.
    /// </summary>
    private CompositeDisposable cellSubscriptions = new();

    public static FriendSelectView Create() => UICreator.CreatePage<FriendSelectView>(TemplatePath);

    public ButtonEx BtnSortOrder => btnSortOrder;
    public ButtonEx BtnSort => btnSort;
    public ButtonEx BtnReload => btnReload;
    public GameObject ImgAsc => imgAsc;
    public GameObject ImgDesc => imgDesc;
    public Text TxtSort => txtSort;
    public IObservable<FriendUserUI> OnSelect => onSelect;

    /// <summary>
    /// Drops grid items without data and orders the rest by list index, so the result follows the
    /// list rather than the grid's own item order.
    /// </summary>
    public IReadOnlyList<FriendUserUI> Cards => scrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<FriendUserUI>()!).ToList();

    public void SetActive(bool active) => root.SetActive(active);

    public void SetSortOrder(bool ascending)
    {
        imgAsc.SetActive(ascending);
        imgDesc.SetActive(!ascending);
    }

    /// <summary>
    /// Null clears the grid and leaves no card subscribed. Old subscriptions go first, because a
    /// card still subscribed from the last list would report one tap twice; cards are collected
    /// after SetScrollItem, once the grid has received its items.
    /// </summary>
    public void SetList(IReadOnlyList<FriendUserUIModel>? users)
    {
        cellSubscriptions.Dispose();
        cellSubscriptions = new CompositeDisposable();
        scrollGrid.SetScrollItem(users?.ToList(), OnCell);
        if (users is null) return;
        foreach (var cell in scrollGrid.GetItemTransforms<FriendUserUI>())
            cellSubscriptions.Add(cell.OnUserButtonClickAsObservable.Subscribe(onSelect));
    }

    private static void OnCell(ScrollGrid.ItemInfo info)
    {
        if (info.UITransform?.GetComponent<FriendUserUI>() is { } cell && info.ItemData is FriendUserUIModel user) cell.SetUser(user);
    }

    /// <summary>
    /// Card subscriptions end before the subject they feed, since a disposed Subject throws on a
    /// further tap.
    /// </summary>
    protected override void OnDestroy()
    {
        cellSubscriptions.Dispose();
        onSelect.Dispose();
        base.OnDestroy();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FriendSelectView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FriendSelectView>();
        view.root = go;
        var panel = ViewFactory.Box(go.Transform, "Panel", new Vector2(1000, 600), new Vector2(0, -50), new Color(0.1f, 0.12f, 0.18f, 0.92f));
        var p = panel.Transform;
        view.btnSortOrder = DetailLayout.Button(p, "SortOrderButton", new Vector2(70, 56), new Vector2(-430, 260), ButtonColor, "", out _);
        // Both arrows share the button; SetSortOrder keeps one visible, ▲ for ascending.
        view.imgAsc = ViewFactory.Label(view.btnSortOrder.Transform, "Asc", 30, Color.White).GameObject;
        view.imgAsc.GetComponent<Text>()!.Value = "▲";
        view.imgDesc = ViewFactory.Label(view.btnSortOrder.Transform, "Desc", 30, Color.White).GameObject;
        view.imgDesc.GetComponent<Text>()!.Value = "▼";
        // Starts without text; the page writes the current sort's name through TxtSort.
        view.btnSort = DetailLayout.Button(p, "SortButton", new Vector2(220, 56), new Vector2(-270, 260), ButtonColor, "", out view.txtSort);
        view.btnReload = DetailLayout.Button(p, "ReloadButton", new Vector2(160, 56), new Vector2(400, 260), ButtonColor,
            WordManager.GetWord("friend_btn_reload"), out _);

        var area = new GameObject("ListArea", p, rectTransform: true);
        area.RectTransform!.AnchorMin = area.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        area.RectTransform.SizeDelta = new Vector2(720, 480);
        // the grid lays its cells out from the area's top-left corner
        area.RectTransform.Pivot = new Vector2(0, 1);
        // With the top-left pivot this centres the 720 by 480 area horizontally: around the
        // panel's centre, x runs from -360 to 360 and y from 210 down to -270.
        area.RectTransform.AnchoredPosition = new Vector2(-360, 210);
        area.AddComponent<RectMask>();
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var template = ViewCloner.Build(content.Transform, t => FriendUserUI.Create(t).GameObject);
        var grid = area.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        // One item across and a 10-unit gap down make a single column, matching the scroll that
        // has its horizontal movement off.
        grid.horizontalSpace.itemCount = 1;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 10;
        view.scrollGrid = grid;
        return go;
    }
}
