using Zarne.Battle;
using Zarne.Quest;
using Zarne.Quest.Model;
using Zarne.Tests.Battle;

namespace Zarne.Tests.Quest.Stage;

public sealed class QuestFloorTests
{
    private const int Poisoned = 2, Plain = 1;

    private static (BattleWorld World, QuestFloor Floor, List<int> Performed) Setup(int floorId = Poisoned, int interval = 5)
    {
        var m = new BattleMaster();
        m.Floor(Poisoned, 1, interval, m.HpRecover(100));
        m.Floor(Plain, 1, 0, new Step((EffectType)0, 0));
        m.Install();
        var world = new BattleWorld();
        world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 1000)));
        world.AddParty(BattleWorld.Unit(BattleWorld.Stats(hp: 1000), unitId: 2));
        foreach (var buddy in world.Context.ActorManager.MyActors) buddy.SetHp(500);
        var floor = new QuestFloor();
        floor.Initialize(floorId, 1);
        var performed = new List<int>();
        floor.FloorObjects.Add(() => performed.Add(1));
        floor.FloorObjects.Add(() => performed.Add(2));
        return (world, floor, performed);
    }

    private static IEnumerable<Actor> Party(BattleWorld world) => QuestFloor.Targets(world.Context.ActorManager);

    [Fact]
    public void A_floor_fires_on_the_call_that_reaches_its_interval_and_keeps_its_rhythm()
    {
        var (world, floor, performed) = Setup();
        var fired = new List<int>();
        for (int call = 1; call <= 30; call++)
        {
            int before = floor.FireCount;
            floor.UpdateFloor(0.5f, Party(world));
            if (floor.FireCount > before) fired.Add(call);
        }

        Assert.Equal([10, 20, 30], fired);
        Assert.Equal([1, 2, 1, 2, 1, 2], performed);
    }

    [Fact]
    public void Each_fire_applies_its_effect_once_to_every_living_party_member_and_a_huge_frame_fires_once()
    {
        var (world, floor, _) = Setup();
        var party = world.Context.ActorManager.MyActors.ToList();
        party[1].SetHp(0);

        floor.UpdateFloor(12f, Party(world));

        Assert.Equal(1, floor.FireCount);
        Assert.Equal(600, party[0].CurrentHp);
        Assert.Equal(0, party[1].CurrentHp);
        // The remainder below zero shortens the next wait: 5 - 12 + 5 = -2, so the next call fires again.
        floor.UpdateFloor(0.01f, Party(world));
        Assert.Equal(2, floor.FireCount);
        Assert.Equal(700, party[0].CurrentHp);
    }

    [Theory]
    [InlineData(Plain, 1)]
    [InlineData(99, 1)]
    [InlineData(Poisoned, 9)]
    public void A_floor_without_an_effect_or_an_unknown_floor_never_fires(int floorId, int detailId)
    {
        var (world, _, performed) = Setup();
        var floor = new QuestFloor();
        floor.Initialize(floorId, detailId);
        for (int i = 0; i < 100; i++) floor.UpdateFloor(0.5f, Party(world));
        Assert.Equal(0, floor.FireCount);
        Assert.Empty(performed);
        Assert.All(world.Context.ActorManager.MyActors, b => Assert.Equal(500, b.CurrentHp));
    }
}
