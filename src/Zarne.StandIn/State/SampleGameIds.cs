namespace Zarne.StandIn.State;

/// <summary>
/// Master ids of the sample game that a new player starts with. The sample-game builder makes
/// master rows for exactly these ids; keep the two in step.
/// </summary>
public static class SampleGameIds
{
    // Units: kind 3, group, character, variant.
    public const int UnitRei = 311001001;
    public const int UnitKai = 311002001;
    public const int UnitMio = 311003001;
    public const int UnitSora = 311004001;
    public static readonly int[] StarterUnits = [UnitRei, UnitKai, UnitMio, UnitSora];

    // Weapons: kind 2, group, family, variant.
    public const int WeaponHandgun = 211001001;
    public const int WeaponKnife = 211002001;
    public const int WeaponRifle = 211003001;
    public static readonly int[] StarterWeapons = [WeaponHandgun, WeaponKnife, WeaponRifle];

    // Items: kind 1, category, item.
    public const int ItemStaminaSmall = 101000001;
    public const int ItemStaminaLarge = 101000002;
    public const int ItemTrainingDataS = 102000001;
    public const int ItemTrainingDataM = 102000002;
    public const int ItemTrainingDataL = 102000003;
    public const int ItemQuestBoost = 103000001;
    public const int ItemExchangeMedal = 111000001;
    public const int ItemFirstAidKit = 105000002;
    public const int ItemStimulant = 105000003;
    public const int ItemBoardChip = 106000001;
    public const int ItemEvolveBadge = 107000001;
    public const int ItemHackingTool = 105000001;
    public const int ItemSteel = 108000001;
    public const int ItemWeaponKit = 110000001;

    // Recipes: the baton (weapon, from missions), the first-aid kit (item) and the rifle (weapon).
    public const int RecipeBaton = 1;
    public const int RecipeFirstAidKit = 2;
    public const int RecipeRifle = 3;

    public const int HomeBackground = 1;
    public const int Emblem = 1;
}
