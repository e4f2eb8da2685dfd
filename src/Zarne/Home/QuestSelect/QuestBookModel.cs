/*
 * Gathers what a quest can hold from the master tables, all within the constructor, so later
 * changes in the player's holdings or progress need a new book. Waves lead to gimmicks and battle
 * groups, and the groups lead to enemies. Ranks lead to drop groups, whose drops are sorted by
 * DropOrder and marked with what the player holds. Mission rewards share one received flag taken
 * from the quest's completion.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home.QuestSelect;

/// <summary>What a quest holds before it starts: its enemies, gimmicks, drops and mission rewards.</summary>
public sealed class QuestBookModel
{
    /// <summary>
    /// The first two are compared with a wave's wave_type; the third with effect_value_1 of a
    /// gimmick detail, where it means that effect_value_2 names a battle group.
    /// </summary>
    private const int WaveGimmick = 1, WaveBattle = 2, FailedIntoBattle = 1;

    // The order in which drops are listed; a held recipe or emblem goes to the end.
    private static readonly (ResourceType Type, bool? Held)[] DropOrder =
    [
        (ResourceType.Crystal, null), (ResourceType.EventPoint, null), (ResourceType.Unit, null), (ResourceType.Recipe, false),
        (ResourceType.Emblem, false), (ResourceType.Weapon, null), (ResourceType.Stamina, null), (ResourceType.Gold, null),
        (ResourceType.Item, null), (ResourceType.Recipe, true), (ResourceType.Emblem, true),
    ];

    /// <summary>
    /// The book of <paramref name="questId"/>; <paramref name="user"/> says which drops are already held and
    /// <paramref name="progress"/> whether the mission rewards were received.
    /// </summary>
    public QuestBookModel(int questId, LocalUser user, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(progress);
        var gimmicks = new List<int>();
        var groups = new List<int>();
        foreach (var wave in QuestWave.Gets(questId))
        {
            if (wave.wave_type == WaveGimmick)
            {
                // Added before the detail is looked up, so a gimmick whose detail row is missing
                // is still listed; just its possible battle group is skipped.
                gimmicks.Add(wave.value_id_1);
                var detail = QuestGimmickDetail.Get(wave.value_id_1, wave.value_id_2);
                if (detail is null)
                {
                    Log.Error(string.Format(CultureInfo.InvariantCulture, "QuestGimmickDetail に ({0}, {1}) の行がない", wave.value_id_1, wave.value_id_2));
                    continue;
                }
                // A gimmick can bring enemies of its own. If its detail has effect_value_1 = 1 and
                // effect_value_2 = 30, group 30 joins the groups of the battle waves.
                if (detail.effect_value_1 == FailedIntoBattle) groups.Add(detail.effect_value_2);
            }
            else if (wave.wave_type == WaveBattle)
            {
                groups.Add(wave.value_id_1);
            }
        }
        // A gimmick used in several waves is listed once.
        Gimmicks = gimmicks.Distinct().Select(id => new Gimmick(id, questId)).ToList();
        // Distinct runs twice: first so that a shared group is read once, then because different
        // groups can contain the same enemy.
        Enemies = groups.Distinct().SelectMany(QuestBattle.Gets).Select(b => b.enemy_id).Distinct().Select(id => new Enemy(id)).ToList();

        // The same resource may turn up under several ranks; those repeats are still in this list
        // and are removed below.
        var drops = Zarne.Master.QuestRank.Gets(questId)
            .SelectMany(rank => Zarne.Master.Drop.GetsByDropGroupId(rank.drop_group_id))
            .Select(d => new Drop((ResourceType)d.resource_type, d.resource_id, user))
            .ToList();
        // Walks the slots in order and takes the drops that fit. A null Held accepts held and
        // unheld alike, so a recipe not yet held lands in the fourth slot and a held one in the
        // tenth. A type without a slot is left out. Distinct then uses Drop's own equality on type
        // and id.
        Drops = DropOrder.SelectMany(slot => drops.Where(d => d.resourceType == slot.Type && (slot.Held is null || slot.Held == d.alreadyHave)))
            .Distinct().ToList();

        // One flag serves all rewards: they count as received together, once the quest is
        // complete.
        var received = progress.IsCompleteQuest(questId);
        var rewards = QuestMissionReward.Gets(questId);
        // Crystals come first; within both halves the rewards keep the order in which the table
        // gave them.
        Rewards = rewards.Where(r => r.resource_type == (int)ResourceType.Crystal)
            .Concat(rewards.Where(r => r.resource_type != (int)ResourceType.Crystal))
            .Select(r => new Reward((ResourceType)r.resource_type, r.resource_id, r.amount, received))
            .ToList();
    }

    public IReadOnlyList<Enemy> Enemies { get; }
    public IReadOnlyList<Gimmick> Gimmicks { get; }
    public IReadOnlyList<Drop> Drops { get; }
    public IReadOnlyList<Reward> Rewards { get; }

    public readonly record struct Enemy(int enemyId);

    public readonly record struct Gimmick(int gimmickId, int questId);

    public readonly record struct Reward(ResourceType resourceType, int id, int amount, bool isReceived);

    /// <summary>A possible drop; two drops are the same when type and id are.</summary>
    public readonly struct Drop : IEquatable<Drop>
    {
        public Drop(ResourceType resourceType, int id, LocalUser user)
        {
            ArgumentNullException.ThrowIfNull(user);
            this.resourceType = resourceType;
            this.id = id;
            // Ownership is tracked for these three kinds; the rest report false, even when
            // heldAmount is above 0. A missing recipe list counts as holding none.
            alreadyHave = resourceType switch
            {
                ResourceType.Emblem => user.UserEmblemList.HasEmblem(id),
                ResourceType.HomeBackground => user.HasHomeBackground(id),
                ResourceType.Recipe => user.UserRecipeList?.AllRecipeList.Any(r => r.RecipeID == id) ?? false,
                _ => false,
            };
            heldAmount = resourceType switch
            {
                ResourceType.Item => user.PossessionItemAmount(id),
                ResourceType.Weapon => user.UserWeaponList.Values.Count(w => w.weapon?.weapon_id == id),
                _ => 0,
            };
        }

        public readonly ResourceType resourceType;
        public readonly int id;
        public readonly bool alreadyHave;
        /// <summary>How many of an item or a weapon the player holds; 0 for the other kinds.</summary>
        public readonly int heldAmount;

        /// <summary>
        /// The held state is left out of the comparison, which is what lets Distinct merge repeats
        /// by type and id.
        /// </summary>
        public bool Equals(Drop other) => resourceType == other.resourceType && id == other.id;
        public override bool Equals(object? obj) => obj is Drop other && Equals(other);
        /// <summary>
        /// Built from the same two fields as Equals, so equal drops share a hash. Different ones
        /// may collide, as type 1 with id 2 and type 2 with id 1 both give 3, and Equals then tells
        /// them apart.
        /// </summary>
        public override int GetHashCode() => (int)resourceType ^ id;
        public static bool operator ==(Drop left, Drop right) => left.Equals(right);
        public static bool operator !=(Drop left, Drop right) => !left.Equals(right);
    }
}
