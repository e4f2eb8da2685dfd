/*
 * Builds UI templates in a UiTestBed and reads the layout values that their fitters produce. Each
 * test makes its own bed, places one view under its canvas and runs two frames before reading
 * anything, both at the start and after a change. Expected sizes come from the templates' own
 * constants where there are any.
 */
using System.Numerics;
using Zarne.Home.Gacha.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Home.QuestSelect.EventQuest.UI;

namespace Zarne.Tests.UI.Widgets;

/// <summary>
/// The layout fitters on the templates beyond the full-screen pictures: a notice's text box grows with its text,
/// an event banner's list height follows its rectangle, the draw result's icon grid takes its screen class's settings.
/// </summary>
public sealed class TemplateFitterTests
{
    [Fact]
    public void A_notice_text_box_grows_with_its_wrapped_lines_and_shrinks_back()
    {
        using var bed = new UiTestBed();
        var part = InfoText.Create(bed.Canvas.PageParent);
        var box = part.GameObject.GetComponent<LayoutElement>()!;

        part.SetData("一行", InfoText.DEFAULT_FONT_SIZE, InfoText.DEFAULT_TEXT_ANCHOR);
        bed.Host.RunFrames(2);
        float one = box.PreferredHeight;
        // The same sentence eight times is long enough to wrap, and the check asks for more than
        // three times the height of one line, not an exact figure that would depend on the font.
        part.SetData(string.Concat(Enumerable.Repeat("長いお知らせの本文が折り返して何行にもなる。", 8)), InfoText.DEFAULT_FONT_SIZE, InfoText.DEFAULT_TEXT_ANCHOR);
        bed.Host.RunFrames(2);
        float many = box.PreferredHeight;
        part.SetData("一行", InfoText.DEFAULT_FONT_SIZE, InfoText.DEFAULT_TEXT_ANCHOR);
        bed.Host.RunFrames(2);

        Assert.True(one > 0 && many > 3 * one, $"one line {one}, eight sentences {many}");
        // Exact equality shows that no height is left over from the long text.
        Assert.Equal(one, box.PreferredHeight);
    }

    [Fact]
    public void An_event_banner_takes_the_list_height_of_its_rectangle()
    {
        using var bed = new UiTestBed();
        var banner = EventSelectMapButton.BuildTemplate(bed.Host.Context);
        banner.Transform.SetParent(bed.Canvas.PageParent, worldPositionStays: false);
        bed.Host.RunFrames(2);
        Assert.Equal(EventBannerButton.Size.Y, banner.GetComponent<LayoutElement>()!.PreferredHeight);

        // Only the rectangle is changed, so the preferred height can grow by 40 only if it is read
        // from the rectangle again.
        banner.RectTransform!.SizeDelta = EventBannerButton.Size + new Vector2(0, 40);
        bed.Host.RunFrames(2);
        Assert.Equal(EventBannerButton.Size.Y + 40, banner.GetComponent<LayoutElement>()!.PreferredHeight);
    }

    /// <summary>
    /// The bed's size selects the screen class: 1024 by 768 is 4:3, while the other two are wider
    /// and share one spacing. Five columns are expected in each case.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 16f, 16f)]
    [InlineData(2340, 1080, 16f, 16f)]
    [InlineData(1024, 768, 24f, 48f)] // the 4:3 canvas's extra height between the rows
    public void The_draw_result_grid_takes_the_settings_of_the_screen_class(int width, int height, float gapX, float gapY)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        var templates = bed.Host.Context.Templates;
        // The template is registered only if its path is not there yet, and this has to come
        // before Create.
        if (!templates.Contains(GachaResultPageView.TemplatePath)) templates.Register(GachaResultPageView.TemplatePath, GachaResultPageView.BuildTemplate);
        var view = GachaResultPageView.Create(new ShellServices(() => bed.Host.Context, () => Loading.Of(new SeededRandom(1)), () => TouchGuard.Instance,
            () => null, () => bed.Canvas, new SeededRandom(1), new Zarne.Wiring.LivePopups()));
        bed.Host.RunFrames(2);
        var grid = view.Transform.Find("Icons")!.GameObject.GetComponent<GridLayoutGroup>()!;

        Assert.Equal(new Vector2(gapX, gapY), grid.Spacing);
        Assert.Equal((GridConstraint.FixedColumnCount, 5), (grid.Constraint, grid.ConstraintCount));
    }
}
