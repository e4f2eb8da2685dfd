/*
 * Plays a whole wave from the sample game's own data, without any scripted master rows. The tables
 * are installed first, then the world and two units are set up, and BattleDriver is ticked frame
 * by frame until the wave ends, the run fails or the frame limit is hit.
 */
using Zarne.Battle;
using Zarne.Battle.Flow;
using Zarne.Player.Models;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Tests.Master;

namespace Zarne.Tests.Battle;

/// <summary>The sample game's first quest wave fought by two of its units with the real master rows.</summary>
public sealed class SampleWaveBattleTests
{
    private const int FirstWaveGroup = 1;
    private const float Frame = 1f / 60f;

    private static string SampleGameFolder()
    {
        // Climbs from the test's output folder towards the root. Requiring the master folder
        // inside samplegame skips any folder that merely shares the name.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "samplegame", MasterSourceReader.FolderName)))
                return Path.Combine(dir.FullName, "samplegame");
        }
        throw new DirectoryNotFoundException("samplegame not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Two_sample_units_clear_the_first_wave_of_the_first_quest()
    {
        TestTables.Install(MasterSourceReader.Read(SampleGameFolder()));
        var world = new BattleWorld();
        world.Run.EnemyGroupId = FirstWaveGroup;
        // Nobody gives input here, so the party has to act by itself.
        world.Run.IsAuto = true;
        using var owner = new Zarne.Player.LocalUser();
        foreach (var unitId in new[] { 311001001, 311002001 })
        {
            var source = MyActorSource.FromUnit(new UserUnitModel(unitId, 20, owner), 1);
            Assert.NotNull(source.NormalAttack);
            world.AddParty(source);
        }
        var driver = new BattleDriver(world.Context);
        driver.Begin();

        // The limit of 36000 frames is 600 seconds of battle time and keeps a stalled fight from
        // hanging the test run.
        int frames = 0;
        while (!driver.IsWaveEnd && !world.Run.IsFailed && frames++ < 60 * 600) driver.Tick(Frame);

        Assert.True(driver.IsWaveEnd, $"not over after {frames} frames");
        Assert.Equal(BattleWinPresenter.IS_WAVE_CLEAR, world.Run.WaveResult);
        var enemies = world.Context.ActorManager.EnemyActors.ToList();
        Assert.Equal(2, enemies.Count);
        Assert.All(enemies, e => Assert.True(e.IsDead));
        Assert.Contains(world.Context.ActorManager.MyActors, p => p.IsAlive);
    }
}
