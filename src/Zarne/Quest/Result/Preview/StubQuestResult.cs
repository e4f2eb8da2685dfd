using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zoq.Common;
using Zoq.Quest;
using MasterUnit = Zarne.Master.Unit;

namespace Zarne.Quest.Result.Preview;

/// <summary>
/// A built-in sample clear for the result preview: a party of the sample game's agents whose gauges pass levels (one
/// bond reaches its story), a player level-up, a score and missions of a real quest, and a clear answer whose mission
/// rewards and drops hold one of every kind the drop list shows. Names and pictures come from the master rows.
/// </summary>
public sealed class StubQuestResult
{
    /// <summary>The quest the sample was cleared on: its name, score rules, missions and gains.</summary>
    public const int QuestId = 10101;

    /// <summary>The party, slot by slot: main and sub unit (0 for none).</summary>
    public static readonly (int Main, int Sub)[] PartyUnitIds = [(311001001, 311002001), (311003001, 311004001), (311005001, 0)];

    public const int DropUnitId = 311006001;
    public const int DropItemId = 102000002;
    public const int DropWeaponId = 211003001;
    public const int DropRecipeId = 2;
    public const int DropGold = 500;
    public const int RewardCrystal = 50;
    public const int RewardStamina = 10;

    public DeckDTO? deck { get; init; }
    public int currentUserLv { get; init; }
    public int afterUserLv { get; init; }
    public int currentStamina { get; init; }
    public int afterStamina { get; init; }
    public int currentStaminaMax { get; init; }
    public int afterStaminaMax { get; init; }
    public int currentGold { get; init; }
    public int addGold { get; init; }
    public int currentFriendPoint { get; init; }
    public int addFriendPoint { get; init; }
    public int icon_unit_id { get; init; }
    public ResultSimulateModel? resultSimulateModel { get; init; }
    public float clearTime { get; init; }
    public TotalScoreDTO? totalScore { get; init; }
    public QuestMissionListDTO? questMissionList { get; init; }
    public string questName { get; init; } = string.Empty;
    /// <summary>The sample clear answer: its mission rewards and drops.</summary>
    public ResponseClear ClearResponse { get; init; } = new();

    // Where each gauge starts: its level, the points short of the next and the points the run adds.
    private static readonly (int Level, int ToNext, int Add)[,] UnitStarts =
    {
        { (12, 40, 100), (9, 300, 100) }, { (15, 60, 100), (7, 500, 100) }, { (20, 90, 100), default },
    };
    private static readonly (int Level, int ToNext, int Add)[] BondStarts = [(2, 25, 40), (4, 200, 40), default];
    private const int PlayerLevel = 3, PlayerToNext = 20, StaminaBefore = 8;

    public static StubQuestResult Init()
    {
        var quest = Zarne.Master.Quest.Get(QuestId);
        var now = TimeEx.NowDateTime;
        var members = new MemberDTO[3];
        var gauges = new SimulateMemberData[3];
        for (int slot = 0; slot < 3; slot++)
        {
            var (mainId, subId) = PartyUnitIds[slot];
            var main = MasterUnit.Get(mainId);
            var sub = subId == 0 ? null : MasterUnit.Get(subId);
            var pair = main is not null && sub is not null ? CharacterFriendly.Get(main.character_id, sub.character_id) : null;
            members[slot] = new MemberDTO(UnitOf(main, UnitStarts[slot, 0].Level), UnitOf(sub, UnitStarts[slot, 1].Level), pair?.friendly_id);
            gauges[slot] = new SimulateMemberData(UnitGauge(main, UnitStarts[slot, 0]), UnitGauge(sub, UnitStarts[slot, 1]), BondGauge(pair, BondStarts[slot]));
        }
        var levels = Zarne.Master.UserLv.GetAll().Where(r => r.IsInPeriod(now)).Select(r => r.exp).Order().ToArray();
        var player = Gauge(levels, (PlayerLevel, PlayerToNext, quest?.user_exp ?? 0), 0)
            ?? new SimulateData(0, 0, 0, [], 0);
        int before = ExpGauge.At(player, 0).Level, after = ExpGauge.End(player).Level;
        int maxBefore = Zarne.Master.UserLv.Get(before, now)?.max_stamina ?? 0, maxAfter = Zarne.Master.UserLv.Get(after, now)?.max_stamina ?? maxBefore;
        return new StubQuestResult
        {
            deck = new DeckDTO(members[0], members[1], members[2]),
            resultSimulateModel = new ResultSimulateModel(player, gauges),
            currentUserLv = before,
            afterUserLv = after,
            currentStamina = StaminaBefore,
            currentStaminaMax = maxBefore,
            // A level-up fills the stamina up to the new maximum on top of what was left.
            afterStamina = after > before ? StaminaBefore + maxAfter : StaminaBefore,
            afterStaminaMax = maxAfter,
            currentGold = 12_340,
            addGold = (quest?.gold ?? 0) + DropGold,
            currentFriendPoint = 1_230,
            addFriendPoint = quest?.friend_point ?? 0,
            icon_unit_id = PartyUnitIds[0].Main,
            clearTime = 95.5f,
            totalScore = Score(quest),
            questMissionList = Missions(),
            questName = quest is null ? string.Empty : QuestNames.Named(quest),
            ClearResponse = ClearResourceDTOs(),
        };
    }

    /// <summary>The sample answer: crystals and stamina as mission rewards; an item, gold, a weapon, a unit and a recipe dropped.</summary>
    public static ResponseClear ClearResourceDTOs()
    {
        var clear = new ResponseClear();
        clear.MissionCompleteRewardList.Add(Crystal(RewardCrystal));
        clear.MissionCompleteRewardList.Add(Stamina(RewardStamina));
        clear.DropList.Add(Item(DropItemId, 3));
        clear.DropList.Add(Gold(DropGold));
        clear.DropList.Add(Weapon(DropWeaponId));
        clear.DropList.Add(Unit(DropUnitId));
        clear.DropList.Add(Recipe(DropRecipeId));
        return clear;
    }

    /// <summary>Free crystals (resource id 2), as the sample game's mission rewards give them.</summary>
    public static Resource Crystal(int amount) => Of(ResourceType.Crystal, 2, amount);
    public static Resource Unit(int unitId) => Of(ResourceType.Unit, unitId, 1);
    public static Resource Item(int itemId, int amount) => Of(ResourceType.Item, itemId, amount);
    public static Resource Gold(int amount) => Of(ResourceType.Gold, 0, amount);
    public static Resource Weapon(int weaponId) => Of(ResourceType.Weapon, weaponId, 1);
    public static Resource Recipe(int recipeId) => Of(ResourceType.Recipe, recipeId, 1);
    public static Resource Stamina(int amount) => Of(ResourceType.Stamina, 0, amount);

    private static Resource Of(ResourceType type, int id, int amount) => new() { ResourceType = (int)type, ResourceId = id, Amount = amount };

    private static UnitDTO? UnitOf(MasterUnit? unit, int level) => unit is null
        ? null
        : new UnitDTO(unit.Name, level, unit.unit_id.ToString(System.Globalization.CultureInfo.InvariantCulture), unit.unit_id, unit.character_id);

    private static SimulateData? UnitGauge(MasterUnit? unit, (int Level, int ToNext, int Add) start)
    {
        if (unit is null || UnitGrowth.Get(unit.level_growth_type) is not { } growth) return null;
        var total = GrowthModel.GetUnitExp(growth).TotalValueSections;
        int maxLevel = Math.Min(total.Length, UnitEvolve.Get(unit.evolve_group_id, unit.rarity)?.max_level ?? total.Length);
        return Gauge(total.Take(maxLevel).ToArray(), start, 0);
    }

    private static SimulateData? BondGauge(CharacterFriendly? pair, (int Level, int ToNext, int Add) start)
    {
        if (pair is null || start.Level == 0 || CharacterFriendlyGrowth.Get(pair.growth_type) is not { } growth) return null;
        return Gauge(GrowthModel.GetCharacterFriendly(growth).TotalValueSections, start, start.Level);
    }

    /// <summary>A gauge that starts <c>ToNext</c> points short of the level after <c>Level</c>; none on a table of fewer than two levels.</summary>
    private static SimulateData? Gauge(int[] sections, (int Level, int ToNext, int Add) start, int friendlyLv)
    {
        if (sections.Length < 2) return null;
        int level = Math.Clamp(start.Level, 1, sections.Length - 1);
        int current = Math.Max(sections[level - 1], sections[level] - start.ToNext);
        return new SimulateData(current, start.Add, sections[^1], sections, friendlyLv == 0 ? 0 : level);
    }

    // Every rule of the quest but its second holds, so the breakdown shows both marks.
    private static TotalScoreDTO Score(Zarne.Master.Quest? quest)
    {
        var total = new TotalScoreDTO();
        var rows = quest is null ? [] : QuestScore.Gets(quest.quest_score_id);
        for (int i = 0; i < rows.Length; i++) total.AddScore(new ScoreDTO(rows[i], isClear: i != 1));
        int sum = total.scoreList.Where(s => s.isClear).Sum(s => s.value);
        total.SetTotalScore(sum);
        total.SetScoreType(ScoreCalculator.GetScoreType(sum));
        return total;
    }

    // The first mission met before, the second met for the first time (its star lights), the third not met.
    private static QuestMissionListDTO Missions()
    {
        var missions = new QuestMissionModel(QuestId);
        return new QuestMissionListDTO(new QuestMissionDTO(true, true, missions.Description1), new QuestMissionDTO(true, false, missions.Description2),
            new QuestMissionDTO(false, false, missions.Description3));
    }
}
