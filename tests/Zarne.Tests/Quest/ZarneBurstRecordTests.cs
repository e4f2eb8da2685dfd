/*
 * Checks which showings of a burst performance are skipped and what the record file then holds,
 * against a real temporary folder. IsSkipZarneBurst both answers and records, so the order of
 * calls matters: the first call for an id decides what a later one sees. Tests read the file back
 * as raw bytes, or through a second manager on the same folder.
 */
using System.Text;
using Zarne.Player.Settings;
using Zarne.Quest;

namespace Zarne.Tests.Quest;

/// <summary>The record of burst performances already shown: its file, its format and the three settings.</summary>
public sealed class ZarneBurstRecordTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and theory row, so the random name keeps one
    /// record from leaking into the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-burst-" + Guid.NewGuid().ToString("N"));

    public ZarneBurstRecordTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void First_showings_are_appended_as_ids_each_ended_by_a_comma_after_a_byte_order_mark()
    {
        var manager = new ZarneBurstPerformanceManager(_folder);
        Assert.Equal(Path.Combine(_folder, "PlayedZarneBurstId.txt"), manager.PATH);

        // 101 and 205 are both new, so both are shown and written. The third call shows 101 again,
        // since On ignores the record, but adds no second entry, as the bytes below prove.
        Assert.False(manager.IsSkipZarneBurst(101, SkillPerformanceChoice.OnceDaily));
        Assert.False(manager.IsSkipZarneBurst(205, SkillPerformanceChoice.On));
        Assert.False(manager.IsSkipZarneBurst(101, SkillPerformanceChoice.On));

        var bytes = File.ReadAllBytes(manager.PATH);
        Assert.Equal([0xEF, 0xBB, 0xBF, .. Encoding.ASCII.GetBytes("101,205,")], bytes);
        // A new process reads the record back in file order.
        Assert.Equal(["101", "205"], new ZarneBurstPerformanceManager(_folder).GetPlayedIdList());
    }

    /// <summary>
    /// The same id is asked for twice, so the second answer depends on what the first call
    /// recorded: OnceDaily turns from show to skip, while On and Off give the same answer both
    /// times.
    /// </summary>
    [Theory]
    [InlineData(SkillPerformanceChoice.On, false, false)]
    [InlineData(SkillPerformanceChoice.OnceDaily, false, true)]
    [InlineData(SkillPerformanceChoice.Off, true, true)]
    public void Each_setting_shows_or_skips_a_first_and_a_second_showing(SkillPerformanceChoice choice, bool first, bool second)
    {
        var manager = new ZarneBurstPerformanceManager(_folder);
        Assert.Equal(first, manager.IsSkipZarneBurst(7, choice));
        Assert.Equal(second, manager.IsSkipZarneBurst(7, choice));
        // Never shown with the performances off: nothing is recorded.
        Assert.Equal(choice == SkillPerformanceChoice.Off, !File.Exists(manager.PATH));
    }

    [Fact]
    public void A_reset_deletes_the_record_and_the_next_showing_starts_a_new_file()
    {
        var manager = new ZarneBurstPerformanceManager(_folder);
        manager.IsSkipZarneBurst(9, SkillPerformanceChoice.OnceDaily);
        manager.Reset();
        Assert.False(File.Exists(manager.PATH));
        // The same manager answers here, so being shown again means the reset also cleared what it
        // remembered, not just the file.
        Assert.False(manager.IsSkipZarneBurst(9, SkillPerformanceChoice.OnceDaily));
        Assert.Equal([0xEF, 0xBB, 0xBF, .. Encoding.ASCII.GetBytes("9,")], File.ReadAllBytes(manager.PATH));
    }
}
