// Lives with the wire schema so that the client and the stand-in share one table; it keeps the
// namespace of the client's net layer, where callers know it from.
namespace Zarne.Net;

/// <summary>The response status of an answer ("X_RES_STATUS").</summary>
public enum ResStatusCode
{
    Success = 0,
    Error = 1,
    AnotherLogin = 2,
    ForceUpdate = 200,
    Maintenance = 201,
    MasterUpdate = 202,
    PartialMaintenance = 203,
    CloseMaintenance = 204,
    AccountBan = 400,
    NotFoundUser = 1000000,
    AlreadyFriendInvite = 1000001,
    AlreadyFriend = 1000002,
    AlreadyInviteCancel = 1000003,
    AlreadyOpponentInvited = 1000004,
    MyInviteCountLimit = 1000005,
    OpInviteCountLimit = 1000006,
    MyFriendCountLimit = 1000007,
    OpFriendCountLimit = 1000008,
    InviteCanceledAlreadyFriend = 1000009,
    ShopOutOfPeriod = 2000000,
    AccountTransferFailed = 3000000,
    AccountRelationFailed = 3000001,
    /// <summary>A transfer or link password was not checked: the caller's tries on the account wait a while.</summary>
    AccountCheckPaused = 3000002,
    QuestOutsidePeriod = 4000000,
    BillingError = 5000000,
    BillingShopOutOfPeriod = 5000001,
    BillingRestrictionsByAge = 5000002,
    ZoqIndexOutOfRange = 6000000,
}
