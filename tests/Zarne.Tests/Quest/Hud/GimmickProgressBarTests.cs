/*
 * Checks the text, colour and flags of the gimmick bar as it is shown, ended by ExitAnalyzing with
 * success or failure, warned through SetGauges and shown again. Bar() builds one on a headless
 * host and shows it for a new party slot, so each test starts while the analysis runs.
 * AnalyzingFlag reads the other way round from its name: it is false during the analysis and true
 * once that has ended.
 */
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

/// <summary>The gimmick bar's analysing look, its end as a release or a failure, and its warning, in the word table's texts.</summary>
public sealed class GimmickProgressBarTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private GimmickProgressBar Bar()
    {
        var bar = GimmickProgressBar.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform, _ => null);
        var world = new Zarne.Tests.Battle.BattleWorld();
        bar.Show(world.AddParty(Zarne.Tests.Battle.BattleWorld.Unit(Zarne.Tests.Battle.BattleWorld.Stats())));
        return bar;
    }

    [Fact]
    public void A_shown_bar_analyses_under_the_word_tables_text()
    {
        var bar = Bar();
        _host.RunFrames(3);
        Assert.Equal(WordManager.GetWord(GimmickProgressBar.AnalyzingWord), bar.StateText);
        // The text must also differ from the key, since a table that only echoed its keys would
        // pass the check above.
        Assert.NotEqual(GimmickProgressBar.AnalyzingWord, bar.StateText);
        Assert.False(bar.AnalyzingFlag);
    }

    [Theory]
    [InlineData(true, GimmickProgressBar.ReleasedWord)]
    [InlineData(false, GimmickProgressBar.FailedWord)]
    public void The_end_of_the_analysis_sets_its_flags_and_shows_the_release_or_the_failure(bool success, string word)
    {
        var bar = Bar();
        bar.ExitAnalyzing(success);
        _host.RunFrames(3);

        Assert.True(bar.AnalyzingFlag);
        Assert.Equal(success, bar.SuccessFlag);
        Assert.Equal(WordManager.GetWord(word), bar.StateText);
        Assert.Equal(success ? GimmickProgressBar.ReleasedColor : GimmickProgressBar.FailedColor, bar.StateColor);
    }

    [Fact]
    public void The_warning_follows_the_gauges_and_a_new_showing_starts_the_analysis_again()
    {
        var bar = Bar();
        bar.SetGauges(0.2f, 0.5f, warning: true);
        Assert.True(bar.WarningFlag);
        // The flag must fall again: it goes by the latest call and does not stay on once raised.
        bar.SetGauges(0.6f, 0.5f, warning: false);
        Assert.False(bar.WarningFlag);

        bar.ExitAnalyzing(false);
        // The bar is shown again straight from its failed state, for a slot of another world. Show
        // must clear the end flag and put the analysing text back by itself, as no frame runs
        // before the checks.
        bar.Show(new Zarne.Tests.Battle.BattleWorld().AddParty(Zarne.Tests.Battle.BattleWorld.Unit(Zarne.Tests.Battle.BattleWorld.Stats())));
        Assert.False(bar.AnalyzingFlag);
        Assert.Equal(WordManager.GetWord(GimmickProgressBar.AnalyzingWord), bar.StateText);
    }
}
