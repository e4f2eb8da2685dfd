/*
 * Answers three friend queries from the store in context.Players.Friends, which is given the
 * master data and the current time on each call. The endpoints hold no state of their own: they
 * check the request where needed, pass it on and wrap the result.
 */
using Zoq.Friend;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"friend/top": the friends and the open invitations both ways.</summary>
public sealed class FriendTopEndpoint : PlayerEndpoint<RequestTop>
{
    public override string Path => "friend/top";

    protected override EndpointResult Handle(RequestTop request, RequestContext context, int userId)
    {
        var (friends, invites, invited) = context.Players.Friends.ReadFriendTop(userId, context.Master, context.Now);
        return EndpointResult.Ok(new ResponseTop
        {
            TUserFriendList = { friends }, TUserFriendInviteList = { invites }, TUserFriendInvitedList = { invited },
        });
    }
}

/// <summary>"friend/get_list": players to invite, or the support players of a quest with the friends first.</summary>
public sealed class FriendGetListEndpoint : PlayerEndpoint<RequestGetList>
{
    /// <summary>
    /// The two list types this call accepts; they must stay constants because the pattern in Handle
    /// uses them.
    /// </summary>
    private const int RecommendList = 4;
    private const int Quest = 5;

    public override string Path => "friend/get_list";

    protected override EndpointResult Handle(RequestGetList request, RequestContext context, int userId)
    {
        if (request.ListType is not (RecommendList or Quest))
            return EndpointResult.Fail(ResStatusCode.Error, $"{Path} serves no list type {request.ListType}");
        // Both list types use the same query and differ only in friendsFirst, which is true for 5
        // and false for 4. The ids the client wants left out are passed along.
        var offer = context.Players.Friends.ReadFriendOffer(userId, context.Master, context.Now, request.ExcludeUserIdList,
            friendsFirst: request.ListType == Quest);
        return EndpointResult.Ok(new ResponseGetList { UserProfileList = { offer } });
    }
}

/// <summary>"friend/search": one player by public id.</summary>
public sealed class FriendSearchEndpoint : PlayerEndpoint<RequestSearch>
{
    public override string Path => "friend/search";

    protected override EndpointResult Handle(RequestSearch request, RequestContext context, int userId)
    {
        // A null profile is answered with NotFoundUser and not the general error, so the client
        // can tell a failed search from a bad request.
        return context.Players.Friends.SearchFriend(userId, context.Master, context.Now, request.ViewUserId) is { } profile
            ? EndpointResult.Ok(new ResponseSearch { UserProfile = profile })
            : EndpointResult.Fail(ResStatusCode.NotFoundUser, "no such player");
    }
}
