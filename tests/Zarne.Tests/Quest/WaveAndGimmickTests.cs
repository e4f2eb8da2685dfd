using Zarne.Master;
using Zarne.Quest.Model;
using Zarne.Tests.Battle;
using Zarne.Tests.Player;

namespace Zarne.Tests.Quest;

public sealed class WaveAndGimmickTests
{
    [Fact]
    public void The_wave_count_follows_the_longer_way_of_a_branch()
    {
        // 1 → 2 (branch: 3 or 5); 3 → 4 → end; 5 → end.
        using var fixture = new PlayerFixture(t => QuestRows.Install(t, QuestWave.Table,
            QuestRows.Wave(1, 2), QuestRows.Wave(2, 5, type: 3, value2: 3), QuestRows.Wave(3, 4), QuestRows.Wave(4, 0), QuestRows.Wave(5, 0)));
        var wave = new WaveModel();
        wave.Init(QuestRows.QuestId, 1);

        Assert.Equal(4, wave.MaxWaveCount);
        Assert.Equal((1, 2), (wave.Current!.wave_id, wave.Next!.wave_id));
        wave.IsClear = 1;
        wave.Update();
        Assert.Equal(2, wave.Current!.wave_id);
        Assert.Null(wave.IsClear);
        wave.OverrideNextWave(3);
        wave.Update();
        wave.Update();
        Assert.Equal(4, wave.Current!.wave_id);
        Assert.True(wave.IsEndWave);
    }

    [Fact]
    public void A_wave_chain_that_loops_back_counts_each_of_its_waves_once()
    {
        using var fixture = new PlayerFixture(t => QuestRows.Install(t, QuestWave.Table, QuestRows.Wave(1, 2), QuestRows.Wave(2, 1)));
        var wave = new WaveModel();
        wave.Init(QuestRows.QuestId, 1);
        Assert.Equal(2, wave.MaxWaveCount);
    }

    [Fact]
    public void A_wave_that_leads_to_itself_is_one_wave()
    {
        using var fixture = new PlayerFixture(t => QuestRows.Install(t, QuestWave.Table, QuestRows.Wave(1, 1)));
        var wave = new WaveModel();
        wave.Init(QuestRows.QuestId, 1);
        Assert.Equal(1, wave.MaxWaveCount);
    }

    [Theory]
    [InlineData(100, 20f)]
    [InlineData(99, 10f)]
    [InlineData(150, 20f)]
    [InlineData(-5, 0f)]
    public void The_release_time_is_the_last_matching_need_value_row(int needValue, float seconds)
    {
        using var fixture = new PlayerFixture(t => QuestRows.Install(t, QuestGimmickNeedValue.Table,
            new QuestGimmickNeedValue { quest_gimmick_need_value_id = 3, start_value = 0, end_value = 99, second = 10 },
            new QuestGimmickNeedValue { quest_gimmick_need_value_id = 3, start_value = 100, end_value = 199, second = 20 }));
        using var warning = new WarningModel();
        warning.Init(0, 1);
        using var sneaking = new SneakingModel();
        sneaking.Set(new QuestGimmick(), new QuestGimmickDetail { need_gimmick_value = needValue, gimmick_success_second = 30 },
            warning, 3, [], new ScriptedRandom());

        Assert.Equal(seconds, sneaking.GetReleaseTime(needValue));
        // The middle of the random range adds nothing; the limit is the detail's seconds less the level's penalty.
        Assert.Equal(seconds, sneaking.ReleaseTime, 3);
        Assert.Equal(30f, sneaking.ReleaseLimitTime);
    }

    [Theory]
    [InlineData(0, 1, true, StageBranchDestination.Up)]
    [InlineData(1, 2, false, StageBranchDestination.Down)]
    [InlineData(0, 7, true, StageBranchDestination.Up)]
    public void A_branch_is_free_when_the_search_total_reaches_its_need(int need, int destination, bool branchable, StageBranchDestination expected)
    {
        var branch = new BranchModel();
        branch.Set(need, destination, 4, 5, Array.Empty<Buddy>());
        Assert.Equal((branchable, expected, 4, 5), (branch.IsBranchable, branch.SuccessDestination, branch.SuccessWaveId, branch.FailedWaveId));
        Assert.Equal(5f, branch.SelectLimitTimer);
        branch.Finish();
        Assert.Equal(0f, branch.SelectLimitTimer);
    }
}
