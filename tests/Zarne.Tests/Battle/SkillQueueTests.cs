/*
 * Pins down how SkillQueue orders, filters and reports on waiting skills. xUnit builds a new
 * instance per test case, so each case starts with an empty queue and its own two actors. Item
 * builds the entries, and the tests compare Items with an order worked out by hand.
 */
using Zarne.Battle;
using Zarne.Quest.Model;
using Zarne.Tests.Master;

namespace Zarne.Tests.Battle;

public sealed class SkillQueueTests
{
    private readonly SkillQueue _queue = new();
    private readonly MyActor _actor;
    private readonly MyActor _other;

    public SkillQueueTests()
    {
        new BattleMaster().Install();
        var world = new BattleWorld();
        _actor = world.AddParty(BattleWorld.Unit(BattleWorld.Stats())).MainActor;
        _other = world.AddParty(BattleWorld.Unit(BattleWorld.Stats(), unitId: 2)).MainActor;
    }

    private SkillQueueItem Item(QueueSequence sequence, Actor? user = null, SkillCategory category = SkillCategory.NormalAttack) =>
        new(new QuestSkillModel(0, category, user ?? _actor), user ?? _actor, null, null, sequence);

    /// <summary>
    /// Each token is a name and a class digit, and the digit is no priority: in "A4 B2 C3" C goes
    /// ahead of B because no class 3 is waiting yet. D4 then lands behind A and E2 behind B, giving
    /// CBEAD.
    /// </summary>
    public static TheoryData<string, string> Orders => new()
    {
        { "A4", "A" },
        { "A4 B2", "BA" },
        { "A4 B2 C3", "CBA" },
        { "A4 B2 C3 D4", "CBAD" },
        { "A4 B2 C3 D4 E2", "CBEAD" },
        { "B2 A4", "AB" },
        { "A4 D4 X1", "XAD" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_new_item_follows_the_last_of_its_class_or_goes_to_the_front(string arrivals, string expected)
    {
        var names = new Dictionary<SkillQueueItem, char>();
        foreach (var token in arrivals.Split(' '))
        {
            // The digit times 1000 becomes the enum value, so "A4" is cast from 4000.
            var item = Item((QueueSequence)((token[1] - '0') * 1000));
            names[item] = token[0];
            _queue.Enqueue(item);
        }
        Assert.Equal(expected, string.Concat(_queue.Items.Select(i => names[i])));
    }

    [Fact]
    public void RemoveAllSkill_keeps_the_actors_normal_attack_and_follow_skill()
    {
        var attack = Item(QueueSequence.NormalAttack);
        var follow = Item(QueueSequence.Skill, category: SkillCategory.FollowSkill);
        var other = Item(QueueSequence.PlayerSkill, _other, SkillCategory.ActiveSkill);
        _queue.Enqueue(attack);
        _queue.Enqueue(Item(QueueSequence.PlayerSkill, category: SkillCategory.ActiveSkill));
        _queue.Enqueue(Item(QueueSequence.PlayerSkill, category: SkillCategory.ZarneBurst));
        _queue.Enqueue(follow);
        _queue.Enqueue(other);

        _queue.RemoveAllSkill(_actor);

        // Before the removal the queue reads follow, active, burst, other, attack; dropping the
        // actor's own active skill and burst leaves this order.
        Assert.Equal(new[] { follow, other, attack }, _queue.Items);
        Assert.Equal(1, _queue.Count(QueueSequence.PlayerSkill));
    }

    [Fact]
    public void Peek_and_dequeue_on_an_empty_queue_log_and_give_none()
    {
        using var log = new LogCapture();
        Assert.Null(_queue.Peek());
        Assert.Null(_queue.Dequeue());
        Assert.Equal(2, log.Lines.Count(l => l.Line == "スキルが登録されていません"));
    }
}
