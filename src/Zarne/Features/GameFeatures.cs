/*
 * Turns the list of feature registrations into one FeatureCatalogue. Build hands each registration
 * to a fresh FeatureBuilder, which collects what it declares and throws when a page type or
 * template path is claimed twice. Catalogue does this for All on first use and then keeps
 * returning the same result, which AddNavigator uses to create the navigator.
 */
namespace Zarne.Features;

/// <summary>The game's feature registrations: a new feature folder adds its line here.</summary>
public static class GameFeatures
{
    /// <summary>
    /// Services are added and destinations connected in this order, so moving a line can change
    /// which of two plain registrations of the same service the container resolves: the later one.
    /// </summary>
    public static readonly IReadOnlyList<IFeatureRegistration> All =
    [
        new Zarne.Core.CoreRegistration(),
        new Zarne.UI.UIRegistration(),
        new Zarne.Home.Achievement.AchievementRegistration(),
        new Zarne.Home.Archive.ArchiveRegistration(),
        new Zarne.Home.Campaign.CampaignRegistration(),
        new Zarne.Home.Atelier.AtelierRegistration(),
        new Zarne.Home.Board.BoardRegistration(),
        new Zarne.Home.CharacterList.CharacterListRegistration(),
        new Zarne.Home.Deck.DeckRegistration(),
        new Zarne.Home.Expedition.ExpeditionRegistration(),
        new Zarne.Home.Facility.FacilityRegistration(),
        new Zarne.Home.Friend.FriendRegistration(),
        new Zarne.Home.Gacha.GachaRegistration(),
        new Zarne.Home.Help.HelpRegistration(),
        new Zarne.Home.HomeRegistration(),
        new Zarne.Home.Info.InfoRegistration(),
        new Zarne.Home.Item.ItemRegistration(),
        new Zarne.Home.LoginBonus.LoginBonusRegistration(),
        new Zarne.Home.Option.OptionRegistration(),
        new Zarne.Home.PresentBox.PresentBoxRegistration(),
        new Zarne.Home.Profile.ProfileRegistration(),
        new Zarne.Home.Purchase.PurchaseRegistration(),
        new Zarne.Home.QuestSelect.QuestSelectRegistration(),
        new Zarne.Home.QuestSelect.EventQuest.EventQuestRegistration(),
        new Zarne.Home.QuestSelect.EventRanking.EventRankingRegistration(),
        new Zarne.Home.Shop.ShopRegistration(),
        new Zarne.Home.Top.TopRegistration(),
        new Zarne.Home.Units.UnitsRegistration(),
        new Zarne.Home.Weapons.WeaponsRegistration(),
        new Zarne.Master.MasterRegistration(),
        new Zarne.Quest.Resume.QuestResumeRegistration(),
        new Zarne.Scenario.ScenarioRegistration(),
        new Zarne.Title.Account.AccountRegistration(),
        new Zarne.Title.TitleRegistration(),
        new Zarne.Title.Tutorial.TutorialRegistration(),
    ];

    /// <summary>
    /// Lazy with a factory also keeps a thrown exception, so a conflicting registration fails again
    /// on every access instead of being retried.
    /// </summary>
    private static readonly Lazy<FeatureCatalogue> catalogue = new(() => Build(All));

    /// <summary>What <see cref="All"/> declares, built and checked once.</summary>
    public static FeatureCatalogue Catalogue => catalogue.Value;

    /// <summary>
    /// Uses only the registrations passed in and leaves Catalogue alone, so a smaller set can be
    /// built separately; an empty sequence gives an empty catalogue.
    /// </summary>
    public static FeatureCatalogue Build(IEnumerable<IFeatureRegistration> registrations)
    {
        var builder = new FeatureBuilder();
        foreach (var registration in registrations) builder.Add(registration);
        return builder.Build();
    }
}
