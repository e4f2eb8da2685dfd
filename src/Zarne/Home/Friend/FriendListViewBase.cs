using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.Friend;

/// <summary>One view's panel of the friend page; its anchors say which shared buttons it shows, and where.</summary>
public class FriendListViewBase : MonoBehaviour
{
    internal RectTransform? sortOrderAnchor, sortAnchor, searchAnchor, approvalAndApplyingAnchor, inviteAnchor, approvalAnchor, filterAnchor;

    public IEnumerable<RectTransform?> Anchors =>
        [sortOrderAnchor, sortAnchor, searchAnchor, approvalAndApplyingAnchor, inviteAnchor, approvalAnchor, filterAnchor];

    public void SetActive(bool active) => GameObject.SetActive(active);
}

public sealed class FriendListFriendListView : FriendListViewBase;

public sealed class FriendListApprovalAndApplyingView : FriendListViewBase;

public sealed class FriendListFriendSearchView : FriendListViewBase;

public sealed class FriendListFriendSearchResultView : FriendListViewBase;
