/*
 * Checks that the burst record falls back on memory when its file cannot be written: a once-daily
 * performance still plays once and is then skipped by the same manager.
 */
using Zarne.Player.Settings;
using Zarne.Quest;

namespace Zarne.Tests.Quest;

public sealed class ZarneBurstPerformanceManagerTests
{
    [Fact]
    public void A_record_that_cannot_be_written_lets_the_performance_play_and_remembers_it_for_the_run()
    {
        // The parent folder is not created, so a write to PATH has no directory to land in.
        var gone = Path.Combine(Path.GetTempPath(), "zarne-gone-" + Guid.NewGuid().ToString("N"), "client");
        var manager = new ZarneBurstPerformanceManager(gone);

        Assert.False(manager.IsSkipZarneBurst(4001, SkillPerformanceChoice.OnceDaily));
        Assert.False(File.Exists(manager.PATH));
        Assert.True(manager.IsSkipZarneBurst(4001, SkillPerformanceChoice.OnceDaily));
        Assert.False(manager.IsSkipZarneBurst(4001, SkillPerformanceChoice.On));
    }
}
