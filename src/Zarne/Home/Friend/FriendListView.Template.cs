/*
 * Builds the friend screen's object tree in code and stores its controls in the internal fields
 * that the rest of FriendListView reads. BuildTemplate puts labels and shared buttons on one box,
 * then the card grid and the empty messages, then four panels. A panel carries anchors, empty
 * objects marking where a shared button stands while that panel is shown, and SetPanel copies
 * their positions. Parents must exist before their children, so markers and badges follow their
 * buttons and the search field follows its panel.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Friend;

public sealed partial class FriendListView
{
    private static readonly Color PanelColor = new(0.1f, 0.12f, 0.18f, 0.92f);
    private static readonly Color ButtonColor = new(0.22f, 0.36f, 0.58f, 1f);
    private static readonly Color MarkerColor = new(0.95f, 0.75f, 0.2f, 1f);
    /// <summary>
    /// Middle of the left column: a button 260 wide reaches from -570 to -310, inside the box's
    /// edge at -600 and clear of the list, which begins at -200.
    /// </summary>
    private const float ButtonX = -440;
    internal const string ArrowSprite = "icon_arrow";

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FriendListView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FriendListView>();
        view.root = go;
        var panel = ViewFactory.Box(go.Transform, "Panel", new Vector2(1200, 600), new Vector2(0, -50), PanelColor);
        var p = panel.Transform;

        view.txtTitle = Label(p, "Title", 30, new Vector2(400, 44), new Vector2(-360, 270), TextAnchor.MiddleLeft);
        view.txtMyUserId = Label(p, "MyUserId", 24, new Vector2(260, 40), new Vector2(300, 270), TextAnchor.MiddleRight);
        view.btnCopy = DetailLayout.Button(p, "CopyButton", new Vector2(120, 44), new Vector2(520, 270), ButtonColor, WordManager.GetWord("friend_btn_id_copy"),
            out _);
        view.txtFriendCount = Label(p, "FriendCount", 24, new Vector2(160, 40), new Vector2(-360, 230), TextAnchor.MiddleLeft);

        // The shared buttons start in the middle of the box; SetPanel moves them to the shown
        // panel's anchors or hides them.
        view.btnSortOrder = DetailLayout.Button(p, "SortOrderButton", new Vector2(70, 56), Vector2.Zero, ButtonColor, "", out _);
        // An arrow pointing right, turned up for ascending and down for descending.
        var arrow = ViewFactory.Box(view.btnSortOrder.Transform, "Arrow", new Vector2(36, 36), Vector2.Zero, Color.White, raycast: false);
        arrow.GetComponent<Image>()!.Sprite = SpriteReference.GetImage(ArrowSprite);
        // Only the arrow's transform is kept, so SetSortOrder turns the picture and not the
        // button.
        view.imgSortArrow = arrow.Transform;
        // The caption starts empty and is handed out as txtSort, because the page writes it anew
        // when the sort changes.
        view.btnSort = DetailLayout.Button(p, "SortButton", new Vector2(200, 56), Vector2.Zero, ButtonColor, "", out view.txtSort);
        view.btnSearch = Shared(p, "SearchButton", "friend_search_title");
        view.btnApprovalAndApplying = Shared(p, "ApprovalAndApplyingButton", "friend_approval_title");
        view.btnApplyingList = Shared(p, "ApplyingListButton", "friend_invite_title");
        view.btnApprovalList = Shared(p, "ApprovalListButton", "friend_approval_title");
        view.btnFriendList = Shared(p, "FriendListButton", "friend_list_title");
        // As children, markers and badges move and vanish with their button.
        view.markerApproval = Marker(view.btnApprovalList.Transform);
        view.markerInvite = Marker(view.btnApplyingList.Transform);
        // Both badges get the same number from the page, the count of received invitations.
        view.badges = [Badge(view.btnApprovalAndApplying.Transform), Badge(view.btnApprovalList.Transform)];

        view.listArea = BuildList(p, view);
        view.emptyFriend = Empty(p, "EmptyFriend", "friend_empty_friend");
        view.emptyApproval = Empty(p, "EmptyApproval", "friend_empty_approval");
        view.emptyInvite = Empty(p, "EmptyInvite", "friend_empty_invite");

        // The numbers are slots of the left column, turned into positions by Anchor. A button
        // without a slot is hidden while that panel is shown.
        view.friendListPanel = PanelOf<FriendListFriendListView>(p, "FriendListPanel", sortOrder: 0, sort: 1, search: 2, approvalAndApplying: 3);
        view.approvalAndApplyingPanel = PanelOf<FriendListApprovalAndApplyingView>(p, "ApprovalAndApplyingPanel",
            sortOrder: 0, sort: 1, approval: 2, invite: 3, filter: 4);
        view.searchPanel = PanelOf<FriendListFriendSearchView>(p, "SearchPanel", filter: 4);
        view.searchResultPanel = PanelOf<FriendListFriendSearchResultView>(p, "SearchResultPanel", sortOrder: 0, sort: 1, search: 2);
        // The field and the two buttons below belong to this panel alone, so they come and go with
        // it and need no anchor.
        var search = view.searchPanel.Transform;
        view.inputSearch = InputLayout.Field(search, 60);
        view.inputSearch.ContentType = ContentType.IntegerNumber;
        // Ten characters hold the largest int, 2147483647; larger numbers of that length are left
        // to the page's parsing.
        view.inputSearch.CharacterLimit = 10;
        view.btnExecuteSearch = DetailLayout.Button(search, "ExecuteSearchButton", new Vector2(260, 60), new Vector2(0, -30), ButtonColor,
            WordManager.GetWord("friend_search_title"), out _);
        view.btnRecommendList = DetailLayout.Button(search, "RecommendListButton", new Vector2(360, 60), new Vector2(0, -150), ButtonColor,
            WordManager.GetWord("friend_recommend_title"), out _);
        // Panels, markers, badges and empty messages leave here hidden, but the list area and the
        // shared buttons do not; the page calls HideAllPanels before it shows a new view.
        return go;
    }

    private static GameObject BuildList(Transform parent, FriendListView view)
    {
        var area = new GameObject("ListArea", parent, rectTransform: true);
        area.RectTransform!.AnchorMin = area.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        area.RectTransform.SizeDelta = new Vector2(720, 500);
        area.RectTransform.AnchoredPosition = new Vector2(160, -30);
        // Cuts off cards scrolled past the area's edge.
        area.AddComponent<RectMask>();
        // the grid lays its cells out from the area's top-left corner
        area.RectTransform.Pivot = new Vector2(0, 1);
        // The same rectangle measured from the new pivot: 160 - 720 / 2 = -200 and -30 + 500 / 2 =
        // 220.
        area.RectTransform.AnchoredPosition = new Vector2(-200, 220);
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // The one card the grid uses as its item template; OnCell fills the cells with players
        // later.
        var template = ViewCloner.Build(content.Transform, t => FriendUserUI.Create(t).GameObject);
        var grid = area.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        // One card to a row, with a gap of 10 between rows.
        grid.horizontalSpace.itemCount = 1;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 10;
        view.scrollGrid = grid;
        return area;
    }

    private static T PanelOf<T>(Transform parent, string name, int? sortOrder = null, int? sort = null, int? search = null,
        int? approvalAndApplying = null, int? invite = null, int? approval = null, int? filter = null) where T : FriendListViewBase, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        // Stretched over the box that also holds the shared buttons, so a position measured from
        // the panel's middle fits a button unchanged.
        go.RectTransform!.Stretch();
        var panel = go.AddComponent<T>();
        panel.sortOrderAnchor = Anchor(go.Transform, sortOrder);
        panel.sortAnchor = Anchor(go.Transform, sort);
        panel.searchAnchor = Anchor(go.Transform, search);
        panel.approvalAndApplyingAnchor = Anchor(go.Transform, approvalAndApplying);
        panel.inviteAnchor = Anchor(go.Transform, invite);
        panel.approvalAnchor = Anchor(go.Transform, approval);
        panel.filterAnchor = Anchor(go.Transform, filter);
        // Starts hidden; SetPanel reads the anchors of a hidden panel all the same.
        go.SetActive(false);
        return panel;
    }

    /// <summary>The slot of a shared button in the left column, or none.</summary>
    private static RectTransform? Anchor(Transform panel, int? slot)
    {
        if (slot is not { } row) return null;
        var go = new GameObject("Anchor" + row, panel, rectTransform: true);
        go.RectTransform!.AnchorMin = go.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        // Slots 0 and 1 share the row at y 180, at x -440 - 80 = -520 and -440 + 60 = -380. From
        // slot 2 on x stays -440 and y falls by 90 a slot: 90, 0 and -90 for slots 2, 3 and 4.
        go.RectTransform.AnchoredPosition = new Vector2(ButtonX + (row == 0 ? -80 : row == 1 ? 60 : 0), row <= 1 ? 180 : 180 - (row - 1) * 90);
        return go.RectTransform;
    }

    private static ButtonEx Shared(Transform parent, string name, string word) =>
        DetailLayout.Button(parent, name, new Vector2(260, 64), Vector2.Zero, ButtonColor, WordManager.GetWord(word), out _);

    private static GameObject Marker(Transform button)
    {
        // Half the button's height of 64 is 32, so the bar lies across its lower edge.
        var marker = ViewFactory.Box(button, "SelectedMarker", new Vector2(260, 6), new Vector2(0, -32), MarkerColor, raycast: false);
        marker.SetActive(false);
        return marker;
    }

    private static FriendBadge Badge(Transform button)
    {
        // The button's upper right corner is at (130, 32), so a badge centred at (120, 26) juts
        // out over it.
        var go = ViewFactory.Box(button, "Badge", new Vector2(40, 40), new Vector2(120, 26), new Color(0.85f, 0.2f, 0.2f, 1f), raycast: false);
        var badge = go.AddComponent<FriendBadge>();
        badge.txtCount = ViewFactory.Label(go.Transform, "Count", 20, Color.White);
        go.SetActive(false);
        return badge;
    }

    private static GameObject Empty(Transform parent, string name, string word)
    {
        // The x of 160 is the middle of the list area, which runs from -200 to 520.
        var text = Label(parent, name, 26, new Vector2(600, 60), new Vector2(160, 0), TextAnchor.MiddleCenter);
        text.Value = WordManager.GetWord(word);
        text.GameObject.SetActive(false);
        return text.GameObject;
    }

    private static Text Label(Transform parent, string name, int size, Vector2 box, Vector2 position, TextAnchor anchor)
    {
        var text = ViewFactory.Label(parent, name, size, Color.White, anchor);
        var rt = text.RectTransform;
        // With both anchors on one point, SizeDelta is the label's real size and the position
        // counts from the parent's middle.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = box;
        rt.AnchoredPosition = position;
        return text;
    }
}
