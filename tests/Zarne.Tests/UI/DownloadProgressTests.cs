/*
 * Checks the download bar on the loading overlay: its percent text, its fill, its row of blocks
 * and its distance from the tip title. Each test takes a loading overlay with a fixed random seed,
 * shows it, switches the bar on and then reports progress. Within one showing the bar holds its
 * highest value, and switching it on again starts it from nothing.
 */
namespace Zarne.Tests.UI;

public sealed class DownloadProgressTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Each row holds the reports in order, then the percent text and fill expected after the last.
    /// A report of 1.5 is capped at 1. 0.29f is stored as about 0.28999999, so truncating it
    /// carelessly would show 28%.
    /// </summary>
    public static TheoryData<float[], string, float> Reports => new()
    {
        // Truncated, not rounded: nearly done is not done.
        { [0.999f], "99%", 0.999f },
        { [0.29f], "29%", 0.29f },
        { [1f], "100%", 1f },
        { [1.5f], "100%", 1f },
        // A retried part reports from lower again: the bar stays where it was.
        { [0.6f, 0.3f], "60%", 0.6f },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void The_overlay_bar_shows_whole_percent_truncated_and_never_moves_back(float[] reports, string percent, float gauge)
    {
        var loading = Loading.Of(new SeededRandom(1));
        loading.Show(LoadingType.Mini);
        loading.SetActiveDownloadProgress(true);
        foreach (var r in reports) loading.SetDownloadProgress(r);

        Assert.Equal(percent, loading.DownloadProgress.PercentText);
        Assert.Equal(gauge, loading.DownloadProgress.Progress, 3);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.01f, 1)]
    [InlineData(0.5f, 20)]
    [InlineData(0.999f, 40)]
    public void The_bar_shows_a_block_for_each_fortieth_begun(float progress, int blocks)
    {
        var loading = Loading.Of(new SeededRandom(1));
        loading.Show(LoadingType.Mini);
        loading.SetActiveDownloadProgress(true);
        // Starts high so that blocks from an earlier showing exist and have to be hidden again.
        // The second SetActiveDownloadProgress(true) drops the 0.9, which would otherwise hold the
        // bar up.
        loading.SetDownloadProgress(0.9f);
        _bed.Host.RunFrame();
        loading.SetActiveDownloadProgress(true);
        loading.SetDownloadProgress(progress);
        _bed.Host.RunFrame();
        Assert.Equal(blocks, loading.DownloadProgress.ShownBlocks);
        // The shown blocks stand side by side, left to right, inside the bar.
        var bar = loading.DownloadProgress.GameObject.RectTransform!.WorldRect;
        // Hidden blocks stay in the created list, so they are filtered out before positions are
        // compared.
        var rects = loading.DownloadProgress.gauge.CreatedBlocks.Where(b => b.ActiveSelf).Select(b => b.RectTransform!.WorldRect).ToList();
        for (int i = 1; i < rects.Count; i++) Assert.True(rects[i].X >= rects[i - 1].X + rects[i - 1].Width, $"block {i} overlaps the one before");
        // The 0.01 allows for float rounding at the right edge.
        Assert.All(rects, r => Assert.True(r.X >= bar.X && r.X + r.Width <= bar.X + bar.Width + 0.01f, $"{r} leaves the bar {bar}"));
    }

    [Fact]
    public void Showing_the_bar_again_forgets_the_last_value()
    {
        var loading = Loading.Of(new SeededRandom(1));
        loading.Show(LoadingType.Mini);
        loading.SetActiveDownloadProgress(true);
        loading.SetDownloadProgress(0.8f);
        loading.SetActiveDownloadProgress(false);
        loading.SetActiveDownloadProgress(true);
        // If the 0.8 were remembered, the rule against moving back would leave 80% here.
        loading.SetDownloadProgress(0.2f);
        Assert.Equal("20%", loading.DownloadProgress.PercentText);
    }

    [Fact]
    public void The_tip_title_stays_clear_of_the_bar_and_its_percent()
    {
        var loading = Loading.Of(new SeededRandom(1));
        loading.Show(LoadingType.Tips);
        loading.SetActiveDownloadProgress(true);
        loading.SetDownloadProgress(0.5f);
        // Positions are read after two frames, once the new contents have been laid out.
        _bed.Host.RunFrames(2);

        var title = loading.Tips.title!.RectTransform.WorldRect;
        var frame = loading.Tips.Frame.RectTransform!.WorldRect;
        var bar = loading.DownloadProgress.GameObject.RectTransform!.WorldRect;
        var percent = loading.DownloadProgress.txtPercent!.RectTransform.WorldRect;
        foreach (var (name, other) in new[] { ("frame", frame), ("bar", bar), ("percent", percent) })
            Assert.False(title.Overlaps(other), $"the title {title} overlaps the {name} {other}");
        // A title squeezed to no height would overlap nothing and pass the checks above, so it
        // must keep room for a line.
        Assert.True(title.Height >= 40, $"the title {title} has no room for a line");
    }
}
