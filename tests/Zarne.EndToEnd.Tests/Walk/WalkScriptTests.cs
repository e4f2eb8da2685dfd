/*
 * Checks how WalkScript.Load cuts a script into start, reach and back steps, and which of these
 * parts gets each look mark. Every test writes a small script to a temp file, loads it and
 * compares step counts or line numbers, so adding or moving a line in a script text shifts the
 * expected values. The steps are only parsed, not played, so no game is started.
 */
using Zarne.Client.Scripting;
using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed class WalkScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID keeps cases from sharing a script
    /// file.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "walk-" + Guid.NewGuid().ToString("N") + ".script");

    public void Dispose() => File.Delete(_file);

    private WalkScript Load(string backLine)
    {
        File.WriteAllText(_file, $"""
            wait "プレゼント"
            # visit: Setting
            click "オプション"
            click "設定"
            {backLine}
            click "戻る"
            wait "プレゼント"
            """);
        return WalkScript.Load(_file);
    }

    [Fact]
    public void The_back_marker_splits_a_visit_from_its_way_home()
    {
        var visit = Assert.Single(Load("# back").Visits);
        Assert.Equal(PageType.Setting, visit.Page);
        Assert.Equal(2, visit.Reach.Count);
        Assert.Equal(2, visit.Back.Count);
    }

    [Fact]
    public void A_look_mark_is_kept_with_the_part_of_the_walk_it_stands_in()
    {
        File.WriteAllText(_file, """
            wait "プレゼント"
            # look
            # visit: Help
            click "ヘルプ"
            # look
            click "はじめに"
            # back
            # look
            click "戻る"
            """);
        var script = WalkScript.Load(_file);
        var visit = Assert.Single(script.Visits);
        // Lines count from 1, markers included: the visit is on 3 and its back on 7, so look 2
        // falls to the start, 5 to the visit and 8 to the way back.
        Assert.Equal([2], script.StartLooks);
        Assert.Equal([5], visit.Looks);
        Assert.Equal([8], visit.BackLooks);
        Assert.Equal(2, visit.Reach.Count);
        Assert.Single(visit.Back);
    }

    [Theory]
    [InlineData("# back: two pages")]
    [InlineData("# back (two pages)")]
    public void A_back_marker_with_words_after_it_is_refused_not_read_as_a_comment(string line)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => Load(line));
        Assert.Contains("# back", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_comment_that_only_begins_like_the_marker_stays_a_comment()
    {
        // No word ends after "back" in "background", so the line is no marker and both pairs of
        // steps around it land in Reach: 2 + 2 = 4.
        var visit = Assert.Single(Load("# background music keeps playing").Visits);
        Assert.Equal(4, visit.Reach.Count);
        Assert.Empty(visit.Back);
    }
}
