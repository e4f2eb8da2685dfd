/*
 * Checks the download counter's arithmetic and the order of a download sequence, both without a
 * scene. The counter cases feed reports straight into a DownloadCounter and read back its texts
 * and fraction. The sequence case subscribes to DownloadPresenter.Sequence over
 * ScriptedDownloaders, whose subjects leave it to the test when each stage reports and ends.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Title.Download;

namespace Zarne.Tests.Title;

public sealed class DownloadRulesTests
{
    /// <summary>
    /// Columns are the reports in order, the total, then the expected count, total and percentage.
    /// The count is cut down while the percentage is rounded up: 2.41 of 10 gives "2" and 24.1%
    /// becomes "25%", and 9.99 gives "9" beside "100%". A total of zero reads as finished.
    /// </summary>
    public static TheoryData<float[], int, string, string, string> Counts => new()
    {
        { [2.41f], 10, "2", "10", "25%" },
        // 3/10 × 100 is a hair above 30 in floating point; it must not round up to 31.
        { [3f], 10, "3", "10", "30%" },
        { [9.99f], 10, "9", "10", "100%" },
        // A retried batch reports from lower again: the display stays where it was.
        { [4.5f, 3f], 10, "4", "10", "45%" },
        { [0f], 0, "0", "0", "100%" },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_count_shows_whole_items_done_the_total_and_the_percentage_rounded_up(float[] reports, int total, string current, string max, string percent)
    {
        var counter = new DownloadCounter();
        foreach (var r in reports) counter.Accept(r, total);
        Assert.Equal(current, counter.CurrentText);
        Assert.Equal(max, counter.TotalText);
        Assert.Equal(percent, counter.PercentText);
        Assert.InRange(counter.Fraction, 0f, 1f);
    }

    [Fact]
    public void A_report_of_zero_before_any_progress_does_not_lock_the_count()
    {
        var counter = new DownloadCounter();
        Assert.True(counter.Accept(0f, 4));
        Assert.True(counter.Accept(0f, 4));
        Assert.True(counter.Accept(1f, 4));
        // Once 1 of 4 is taken, the lower 0.5 is refused, so the fraction stays at 1/4.
        Assert.False(counter.Accept(0.5f, 4));
        Assert.Equal(0.25f, counter.Fraction);
    }

    [Fact]
    public void The_sequence_fetches_the_bundles_first_then_the_sound_banks_counting_on_from_the_bundles()
    {
        var downloads = new ScriptedDownloaders();
        var seen = new List<(float, int)>();
        var completed = false;
        using var run = DownloadPresenter.Sequence(["a", "b"], ["s1", "s2", "s3"], downloads).Subscribe(seen.Add, () => completed = true);

        // Subscribing alone reports zero against the joint total, 2 bundles + 3 sheets = 5.
        Assert.Equal([(0f, 5)], seen);
        Assert.Equal(["bundles:a,b"], downloads.Calls);
        downloads.Bundles.OnNext(1.5f);
        downloads.Bundles.OnNext(2f);
        downloads.Bundles.OnCompleted();
        Assert.Equal(["bundles:a,b", "sheets:s1,s2,s3"], downloads.Calls);
        downloads.Sheets.OnNext(0.5f);
        downloads.Sheets.OnNext(3f);
        Assert.False(completed);
        downloads.Sheets.OnCompleted();

        // Sheet reports are shifted by the 2 finished bundles: 0.5 arrives as 2.5 and 3 as 5.
        Assert.Equal([(0f, 5), (1.5f, 5), (2f, 5), (2.5f, 5), (5f, 5)], seen);
        Assert.True(completed);
    }
}

internal sealed class ScriptedDownloaders : IDownloaders
{
    public List<string> Calls { get; } = new();
    public Subject<float> Bundles { get; } = new();
    public Subject<float> Sheets { get; } = new();
    /// <summary>
    /// When set, a call reports its full name count and completes on subscription; otherwise the
    /// test drives the subject.
    /// </summary>
    public bool CompleteAtOnce { get; set; }

    public IObservable<float> DownloadAssetBundles(string[] names)
    {
        Calls.Add("bundles:" + string.Join(",", names));
        return CompleteAtOnce ? Observable.Return((float)names.Length) : Bundles;
    }

    public IObservable<float> DownloadCueSheets(string[] names)
    {
        Calls.Add("sheets:" + string.Join(",", names));
        return CompleteAtOnce ? Observable.Return((float)names.Length) : Sheets;
    }
}
