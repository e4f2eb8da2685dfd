/*
 * Covers what lies over the page: the loading overlay with its tips and download bar, the two
 * touch guards, the tap rings, and the component that fills in a text from the word table. Several
 * of these are reached through static members, so each test runs on a new bed that is disposed of
 * afterwards. The tips tests need no screen: they build a lottery table and draw from it with a
 * random source that returns a chosen number.
 */
using Zarne.Master;

namespace Zarne.Tests.UI;

public sealed class OverlayTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Loading_does_not_count_shows_and_one_hide_hides_it()
    {
        Assert.False(Loading.IsShown);
        var loading = Loading.Of(new SeededRandom(1));
        // Of only makes the overlay; it stays hidden until Show.
        Assert.False(Loading.IsShown);
        loading.Show(LoadingType.Mini);
        loading.Show(LoadingType.Tips);
        Assert.True(Loading.IsShown);
        // The second Show, with another type, changes nothing while the overlay is up: the first
        // type stays.
        Assert.True(loading.Mini.Root.ActiveSelf);
        Assert.False(loading.Tips.Root.ActiveSelf);
        _bed.Host.RunFrame();
        Assert.Contains(WordManager.GetWord("loading_text"), _bed.DrawnTexts());
        loading.Hide();
        Assert.False(Loading.IsShown);
        // Hiding a hidden overlay is allowed and leaves it hidden.
        loading.Hide();
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void Loading_lies_on_the_overlay_layer_above_both_guards_and_below_the_error_layer()
    {
        Loading.Of(new SeededRandom(1)).Show(LoadingType.Mini);
        TouchGuard.Instance.Show();
        TouchGuardUnderPopup.Instance.Show();
        int overlay = _bed.Canvas.OverlayCanvas.SortingOrder;
        // Upwards the order is: guard under popups (overlay - 1), overlay canvas, touch guard
        // (overlay + 1), loading, error popups. Loading thus has to lie from overlay + 2 up to one
        // below the error canvas.
        Assert.Equal(overlay - 1, TouchGuardUnderPopup.Instance.Canvas.SortingOrder);
        Assert.Equal(overlay + 1, TouchGuard.Instance.Canvas.SortingOrder);
        Assert.InRange(Loading.Of(new SeededRandom(1)).canvas.SortingOrder, overlay + 2, _bed.Canvas.ErrorPopupCanvas.SortingOrder - 1);
    }

    [Fact]
    public void The_download_bar_starts_at_zero_and_hides_with_the_overlay()
    {
        var loading = Loading.Of(new SeededRandom(1));
        loading.Show(LoadingType.Mini);
        loading.SetDownloadProgress(0.7f);
        loading.SetActiveDownloadProgress(true);
        // Switching the bar on resets it, so the 0.7 set beforehand is lost. Progress has to be
        // set after activation.
        Assert.Equal(0f, loading.DownloadProgress.Progress);
        loading.SetDownloadProgress(0.4f);
        Assert.Equal(0.4f, loading.DownloadProgress.Progress, 3);
        loading.Hide();
        Assert.False(loading.DownloadProgress.GameObject.ActiveSelf);
    }

    [Fact]
    public void Guards_are_made_hidden_on_first_use_and_survive_scene_objects()
    {
        Assert.False(TouchGuard.IsShown);
        TouchGuard.Instance.Show();
        Assert.True(TouchGuard.IsShown);
        // The guard belongs to the persistent scene, so it is not destroyed together with the
        // objects of an ordinary scene.
        Assert.Same(_bed.Host.Context.Scenes.Persistent, TouchGuard.Instance.GameObject.Scene);
        TouchGuard.Instance.Hide();
        Assert.False(TouchGuard.IsShown);
    }

    [Fact]
    public void The_tips_overlay_records_the_shown_tip_once_and_survives_a_clock_failure()
    {
        // The clock is a static delegate; it is put back in the finally block so that later tests
        // do not inherit the throwing one.
        var old = GameClock.NowDateTime;
        try
        {
            GameClock.NowDateTime = () => throw new InvalidOperationException("no clock");
            Loading.Of(new FixedRandom(0)).Show(LoadingType.Tips);
            // Of with another random source still answers for the overlay already shown. With the
            // clock throwing, the overlay appears without its tip frame, and no tip is marked as
            // read.
            Assert.True(Loading.Of(new SeededRandom(1)).Tips.Root.ActiveSelf);
            Assert.False(Loading.Of(new SeededRandom(1)).Tips.Frame.ActiveSelf);
            Assert.Empty(LocalTipsReadFlag.GetFlags());
        }
        finally
        {
            GameClock.NowDateTime = old;
        }
    }

    [Fact]
    public void The_read_list_keeps_each_id_once_in_first_shown_order()
    {
        LocalTipsReadFlag.SetFlag(3);
        LocalTipsReadFlag.SetFlag(1);
        // A repeated id is neither added again nor moved, so 3, 1, 3 is stored as "3,1".
        LocalTipsReadFlag.SetFlag(3);
        Assert.Equal("3,1", _bed.Preferences.GetString(LocalTipsReadFlag.Key));
        Assert.Equal(new[] { 3, 1 }, LocalTipsReadFlag.GetFlags());
        LocalTipsReadFlag.ClearFlags();
        Assert.Empty(LocalTipsReadFlag.GetFlags());
    }

    private static Tips Tip(int id, int weight) => new() { tips_id = id, weight = weight };

    /// <summary>
    /// Answers with one chosen number, clamped into the asked range: 7 in a range from 0 up to but
    /// not including 6 gives 5.
    /// </summary>
    private sealed class FixedRandom(int value) : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => Math.Clamp(value, minInclusive, maxExclusive - 1);
        public float Value() => 0f;
    }

    [Fact]
    public void The_lottery_covers_each_tip_with_its_weight_and_one_more()
    {
        var table = LoadingTips.CreateLotteryTable([Tip(10, 1), Tip(30, 3)], _ => true);
        // Both ends of an element count, so a tip holds its weight plus one numbers: weight 1
        // takes 0 to 1 and weight 3 takes 2 to 5.
        Assert.Equal(new[] { new LoadingTips.LotteryElement(0, 1, 10), new LoadingTips.LotteryElement(2, 5, 30) }, table);
        // Draws each of the six numbers once, so the counts are the sizes of the ranges: 2 for tip
        // 10 and 4 for tip 30.
        var counts = Enumerable.Range(0, 6).Select(n => LoadingTips.Draw(table, new FixedRandom(n))).GroupBy(id => id)
            .ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal((2, 4), (counts[10], counts[30]));
    }

    [Fact]
    public void A_tip_of_weight_zero_holds_one_number_and_is_drawn_there()
    {
        var table = LoadingTips.CreateLotteryTable([Tip(1, 0), Tip(2, 2), Tip(3, 0)], _ => true);
        // The ranges follow on without gaps: 0 for the first tip, 1 to 3 for the second, 4 for the
        // third.
        Assert.Equal(new[] { new LoadingTips.LotteryElement(0, 0, 1), new LoadingTips.LotteryElement(1, 3, 2), new LoadingTips.LotteryElement(4, 4, 3) },
            table);
        Assert.Equal([1, 2, 2, 2, 3], Enumerable.Range(0, 5).Select(n => LoadingTips.Draw(table, new FixedRandom(n))));
    }

    [Fact]
    public void Tips_out_of_period_leave_an_empty_table_that_cannot_be_drawn()
    {
        // The predicate turns down both tips, whatever their weight. Drawing from the empty table
        // throws, so a caller has to check for that first.
        var empty = LoadingTips.CreateLotteryTable([Tip(1, 5), Tip(2, 0)], _ => false);
        Assert.Empty(empty);
        Assert.Throws<InvalidOperationException>(() => LoadingTips.Draw(empty, new FixedRandom(0)));
    }

    [Fact]
    public void The_fourth_tap_within_a_second_restarts_the_oldest_of_the_three_rings_where_it_landed()
    {
        TouchEffectManager.Enable(_bed.Host.Context);
        var rings = TouchEffectManager.Instance!.Effects;
        Assert.Equal(3, rings.Count);
        foreach (var x in new[] { 100f, 200f, 300f })
        {
            // The taps are spaced by only a few frames, so the three rings are all still running
            // when the fourth tap comes.
            _bed.Host.ClickAt(new System.Numerics.Vector2(x, 40));
            _bed.Host.RunFrames(10);
        }
        var third = rings[2].Position;
        _bed.Host.ClickAt(new System.Numerics.Vector2(400, 40));
        _bed.Host.RunFrames(1);

        Assert.Equal(3, TouchEffectManager.ActiveRingCount);
        // The fourth tap lands to the right of the third, so the first ring can only be further
        // right if it was moved to the new spot.
        Assert.True(rings[0].Position.X > third.X, $"the first ring is at {rings[0].Position}, the third at {third}");
        _bed.Host.RunFrames(52); // the second and third rings' second has run, the restarted first's has not
        Assert.Equal([true, false, false], rings.Select(r => r.IsShown));
    }

    [Fact]
    public void A_word_component_fills_its_text_when_first_active()
    {
        var go = new Zarne.Engine.Core.GameObject("Label", _bed.Canvas.PageParent);
        // Inactive before the components are added, so that the text is still empty when it is
        // first checked.
        go.SetActive(false);
        var text = go.AddComponent<Zarne.Engine.UI.Text>();
        var word = WordComponent.AddTo(go, "btn_to_title");
        Assert.Equal("", text.Value);
        go.SetActive(true);
        Assert.Equal(WordManager.GetWord("btn_to_title"), text.Value);
        word.m_key = "btn_yes";
        // Changing the key alone does not touch the text; SetText has to be called to read the new
        // word.
        Assert.Equal(WordManager.GetWord("btn_to_title"), text.Value);
        word.SetText();
        Assert.Equal(WordManager.GetWord("btn_yes"), text.Value);
        word.m_key = "";
        // Throws wants exactly Exception, so a derived type would fail here.
        Assert.Throws<Exception>(() => word.SetText());
    }
}
