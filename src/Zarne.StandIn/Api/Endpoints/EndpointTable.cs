/*
 * Builds the lookup from a request path to the object that serves it. Create makes one instance of
 * each listed endpoint, so a single instance serves every lookup of its path in that table; player
 * and clock reach it per call through the RequestContext. Catalogues and the store verifier are
 * handed over in constructors and stay the same for the life of the table. The key is the
 * endpoint's own Path, so an endpoint is reachable only once it is added here.
 */
using Zarne.StandIn.Gacha;
using Zarne.StandIn.Security;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The paths this stand-in serves; any other path is refused.</summary>
public static class EndpointTable
{
    /// <summary>
    /// A null shops or exchanges leaves that group of three paths out of the table, so they are
    /// unknown paths and not empty lists. Both parameters have the same type, so swapped arguments
    /// would still compile and serve the wrong goods.
    /// </summary>
    public static IReadOnlyDictionary<string, IGameEndpoint> Create(SandboxStoreTrust sandboxStore, GachaCatalog gachas, Shop.ShopCatalog? shops = null, Shop.ShopCatalog? exchanges = null)
    {
        // The order of the entries does not matter, as they are found by path. Both charge
        // endpoints get the same sandboxStore, and the three gacha endpoints share one catalogue,
        // so the list, the rates and the draw work from the same object.
        IGameEndpoint[] endpoints =
        [
            new RegistCheckEndpoint(),
            new RegistSmartphoneEndpoint(),
            new LoadSplitEndpoint(),
            new LoadSqliteVersionsEndpoint(),
            new QuestStartEndpoint(),
            new ItemSellEndpoint(),
            new ItemStaminaRecoverEndpoint(),
            new UserGetStaminaRecoverEndpoint(),
            new UserStaminaRecoverEndpoint(),
            new RecipeCreateEndpoint(),
            new DeckSaveEndpoint(),
            new DeckChangeNameEndpoint(),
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
            new BillingChargeIosEndpoint(sandboxStore),
            new BillingCancelIosEndpoint(),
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
            new UserChangeNameEndpoint(),
            new UserChangeCommentEndpoint(),
            new UserChangeEmblemEndpoint(),
            new UserChangeHomeBgEndpoint(),
            new UserChangeHomeUnitMainEndpoint(),
            new UserChangeHomeUnitSubEndpoint(),
            new UserChangeFriendUnitEndpoint(),
            new ZoqGetListEndpoint(),
            new ZoqStartEndpoint(),
            new ZoqClearEndpoint(),
            new ZoqForceClearEndpoint(),
            new ZoqStopEndpoint(),
            new TipsSaveEndpoint(),
            new WeaponEquipEndpoint(),
            new WeaponLockEndpoint(),
            new MypageIndexEndpoint(),
        ];
        // An array cannot grow, so the spread copies the entries so far into a new one with the
        // three shop endpoints at its end.
        if (shops is not null) endpoints = [.. endpoints, new ShopListEndpoint(shops), new ShopItemListEndpoint(shops), new ShopBuyEndpoint(shops)];
        if (exchanges is not null)
            endpoints = [.. endpoints, new ExchangeListEndpoint(exchanges), new ExchangeItemListEndpoint(exchanges), new ExchangeBuyEndpoint(exchanges)];
        // ToDictionary throws on a repeated key, so two endpoints with the same Path make Create
        // fail instead of one hiding the other. The ordinal comparer is case-sensitive:
        // "Billing/Top" does not find "billing/top".
        return endpoints.ToDictionary(e => e.Path, StringComparer.Ordinal);
    }
}
