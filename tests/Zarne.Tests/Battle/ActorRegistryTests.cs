/*
 * Checks how the actor registry orders, searches and guards its slots. Setup installs four enemies
 * of 100 HP, three behind one another in column 0 and one alone in column 1, and the tests then
 * read the enemy side through the world's ActorManager. Slot indexes follow the order of joining,
 * so the expected lists are written as indexes.
 */
using Zarne.Battle;
using Zarne.Tests.Master;

namespace Zarne.Tests.Battle;

public sealed class ActorRegistryTests
{
    private static BattleWorld Setup()
    {
        var m = new BattleMaster();
        m.Enemy(1, 1, hp: 100, row: 0, col: 0).Enemy(2, 2, hp: 100, row: 1, col: 0).Enemy(3, 3, hp: 100, row: 2, col: 0)
            .Enemy(4, 4, hp: 100, row: 0, col: 1);
        m.Install();
        var world = new BattleWorld();
        world.AddEnemies();
        return world;
    }

    private static Actor Foe(BattleWorld w, int i) => w.Context.ActorManager.EnemyActors.MainActors[i];

    [Fact]
    public void The_living_come_first_each_group_in_joining_order()
    {
        var w = Setup();
        var enemies = w.Context.ActorManager.EnemyActors;
        // 500 damage on 100 HP fells slot 0, which moves it from the head of the list to its end.
        enemies.Buddys[0].HpDamage(500);

        Assert.Equal([1, 2, 3, 0], enemies.AlivesAfterDeads.Select(b => b.Index));
        Assert.Equal([0], enemies.Deads.Select(b => b.Index));
    }

    [Fact]
    public void Front_is_the_actor_nearest_the_front_of_the_column_or_none()
    {
        var w = Setup();
        var enemies = w.Context.ActorManager.EnemyActors;

        Assert.Same(Foe(w, 0), enemies.Front(Foe(w, 2)));
        Assert.Null(enemies.Front(Foe(w, 0)));
        // Foe 3 is in row 0 of column 1 with nobody else there, so the enemies of column 0 must
        // not be found for it.
        Assert.Null(enemies.Front(Foe(w, 3)));
    }

    [Fact]
    public void A_second_slot_of_an_index_is_refused_and_the_first_stays()
    {
        var w = Setup();
        var enemies = w.Context.ActorManager.EnemyActors;
        var first = enemies.Buddys[0];
        var m = new BattleMaster();
        m.Enemy(9, 9, hp: 100, group: 1);
        m.Install();
        // Built with index 0, which the first enemy already holds, so that Join has a clash to
        // refuse.
        var again = EnemyBuddy.Create(w.Context, 0, Zarne.Master.QuestBattle.Gets(1)[0], 0)!;
        using var log = new LogCapture();

        enemies.Join(again);

        Assert.Same(first, enemies.Buddys[0]);
        Assert.Equal(4, enemies.Count);
        Assert.Contains(log.Lines, l => l.Line == "既に追加されています");
    }

    [Fact]
    public void Standbys_are_read_when_enumerated_and_all_actors_without_subs_are_the_main_ones()
    {
        var w = Setup();
        var manager = w.Context.ActorManager;
        // Taken while no gauge is full and kept, so the later check shows that the same sequence
        // sees the new state.
        var standbys = manager.EnemyActors.Standbys;
        Assert.Empty(standbys);

        manager.EnemyActors.Buddys[2].SetBattleGauge(1f);

        Assert.Equal([2], standbys.Select(b => b.Index));
        Assert.Equal(manager.AllMainActor, manager.AllActor);
    }
}
