using Zarne.StandIn.Gacha;
using Zarne.StandIn.Security;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The paths this stand-in serves; any other path is refused.</summary>
public static class EndpointTable
{
    public static IReadOnlyDictionary<string, IGameEndpoint> Create(SandboxStoreTrust sandboxStore, GachaCatalog gachas)
    {
        IGameEndpoint[] endpoints =
        [
            new RegistCheckEndpoint(),
            new RegistSmartphoneEndpoint(),
            new LoadSplitEndpoint(),
            new LoadSqliteVersionsEndpoint(),
            new QuestStartEndpoint(),
            new QuestReturnEndpoint(),
            new QuestClearEndpoint(),
            new QuestStartAdvEndpoint(),
            new QuestClearAdvEndpoint(),
            new QuestFailEndpoint(),
            new QuestRetireEndpoint(),
            new QuestGetContinueCrystalEndpoint(),
            new QuestContinueEndpoint(),
            new RegistTransferEndpoint(),
            new RegistRelationEndpoint(),
            new UserSetTransferPasswordEndpoint(),
            new UserSetRelationPasswordEndpoint(),
            new BillingTopEndpoint(),
            new BillingRegistBirthdayEndpoint(),
            new BillingConfirmAndroidEndpoint(),
            new BillingChargeAndroidEndpoint(sandboxStore),
            new BillingCancelAndroidEndpoint(),
            new AchievementGetListEndpoint(),
            new AchievementReceiveEndpoint(),
            new AchievementReceiveAllEndpoint(),
            new ArchiveReadEndpoint(),
            new ArchiveReleaseEndpoint(),
            new GachaListEndpoint(gachas),
            new GachaRateListEndpoint(gachas),
            new GachaDrawEndpoint(gachas),
            new InformationIndexEndpoint(),
            new InformationReadEndpoint(),
            new HelpListEndpoint(),
            new PresentGetListEndpoint(),
            new PresentGetReceivedListEndpoint(),
            new PresentReceiveEndpoint(),
            new PresentReceiveAllEndpoint(),
            new FriendTopEndpoint(),
            new FriendGetListEndpoint(),
            new FriendSearchEndpoint(),
            new FriendInviteEndpoint(),
            new FriendCancelInviteEndpoint(),
            new FriendOkInviteEndpoint(),
            new FriendNgInviteEndpoint(),
            new FriendDeleteEndpoint(),
            new UnitLevelupEndpoint(),
            new UnitEvolveEndpoint(),
            new WeaponSellEndpoint(),
            new WeaponEquipEndpoint(),
            new WeaponLockEndpoint(),
            new MypageIndexEndpoint(),
        ];
        return endpoints.ToDictionary(e => e.Path, StringComparer.Ordinal);
    }
}
