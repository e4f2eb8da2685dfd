/*
 * Checks the burst panel's total: which digit objects a number produces, what each one draws,
 * where they stand, and that the captions come from the word table. Tests build a fresh panel
 * through Panel, pass a number to SetNumbser, and read the result from the children of Numbers,
 * whose order is the reading order. Digits do not replace each other between calls, so ClearNumber
 * belongs between two separate totals.
 */
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

public sealed class QuestZarneBurstUITests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private QuestZarneBurstUI Panel() => QuestZarneBurstUI.Create(ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform);

    /// <summary>
    /// Joins the children's values in child order, so a wrong order fails as surely as a wrong
    /// digit. A child without a BattleEffectNumber makes this throw.
    /// </summary>
    private static string Digits(QuestZarneBurstUI panel) =>
        string.Concat(panel.Numbers.Children.Select(c => c.GameObject.GetComponent<BattleEffectNumber>()!.Value));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1000, "1000")]
    [InlineData(99999, "99999")]
    public void The_total_gets_one_digit_per_decimal_place_most_significant_first(int value, string digits)
    {
        var panel = Panel();
        panel.SetNumbser(value);
        Assert.Equal(digits, Digits(panel));
    }

    [Fact]
    public void Each_digit_shows_the_digit_sprite_over_its_backing_tinted_yellow()
    {
        var panel = Panel();
        panel.SetNumbser(305);
        var digits = panel.Numbers.Children.Select(c => c.GameObject.GetComponent<BattleEffectNumber>()!).ToList();
        // The middle zero of 305 must keep its place and its own pair of sprites, with the digit
        // listed before its backing.
        Assert.Equal([["battlenumber_3", "battlenumber_base_3"], ["battlenumber_0", "battlenumber_base_0"], ["battlenumber_5", "battlenumber_base_5"]],
            digits.Select(d => d.SpriteNames.ToArray()));
        Assert.All(digits, d => Assert.Equal(QuestZarneBurstUI.DigitColor, d.Tint));
        Assert.All(digits, d => Assert.False(d.IsCritical));
    }

    [Fact]
    public void The_skip_button_and_the_totals_caption_come_from_the_word_table()
    {
        var panel = Panel();
        var texts = panel.GameObject.GetComponentsInChildren<Zarne.Engine.UI.Text>(includeInactive: true).Select(t => t.Value).ToList();
        Assert.Contains(WordManager.GetWord(QuestZarneBurstUI.SkipWord) + " ▶▶", texts);
        Assert.Contains(WordManager.GetWord(QuestZarneBurstUI.TotalCaptionWord), texts);
        Assert.DoesNotContain(texts, t => t.Contains("SKIP", StringComparison.Ordinal) || t.Contains("TOTAL", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_number_without_a_clear_stands_beside_the_first_and_a_clear_removes_all()
    {
        var panel = Panel();
        panel.SetNumbser(12);
        panel.SetNumbser(3);
        // 12 followed by 3 reads as 123, because the second call appends.
        Assert.Equal("123", Digits(panel));

        panel.ClearNumber();
        // The children are counted only after a frame, which leaves the removal time to take
        // effect.
        _host.RunFrame();
        Assert.Empty(panel.Numbers.Children);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(305)]
    [InlineData(99999)]
    public void The_totals_digits_stand_together_in_the_middle_of_the_panel(int value)
    {
        var panel = Panel();
        panel.SetActiveTotalNumber(true);
        panel.SetNumbser(value);
        _host.RunFrames(2);

        var rects = panel.Numbers.Children.Select(c => c.GameObject.RectTransform!.WorldRect).ToList();
        for (int i = 1; i < rects.Count; i++)
        {
            // Centre-to-centre distance of neighbours: at least 0.8 of a digit's width, so they
            // overlap by a fifth at most, and at most 1.05, so no visible gap opens.
            float pitch = rects[i].Center.X - rects[i - 1].Center.X;
            Assert.InRange(pitch, BattleEffectNumber.Width * 0.8f, BattleEffectNumber.Width * 1.05f);
        }
        var box = panel.Numbers.Parent!.GameObject.RectTransform!.WorldRect;
        // The midpoint between the first digit's left edge and the last one's right edge must lie
        // within 2 units of the box's centre, whether two digits or five are shown.
        float middle = (rects[0].XMin + rects[^1].XMax) / 2;
        Assert.InRange(middle, box.Center.X - 2, box.Center.X + 2);
    }
}
