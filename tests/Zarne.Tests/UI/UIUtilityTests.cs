/*
 * Checks the shared countdown text and the number that counts up or down inside a text. The
 * formatter is called directly, the countdown runs against a game clock set by the test, and the
 * animated number is stepped by host frames. Both setters write to a live text, and handles tie
 * one animation to the next: passing the earlier handle to a new count stops the earlier one.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Tests.Player;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Tests.UI;

public sealed class UIUtilityTests
{
    /// <summary>
    /// From one day up, only whole days show, whatever the pattern: 2 days and 3 hours give 2日.
    /// Below that, pattern 1 cuts the seconds without rounding, so 86399 gives 23:59, and a
    /// negative time shows zeros.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400 + 3 * 3600, 1, "あと 2日")]
    [InlineData(2 * 86400 + 3 * 3600, 0, "あと 2日")]
    [InlineData(3 * 3600 + 4 * 60 + 5, 1, "あと 03:04")]
    [InlineData(3 * 3600 + 4 * 60 + 5, 2, "あと 03:04:05")]
    [InlineData(86399, 1, "あと 23:59")]
    [InlineData(0, 1, "あと 00:00")]
    [InlineData(-50, 0, "あと 00:00:00")]
    public void The_countdown_text_by_time_left_and_pattern(int seconds, int pattern, string expected) =>
        Assert.Equal(expected, UIUtility.RemainText(seconds, pattern));

    [Fact]
    public void A_countdown_starts_at_once_from_the_game_clock_and_an_ended_date_shows_zero_once()
    {
        using var host = new HeadlessHost();
        using var clock = new GameClockFixture();
        clock.SetNow(new DateTime(2024, 6, 1, 12, 0, 0));
        var text = new GameObject("Remain", host.Context, rectTransform: true).AddComponent<Text>();

        // No frame runs before the text is read, so the call itself must write it. Leaving the
        // using ends this countdown before the next one takes over the same text.
        using (UIUtility.SetTextEndDateRemain(text, new DateTime(2024, 6, 1, 15, 4, 5), 2)) Assert.Equal("あと 03:04:05", text.Value);
        using (UIUtility.SetTextEndDateRemain(text, new DateTime(2024, 6, 3, 12, 0, 1), 1)) Assert.Equal("あと 2日", text.Value);
        using (UIUtility.SetTextEndDateRemain(text, new DateTime(2024, 5, 1), 1)) Assert.Equal("あと 00:00", text.Value);
    }

    /// <summary>
    /// A shown text that isn't a number counts from 0, and a target below the shown number counts
    /// down.
    /// </summary>
    [Theory]
    [InlineData("10", 110)]
    [InlineData("abc", 50)]
    [InlineData("300", 0)]
    public void An_animated_number_counts_from_the_shown_one_to_the_target_and_stops_there(string shown, int to)
    {
        using var host = new HeadlessHost();
        var text = new GameObject("Count", host.Context, rectTransform: true).AddComponent<Text>();
        text.Value = shown;
        var earlier = new CountingDisposable();
        UIUtility.SetTextSafeLerpInt(text, to, earlier, 0.5f);
        Assert.True(earlier.Disposed);
        int start = int.TryParse(shown, out var s) ? s : 0;

        // 15 frames are about half of the 0.5 s, so the number must lie strictly between both
        // ends: from 10 to 110 it may be 11 to 109.
        host.RunFrames(15);
        var halfway = int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, Math.Min(start, to) + 1, Math.Max(start, to) - 1);
        host.RunFrames(30);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), text.Value);
        // A foreign value that survives five frames proves the finished count no longer writes to
        // the text.
        text.Value = "7";
        host.RunFrames(5);
        Assert.Equal("7", text.Value);
    }

    [Fact]
    public void A_count_whose_handle_is_passed_back_stops_so_only_the_new_count_writes_the_text()
    {
        using var host = new HeadlessHost();
        var text = new GameObject("Count", host.Context, rectTransform: true).AddComponent<Text>();
        text.Value = "0";
        var first = UIUtility.SetTextSafeLerpInt(text, 1000, null, 0.5f);
        host.RunFrames(10);
        UIUtility.SetTextSafeLerpInt(text, 10, first, 0.5f);

        var shown = new List<int>();
        // 40 frames outlast the second count's 0.5 s, so the last number shown must be its target.
        for (int i = 0; i < 40; i++)
        {
            host.RunFrame();
            shown.Add(int.Parse(text.Value, System.Globalization.CultureInfo.InvariantCulture));
        }

        // Down towards 10 every frame: the first count, had it run on, would have pushed it back up.
        Assert.Equal(shown.OrderByDescending(v => v), shown);
        Assert.Equal(10, shown[^1]);
    }

    [Fact]
    public void An_animated_number_on_no_text_still_disposes_the_handle_it_is_given()
    {
        // The handle has to be released even where there is nothing to animate, or the earlier
        // count would run on.
        var earlier = new CountingDisposable();
        UIUtility.SetTextSafeLerpInt(null, 5, earlier, 0.5f);
        Assert.True(earlier.Disposed);
    }

    private sealed class CountingDisposable : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
}
