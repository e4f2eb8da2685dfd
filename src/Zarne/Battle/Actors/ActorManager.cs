namespace Zarne.Battle;

/// <summary>The two battle sides of the quest scene.</summary>
public sealed class ActorManager
{
    public Actors MyActors { get; } = new();
    public Actors EnemyActors { get; } = new();

    public List<Buddy> AllBuddy => MyActors.Concat(EnemyActors).ToList();

    /// <summary>Every slot's pending pop-ups, party first, without a list a frame.</summary>
    public void PlayBattleEffects()
    {
        var party = MyActors.InOrder;
        for (int i = 0; i < party.Count; i++) party[i].PlayBattleEffect();
        var enemies = EnemyActors.InOrder;
        for (int i = 0; i < enemies.Count; i++) enemies[i].PlayBattleEffect();
    }
    public IEnumerable<Actor> AllMainActor => AllBuddy.Select(b => b.MainActor);
    public IEnumerable<Actor> AllSubActor => AllBuddy.Where(b => b.ExistSubActor).Select(b => b.SubActor!);
    public IEnumerable<Actor> AllActor => AllMainActor.Concat(AllSubActor);

    /// <summary>Wave end: the enemies' slots are released and the side emptied.</summary>
    public void ClearEnemies()
    {
        EnemyActors.Selected.Value = null;
        foreach (var buddy in EnemyActors.ToList()) buddy.Dispose();
        EnemyActors.Clear();
    }
}
