namespace Zarne.StandIn.State;

/// <summary>What "regist/smartphone" gives a new player.</summary>
public static class InitialPlayer
{
    public const int Gold = 10000;
    public const int FreeCrystals = 300;
    public const int PaidCrystals = 0;
    public const int StaminaMax = 30;
    public const int UnitLevel = 1;
    public const int UnitMaxLevel = 40;
    public const int UnitRarity = 3;

    /// <summary>A new player starts the tutorial from its beginning, the terms and the name.</summary>
    public const int TutorialStatus = Rules.TutorialRules.UserEntry;

    /// <summary>The name of a player started with the tutorial behind them (<see cref="StandInOptions.NewPlayerTutorialEnded"/>).</summary>
    public const string DeveloperName = "テスト";

    public static readonly (int ItemId, int Amount)[] Items =
    [
        (SampleGameIds.ItemStaminaSmall, 5),
        (SampleGameIds.ItemStaminaLarge, 1),
        (SampleGameIds.ItemTrainingDataS, 20),
        (SampleGameIds.ItemTrainingDataM, 5),
        (SampleGameIds.ItemQuestBoost, 3),
        (SampleGameIds.ItemHackingTool, 2),
        (SampleGameIds.ItemFirstAidKit, 3),
        (SampleGameIds.ItemStimulant, 2),
        (SampleGameIds.ItemBoardChip, 10),
        (SampleGameIds.ItemEvolveBadge, 5),
        (SampleGameIds.ItemSteel, 6),
        (SampleGameIds.ItemWeaponKit, 2),
        (SampleGameIds.ItemExchangeMedal, 30),
    ];

    /// <summary>
    /// What a player started past the tutorial holds besides, standing in for what the tutorial's
    /// players earn: the training data that lifts the first unit to its level cap in one level-up
    /// and the gold of that level-up and of its evolution to the top rarity.
    /// </summary>
    public static readonly (int ItemId, int Amount)[] TutorialEndedItems = [(SampleGameIds.ItemTrainingDataL, 9)];

    public const int TutorialEndedGold = 50000;

    /// <summary>The loading tips a tutorial's player has met on its loading screens, so the archive's tips tab shows pictures as well as covers.</summary>
    public static readonly int[] TutorialEndedTips = [1, 2];

    /// <summary>A recipe of each kind to craft from the start; the baton recipe comes with the missions.</summary>
    public static readonly int[] Recipes = [SampleGameIds.RecipeFirstAidKit, SampleGameIds.RecipeRifle];

    /// <summary>
    /// The main-story quests that open features: level-up and evolution (10100002), the end of the beginner's
    /// guidance and the store review (10100003), the skill board (10100006), the dispatches (10100012) and the
    /// events (10100018). A new player meets them shut; the developer's start clears them all.
    /// </summary>
    public static readonly int[] FeatureGateQuests = [10100002, 10100003, 10100006, 10100012, 10100018];

    /// <summary>Which starter weapon each of the first units carries, by position.</summary>
    public static readonly (int UnitId, int WeaponId)[] Equipment =
    [
        (SampleGameIds.UnitRei, SampleGameIds.WeaponHandgun),
        (SampleGameIds.UnitKai, SampleGameIds.WeaponKnife),
    ];

    /// <summary>Decks 1 to 3: three main units and three sub units each, 0 for an empty slot.</summary>
    public static readonly (int DeckNo, int[] Main, int[] Sub)[] Decks =
    [
        (1, [SampleGameIds.UnitRei, SampleGameIds.UnitKai, SampleGameIds.UnitMio], [SampleGameIds.UnitSora, 0, 0]),
        (2, [SampleGameIds.UnitKai, SampleGameIds.UnitMio, 0], [0, 0, 0]),
        (3, [SampleGameIds.UnitSora, 0, 0], [0, 0, 0]),
    ];
}
