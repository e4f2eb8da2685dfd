/*
 * Checks the title's rules that need no scene: where a tap leads, how the download size is worded
 * and which voice cue is drawn. The rules are called directly with plain values. FixedRandom and
 * FakeTitleContent, defined beneath the tests, stand in for chance and for the content lists.
 */
using Zarne.Title;

namespace Zarne.Tests.Title;

public sealed class TitleRulesTests
{
    /// <summary>
    /// Columns are tutorial ended, quest can be resumed, missing bundles, missing sheets and the
    /// route. The first two rows also have missing content, so they prove the order and not just
    /// the condition.
    /// </summary>
    public static TheoryData<bool, bool, int, int, TitleTapRoute> Routes => new()
    {
        // In the tutorial neither the quest nor missing content is asked about.
        { false, true, 4, 2, TitleTapRoute.Tutorial },
        { true, true, 4, 2, TitleTapRoute.ResumeQuest },
        { true, false, 1, 0, TitleTapRoute.Download },
        { true, false, 0, 1, TitleTapRoute.Download },
        { true, false, 0, 0, TitleTapRoute.Home },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_tap_goes_first_to_the_tutorial_then_the_quest_then_the_downloads_then_home(
        bool tutorialEnded, bool canReturnQuest, int bundles, int sheets, TitleTapRoute expected) =>
        Assert.Equal(expected, TitleTapDecision.Decide(tutorialEnded, canReturnQuest, bundles, sheets));

    /// <summary>
    /// The fourth row is 2048 + 1 MiB plus one byte short of 2048 MiB, shown as 4097.0. In the
    /// last, 104857 bytes is just under 0.1 MiB, so the text must be rounded, not cut.
    /// </summary>
    public static TheoryData<long[], int[], string> Sizes => new()
    {
        { [3L * 1048576], [], "3.0" },
        { [1048576], [524288], "1.5" },
        { [], [], "0.0" },
        // Bundle sizes are 64-bit: a total past 2 GiB must not wrap.
        { [2L * 1024 * 1048576, 1048576], [int.MaxValue], "4097.0" },
        { [100_000], [4_857], "0.1" },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_download_size_is_the_bundles_and_the_sound_banks_in_mebibytes_with_one_decimal(long[] bundles, int[] sheets, string shown)
    {
        var content = new FakeTitleContent();
        // ToArray runs the lazy Select here, which registers the sizes before TotalBytes asks for
        // them.
        var bundleNames = bundles.Select((b, i) => content.Bundle("b" + i, b)).ToArray();
        var sheetNames = sheets.Select((s, i) => content.Sheet("s" + i, s)).ToArray();
        Assert.Equal(shown, DownloadSize.Megabytes(DownloadSize.TotalBytes(bundleNames, sheetNames, content)));
    }

    /// <summary>
    /// With 3 cues the draw is from 0 to 3: 0 to 2 pick a downloaded cue, and 3 gives -1 for the
    /// shipped one.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 2, 2)]
    [InlineData(3, 3, -1)]
    [InlineData(0, 0, -1)]
    public void The_voice_draw_gives_the_shipped_cue_one_outcome_more_than_the_downloaded_cues(int downloaded, int draw, int index)
    {
        var random = new FixedRandom(draw);
        Assert.Equal(index, TitleVoice.Choose(downloaded, random));
        if (downloaded > 0) Assert.Equal((0, downloaded + 1), random.LastRange);
    }
}

/// <summary>
/// Hands out the given draws in turn and starts over at the end. The range is recorded but not
/// applied, so a test must pass draws that fit it, and at least one.
/// </summary>
internal sealed class FixedRandom(params int[] draws) : IRandom
{
    private int _next;
    public (int, int) LastRange { get; private set; }

    public int Range(int minInclusive, int maxExclusive)
    {
        LastRange = (minInclusive, maxExclusive);
        return draws[_next++ % draws.Length];
    }

    public float Value() => 0f;
}

/// <summary>
/// Bundle and Sheet record a size and return the name without listing it; a test adds the name to a
/// Must or All list itself. A name with no recorded size counts as 0 bytes.
/// </summary>
internal sealed class FakeTitleContent : ITitleContent
{
    private readonly Dictionary<string, long> _bundleBytes = new();
    private readonly Dictionary<string, int> _sheetBytes = new();

    public List<string> MustBundles { get; } = new();
    public List<string> MustSheets { get; } = new();
    public List<string> AllBundles { get; } = new();
    public List<string> AllSheets { get; } = new();

    public string Bundle(string name, long bytes)
    {
        _bundleBytes[name] = bytes;
        return name;
    }

    public string Sheet(string name, int bytes)
    {
        _sheetBytes[name] = bytes;
        return name;
    }

    public string[] MustDownloadBundles() => MustBundles.ToArray();
    public string[] MustDownloadCueSheets() => MustSheets.ToArray();
    public string[] AllDownloadBundles() => AllBundles.ToArray();
    public string[] AllDownloadCueSheets() => AllSheets.ToArray();
    public long BundleBytes(string bundleName) => _bundleBytes.GetValueOrDefault(bundleName);
    public int CueSheetBytes(string cueSheetName) => _sheetBytes.GetValueOrDefault(cueSheetName);
}
