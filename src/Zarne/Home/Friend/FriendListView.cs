/*
 * Holds the friend screen's controls and does the work that needs several of them: switching
 * panels, filling the card grid and passing on taps. The page calls HideAllPanels, then SetPanel
 * for the panel it wants, then SetList with the sorted players. SetList ties the grid's cells to
 * subjects that last as long as the view, so the page subscribes once per model while the cells'
 * own subscriptions are renewed with each list. OnCell writes a player into a cell.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Friend;

/// <summary>
/// The friend page's screen: title, own id, the shared buttons placed by the shown panel, the card grid
/// with its empty messages, and the cards' taps forwarded as six streams.
/// </summary>
public sealed partial class FriendListView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/FriendList/FriendListView";
    public const int FRIEND_MAX_COUNT = 50;
    private const float AscendingAngle = 90f, DescendingAngle = -90f;

    /// <summary>
    /// BuildTemplate fills these fields and the code here relies on it, so a new control has to be
    /// added in both places.
    /// </summary>
    internal GameObject root = null!;
    internal Text txtTitle = null!, txtMyUserId = null!, txtFriendCount = null!, txtSort = null!;
    internal ButtonEx btnCopy = null!, btnSort = null!, btnSortOrder = null!;
    internal Transform imgSortArrow = null!;
    internal ButtonEx btnFriendList = null!, btnApprovalAndApplying = null!, btnApprovalList = null!, btnApplyingList = null!;
    internal ButtonEx btnRecommendList = null!, btnSearch = null!, btnExecuteSearch = null!;
    internal InputField inputSearch = null!;
    internal GameObject listArea = null!;
    internal ScrollGrid scrollGrid = null!;
    internal GameObject emptyFriend = null!, emptyApproval = null!, emptyInvite = null!;
    internal GameObject markerApproval = null!, markerInvite = null!;
    internal List<FriendBadge> badges = [];
    internal FriendListFriendListView friendListPanel = null!;
    internal FriendListApprovalAndApplyingView approvalAndApplyingPanel = null!;
    internal FriendListFriendSearchView searchPanel = null!;
    internal FriendListFriendSearchResultView searchResultPanel = null!;

    /// <summary>
    /// Kept apart from the cells so that the page's subscriptions survive a change of list. They
    /// pass on the tapped card, and the page reads the player from it at the tap.
    /// </summary>
    private readonly Subject<FriendUserUI> onApproval = new(), onNg = new(), onCancel = new(), onRemove = new(), onInvite = new(), onUser = new();
    /// <summary>
    /// Only the links from the present cells to the subjects above.
    /// </summary>
    private CompositeDisposable cellSubscriptions = new();

    public static FriendListView Create() => UICreator.CreatePage<FriendListView>(TemplatePath);

    public Text TxtTitle => txtTitle;
    public Text TxtMyUserId => txtMyUserId;
    public Text TxtFriendCount => txtFriendCount;
    public Text TxtSort => txtSort;
    public Transform ImgSortArrow => imgSortArrow;
    public ButtonEx BtnCopy => btnCopy;
    public ButtonEx BtnSort => btnSort;
    public ButtonEx BtnSortOrder => btnSortOrder;
    public ButtonEx BtnFriendList => btnFriendList;
    public ButtonEx BtnApprovalAndApplying => btnApprovalAndApplying;
    public ButtonEx BtnApprovalList => btnApprovalList;
    public ButtonEx BtnApplyingList => btnApplyingList;
    public ButtonEx BtnRecommendList => btnRecommendList;
    public ButtonEx BtnSearch => btnSearch;
    public ButtonEx BtnExecuteSearch => btnExecuteSearch;
    public InputField InputSearch => inputSearch;
    public GameObject ListArea => listArea;
    public ScrollGrid ScrollGrid => scrollGrid;
    public GameObject EmptyFriend => emptyFriend;
    public GameObject EmptyApproval => emptyApproval;
    public GameObject EmptyInvite => emptyInvite;
    public GameObject MarkerApproval => markerApproval;
    public GameObject MarkerInvite => markerInvite;
    public IReadOnlyList<FriendBadge> Badges => badges;

    public IObservable<FriendUserUI> OnApproval => onApproval;
    public IObservable<FriendUserUI> OnNg => onNg;
    public IObservable<FriendUserUI> OnCancel => onCancel;
    public IObservable<FriendUserUI> OnRemove => onRemove;
    public IObservable<FriendUserUI> OnInvite => onInvite;
    public IObservable<FriendUserUI> OnUser => onUser;
    /// <summary>
    /// Reads the field at the click and passes the text on as typed; the page does the parsing.
    /// </summary>
    public IObservable<string> OnExecuteSearch => btnExecuteSearch.OnClickAsObservable().Select(_ => inputSearch.Text);

    /// <summary>The cards on screen in list order.</summary>
    public IReadOnlyList<FriendUserUI> Cards => scrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<FriendUserUI>()!).ToList();

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// A positive turn about Z runs counter-clockwise: 90 degrees, about 1.57 radians, points the
    /// arrow up. The rotation is set, not added, so repeated calls do not pile up.
    /// </summary>
    public void SetSortOrder(bool ascending) =>
        imgSortArrow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (ascending ? AscendingAngle : DescendingAngle) * MathF.PI / 180f);

    public void HideAllPanels()
    {
        // The last entry matters: SetPanel places the shared buttons when it hides a panel too, so
        // searchResultPanel decides which ones stay visible. The view of recommended players shows
        // no panel and depends on this.
        foreach (var panel in new FriendListViewBase[] { approvalAndApplyingPanel, searchPanel, friendListPanel, searchResultPanel })
            SetPanel(panel, false);
        listArea.SetActive(false);
        HideEmptyMessages();
    }

    public void HideEmptyMessages()
    {
        emptyFriend.SetActive(false);
        emptyApproval.SetActive(false);
        emptyInvite.SetActive(false);
    }

    /// <summary>
    /// The last arm serves both the search result and the recommended players.
    /// </summary>
    public FriendListViewBase Panel(FriendListModel.PageViewType view) => view switch
    {
        FriendListModel.PageViewType.FriendList => friendListPanel,
        FriendListModel.PageViewType.ApprovalAndInvite => approvalAndApplyingPanel,
        FriendListModel.PageViewType.FriendSearch => searchPanel,
        _ => searchResultPanel,
    };

    /// <summary>Shows or hides a panel and places the shared buttons by its anchors; a button without one is hidden.</summary>
    public void SetPanel(FriendListViewBase panel, bool active)
    {
        panel.SetActive(active);
        // Paired with panel.Anchors by position, so both must keep the same order. Zip ends with
        // the shorter one; a button beyond it would be neither moved nor hidden.
        ButtonEx[] shared = [btnSortOrder, btnSort, btnSearch, btnApprovalAndApplying, btnApplyingList, btnApprovalList, btnFriendList];
        foreach (var (button, anchor) in shared.Zip(panel.Anchors))
        {
            // Only the position is copied; the button keeps its parent, so hiding a panel object
            // does not hide it.
            if (anchor is not null) button.GameObject.RectTransform!.AnchoredPosition = anchor.AnchoredPosition;
            button.GameObject.SetActive(anchor is not null);
        }
    }

    public void SetList(IReadOnlyList<FriendUserUIModel>? users)
    {
        // Without this, a cell kept for the next list would be joined to the subjects twice and
        // one tap would count double. Ending a subscription sends no completion, so the subjects
        // stay usable.
        cellSubscriptions.Dispose();
        cellSubscriptions = new CompositeDisposable();
        if (users is null)
        {
            // Null empties the grid and leaves no cell joined, as the page needs when it drops a
            // model. An empty list takes the path below.
            scrollGrid.SetScrollItem(null, null);
            return;
        }
        // The grid gets its own copy of the list. It is filled before the loop, which reaches just
        // the cells the grid holds at that moment.
        scrollGrid.SetScrollItem(users.ToList(), OnCell);
        foreach (var cell in scrollGrid.GetItemTransforms<FriendUserUI>())
        {
            cellSubscriptions.Add(cell.OnApprovalButtonClickAsObservable.Subscribe(onApproval));
            cellSubscriptions.Add(cell.OnNgButtonClickAsObservable.Subscribe(onNg));
            cellSubscriptions.Add(cell.OnCancelButtonClickAsObservable.Subscribe(onCancel));
            cellSubscriptions.Add(cell.OnRemoveButtonClickAsObservable.Subscribe(onRemove));
            cellSubscriptions.Add(cell.OnInviteButtonClickAsObservable.Subscribe(onInvite));
            cellSubscriptions.Add(cell.OnUserButtonClickAsObservable.Subscribe(onUser));
        }
    }

    private static void OnCell(ScrollGrid.ItemInfo info)
    {
        // An item without an object, a card component or a player is passed over.
        if (info.UITransform?.GetComponent<FriendUserUI>() is { } cell && info.ItemData is FriendUserUIModel user) cell.SetUser(user);
    }

    protected override void OnDestroy()
    {
        // The cells' links go first, because a tap sent to a disposed Subject would throw.
        cellSubscriptions.Dispose();
        foreach (var s in new[] { onApproval, onNg, onCancel, onRemove, onInvite, onUser }) s.Dispose();
        base.OnDestroy();
    }
}
