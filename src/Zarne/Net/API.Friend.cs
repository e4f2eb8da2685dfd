/*
 * Builds the friend calls: the lists, the search, and the steps of an invitation from sending to
 * cancelling, accepting, refusing or deleting. Search takes the public view id, while the others
 * that act on a player take the target user id, so the two kinds of id must not be mixed.
 */
using Zoq.Friend;

namespace Zarne.Net;

public static partial class API
{
    /// <summary>The list "friend/get_list" asks for, sent as its number.</summary>
    public enum FriendGetListListType
    {
        /// <summary>
        /// These numbers are what the server receives; renaming a member is harmless, but
        /// renumbering it asks for a different list.
        /// </summary>
        FriendList = 1,
        InviteList = 2,
        ApprovalList = 3,
        RecommendList = 4,
        Quest = 5,
        FriendSearch = 6,
    }

    public static RequestObject<ResponseTop> FriendListTop() =>
        Call("friend/top", new RequestTop(), ResponseTop.Parser);

    public static RequestObject<ResponseGetList> FriendListGetList(FriendGetListListType listType, IEnumerable<int>? excludeUserIdList = null)
    {
        // The cast sends the enum's number, for example 3 for ApprovalList.
        var request = new RequestGetList { ListType = (int)listType };
        // Adds the ids one by one to the repeated field, which is read-only as a property and so
        // is filled rather than assigned.
        excludeUserIdList.ForEach(request.ExcludeUserIdList.Add);
        return Call("friend/get_list", request, ResponseGetList.Parser);
    }

    /// <summary>By the public id alone; <c>user_id</c> is never sent.</summary>
    public static RequestObject<ResponseSearch> FriendSearch(int targetViewUserId) =>
        Call("friend/search", new RequestSearch { ViewUserId = targetViewUserId }, ResponseSearch.Parser);

    public static RequestObject<ResponseInvite> FriendListInvite(int targetUserId) =>
        Call("friend/invite", new RequestInvite { TargetUserId = targetUserId }, ResponseInvite.Parser);

    public static RequestObject<ResponseCancelInvite> FriendListCancelInvite(int targetUserId) =>
        Call("friend/cancel_invite", new RequestCancelInvite { TargetUserId = targetUserId }, ResponseCancelInvite.Parser);

    /// <summary>
    /// Has the same argument as the refusal below; the path and message type alone tell the two
    /// answers apart.
    /// </summary>
    public static RequestObject<ResponseOkInvite> FriendListOkInvite(int targetUserId) =>
        Call("friend/ok_invite", new RequestOkInvite { TargetUserId = targetUserId }, ResponseOkInvite.Parser);

    public static RequestObject<ResponseNgInvite> FriendListNgInvite(int targetUserId) =>
        Call("friend/ng_invite", new RequestNgInvite { TargetUserId = targetUserId }, ResponseNgInvite.Parser);

    public static RequestObject<ResponseDelete> FriendListDelete(int targetUserId) =>
        Call("friend/delete", new RequestDelete { TargetUserId = targetUserId }, ResponseDelete.Parser);
}
