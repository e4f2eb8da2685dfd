/*
 * Pins down the TimeEx clock, its period test and its countdowns. The clock is static:
 * SetServerTime anchors it, and a time source then moves it on. The first two tests take that
 * source from a headless engine through TimeExMainThreadSingleton, and the others from a
 * GameClockFixture, whose Source they move by hand. Countdowns read the same clock, so freezing it
 * or moving its anchor shows in their values.
 */
using Zarne.Engine.Hosting;
using Zarne.Player;

namespace Zarne.Tests.Player;

public sealed class TimeExTests
{
    [Fact]
    public void Readings_within_one_frame_are_equal_and_the_next_frame_moves_on()
    {
        using var host = new HeadlessHost();
        TimeExMainThreadSingleton.Bind(host.Context);
        // Drops any source given earlier, so the readings come from the sampler bound above.
        TimeEx.UseSource(null);
        try
        {
            TimeEx.SetServerTime(1000);
            host.RunFrame();
            var first = TimeEx.NowUnixTimeDouble;
            var second = TimeEx.NowUnixTimeDouble;
            Assert.Equal(first, second);

            host.RunFrames(60);
            // Adding 1000 after the subtraction makes this a check that 60 frames moved the clock
            // by one second, to two decimals.
            Assert.Equal(1001.0, TimeEx.NowUnixTimeDouble - first + 1000, 2);

            var sampler = host.Context.Scenes.Persistent.GetRootGameObjects()
                .Single(g => g.Name == TimeExMainThreadSingleton.ObjectName);
            Assert.Same(TimeExMainThreadSingleton.Instance, sampler.GetComponent<TimeExMainThreadSingleton>());
        }
        finally
        {
            // The anchor is static and would otherwise carry over into later tests.
            TimeEx.ResetAnchor();
        }
    }

    /// <summary>
    /// Goes through three states: no source, where reading throws and the message names Bind; a
    /// bound engine, whose real time is read; and the same engine unbound, where reading throws
    /// again.
    /// </summary>
    [Fact]
    public void Without_a_bound_or_given_source_the_clock_fails_saying_how_to_give_one_and_an_unbound_engine_takes_its_sampler_away()
    {
        TimeEx.UseSource(null);
        var unset = Assert.Throws<InvalidOperationException>(() => TimeEx.NowUnixTimeDouble);
        Assert.Contains("TimeExMainThreadSingleton.Bind", unset.Message, StringComparison.Ordinal);

        using var host = new HeadlessHost();
        TimeExMainThreadSingleton.Bind(host.Context);
        host.RunFrame();
        Assert.Equal(host.Context.Time.RealtimeSinceStartup, TimeEx.realtimeSinceStartup, 3);

        TimeExMainThreadSingleton.Unbind(host.Context);
        Assert.Throws<InvalidOperationException>(() => TimeEx.NowUnixTimeDouble);
    }

    /// <summary>
    /// The source starts at 4.5, so the result is right only if the anchor remembers the reading it
    /// was set at. 1012.9 gives 1012, which shows cutting and not rounding.
    /// </summary>
    [Fact]
    public void Now_is_the_anchor_plus_the_real_time_since_cut_to_whole_seconds()
    {
        using var clock = new GameClockFixture(startSeconds: 4.5f);
        TimeEx.SetServerTime(1000);
        clock.Source.Offset += 12.9f;

        Assert.Equal(1012, TimeEx.NowUnixTime);
        Assert.Equal(1012.9, TimeEx.NowUnixTimeDouble, 3);
    }

    /// <summary>
    /// No server time is given here, so the three seconds since start count from 09:00, the epoch
    /// in Japan. Fractions are rounded to milliseconds: 1.2345 becomes 1.235.
    /// </summary>
    [Fact]
    public void Before_any_answer_the_clock_reads_the_epoch_in_Japan_time_plus_the_seconds_since_start()
    {
        using var clock = new GameClockFixture(startSeconds: 3);

        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), TimeEx.UnixTimeToDateTime(0));
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 3), TimeEx.NowDateTime);
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 1, 235), TimeEx.UnixTimeToDateTime(1.2345));
    }

    /// <summary>
    /// The ten frozen seconds are hidden, not lost: Restart jumps from 500 to 510. A new anchor
    /// needs no Restart, as 2000 + 2 shows.
    /// </summary>
    [Fact]
    public void Pause_freezes_restart_resumes_as_if_never_frozen_and_an_anchor_lifts_the_freeze()
    {
        using var clock = new GameClockFixture(serverTime: 500);
        TimeEx.Pause();
        clock.Source.Offset += 10;
        Assert.Equal(500, TimeEx.NowUnixTime);

        TimeEx.Restart();
        Assert.Equal(510, TimeEx.NowUnixTime);

        TimeEx.Pause();
        TimeEx.SetServerTime(2000);
        clock.Source.Offset += 2;
        Assert.False(TimeEx.IsPaused);
        Assert.Equal(2002, TimeEx.NowUnixTime);
    }

    /// <summary>
    /// The clock stands at 12:00:00 on 2024-06-01. An empty or all-zero text leaves its side open.
    /// The edges are the reverse of DateTimeExtensions.IsInTerm, which leaves out the begin and
    /// takes in the end.
    /// </summary>
    public static TheoryData<string, string, bool> Periods => new()
    {
        { "", "", true },
        { "0000-00-00 00:00:00", "2024-06-01 13:00:00", true },
        { "2024-06-01 12:00:00", "2024-06-01 13:00:00", true },   // exactly at the start
        { "2024-06-01 11:00:00", "2024-06-01 12:00:00", false },  // exactly at the end
        { "2024-06-01 12:00:01", "", false },
        { "", "2024-06-01 12:00:01", true },
        { "2024-05-01 00:00:00", "0000-00-00 00:00:00", true },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void IsWithInPeriod_includes_the_start_and_excludes_the_end(string start, string end, bool expected)
    {
        using var clock = new GameClockFixture();
        clock.SetNow(new DateTime(2024, 6, 1, 12, 0, 0));

        Assert.Equal(expected, TimeEx.IsWithInPeriod(start, end));
    }

    [Fact]
    public void A_period_text_that_is_no_date_raises_the_master_date_error()
    {
        using var clock = new GameClockFixture();
        var error = Assert.Throws<FormatException>(() => TimeEx.IsWithInPeriod("soon", ""));
        Assert.Contains("soon", error.Message);
    }

    /// <summary>
    /// The 0 and the completion arrive during Subscribe, without the clock moving. A negative
    /// length is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_countdown_of_nothing_emits_0_and_completes_at_once(int seconds)
    {
        using var clock = new GameClockFixture(serverTime: 1000);
        var values = new List<int>();
        var completed = false;
        using var _ = TimeEx.CreateTimer(seconds).Subscribe(values.Add, () => completed = true);

        Assert.Equal([0], values);
        Assert.True(completed);
    }

    /// <summary>
    /// Ten seconds pass but the values end at 0 after three. Each is stored with its clock reading,
    /// which proves the spacing and not just the order.
    /// </summary>
    [Fact]
    public void A_countdown_of_3_emits_3_at_once_then_one_lower_each_second_and_completes_after_0()
    {
        using var clock = new GameClockFixture(serverTime: 1000);
        var values = new List<(int Value, double At)>();
        var completed = false;
        using var _ = TimeEx.CreateTimer(3).Subscribe(v => values.Add((v, TimeEx.NowUnixTimeDouble)), () => completed = true);
        Assert.Equal([3], values.Select(v => v.Value));

        clock.Source.Advance(10);

        Assert.Equal([3, 2, 1, 0], values.Select(v => v.Value));
        Assert.Equal([1000.0, 1001, 1002, 1003], values.Select(v => Math.Round(v.At, 3)));
        Assert.True(completed);
    }

    /// <summary>
    /// The subscription is disposed after Restart but before time moves, so the five frozen seconds
    /// never reach the list.
    /// </summary>
    [Fact]
    public void A_countdown_stands_still_while_frozen_and_stops_when_disposed()
    {
        using var clock = new GameClockFixture(serverTime: 1000);
        var values = new List<int>();
        var subscription = TimeEx.CreateTimer(10).Subscribe(values.Add);
        clock.Source.Advance(2);
        TimeEx.Pause();
        clock.Source.Advance(5);
        Assert.Equal([10, 9, 8], values);

        TimeEx.Restart();
        subscription.Dispose();
        clock.Source.Advance(5);
        Assert.Equal([10, 9, 8], values);
    }

    /// <summary>
    /// The value follows the clock and isn't a count of ticks: 11 real seconds plus the 5 skipped
    /// leave 60 - 16 = 44.
    /// </summary>
    [Fact]
    public void Moving_the_anchor_five_seconds_ahead_makes_the_countdown_jump_by_five()
    {
        using var clock = new GameClockFixture(serverTime: 1000);
        var values = new List<int>();
        using var _ = TimeEx.CreateTimer(60).Subscribe(values.Add);
        clock.Source.Advance(10);
        Assert.Equal(50, values[^1]);

        TimeEx.SetServerTime(TimeEx.NowUnixTime + 5);
        clock.Source.Advance(1);

        Assert.Equal(49 - 5, values[^1]);
    }
}
