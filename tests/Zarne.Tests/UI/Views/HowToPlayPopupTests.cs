/*
 * Checks the how-to-play popup: its pages, page dots, arrows, swipes and close signal. The
 * constructor makes the popup on the bed's layer, a test fills it through SetData with picture
 * paths or with a master id, and Show opens it and waits until it is open. Tap then turns pages,
 * and Arrows condenses what the user sees into one tuple to compare. The installed rows are out of
 * order on purpose of the sorting test, and xUnit gives each case its own bed and popup.
 */
using System.Numerics;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.UI.Views;

public sealed class HowToPlayPopupTests : IDisposable
{
    // Each page picture has its own width, so a page tells which picture it shows.
    private readonly ViewsBed _bed = new(bundles: set =>
    {
        for (int i = 1; i <= 4; i++) ViewsBed.Texture(set, "TextureTips/how_" + i, 10 * i);
    }, rows: tables => PlayerFixture.Install(tables, HowToPlay.Table,
        new HowToPlay { how_to_play_id = 5, order = 3, image_path = "TextureTips/how_3" },
        new HowToPlay { how_to_play_id = 5, order = 1, image_path = "TextureTips/how_1" },
        new HowToPlay { how_to_play_id = 5, order = 2, image_path = "TextureTips/how_2" },
        new HowToPlay { how_to_play_id = 6, order = 1, image_path = "TextureTips/how_4" }));

    private readonly HowToPlayPopup _popup;

    /// <summary>
    /// Field initialisers run before the constructor body, so the bed and its rows exist when the
    /// popup is made.
    /// </summary>
    public HowToPlayPopupTests() => _popup = HowToPlayPopup.CreateForEvent(_bed.Popups);

    public void Dispose() => _bed.Dispose();

    private static string[] Paths(int count) => Enumerable.Range(1, count).Select(i => "TextureTips/how_" + i).ToArray();

    private void Show()
    {
        _bed.Popups.Open(_popup);
        _bed.WaitOpen(_popup);
    }

    /// <summary>
    /// Dot is the position among the active dots, not among all created ones: inactive dots are
    /// filtered out before the index is given. With three active dots and the second in its light
    /// colour it is 1, and -1 means that no active dot is lit.
    /// </summary>
    private (bool Left, bool Right, int Dot) Arrows()
    {
        var lit = _popup.PageDots.Dots.Where(d => d.GameObject.ActiveSelf).Select((d, i) => (d, i))
            .Where(x => x.d.img!.Color == x.d.lightColor).Select(x => x.i).DefaultIfEmpty(-1).First();
        return (_popup.BtnArrowLeft.GameObject.ActiveSelf, _popup.BtnArrowRight.GameObject.ActiveSelf, lit);
    }

    /// <summary>
    /// The wait lets the popup run on after a click, so that the next tap or assertion meets the
    /// new page.
    /// </summary>
    private void Tap(ButtonEx arrow)
    {
        _bed.Host.Click(arrow);
        _bed.Wait(0.2f);
    }

    [Fact]
    public void Three_pages_light_their_dots_and_show_only_the_arrows_that_lead_somewhere()
    {
        _popup.SetData(Paths(3));
        Show();
        Assert.Equal(WordManager.GetWord("how_to_play"), _popup.txtTitle!.Value);
        Assert.Equal((false, true, 0), Arrows());
        Tap(_popup.BtnArrowRight);
        Assert.Equal((true, true, 1), Arrows());
        Tap(_popup.BtnArrowRight);
        Assert.Equal((true, false, 2), Arrows());
        Tap(_popup.BtnArrowLeft);
        Assert.Equal((true, true, 1), Arrows());
        _bed.Frames(60);
        // Page 1 of three lies at 1 / (3 - 1) = 0.5. The position is read after 60 more frames,
        // once the scroll has had time to settle; the index and arrows were already right before
        // that.
        Assert.Equal(0.5f, _popup.ScrollRectSnap.HorizontalNormalizedPosition, 2);
    }

    [Fact]
    public void A_swipe_turns_the_page_and_the_dots_follow()
    {
        _popup.SetData(Paths(3));
        Show();
        // Dragging to the left brings in the next page, so the index goes from 0 to 1.
        _bed.Host.Drag(_popup.ScrollRectSnap.GameObject, new Vector2(-500, 0), 10);
        _bed.Frames(2);
        Assert.Equal(1, _popup.ScrollRectSnap.HorizontalIndex);
        Assert.Equal((true, true, 1), Arrows());
    }

    /// <summary>
    /// One page and none look alike in the arrows, so the counts of elements, dots and pages tell
    /// them apart.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, false, false)]
    public void A_set_of_one_or_no_page_shows_no_arrow(int pages, bool left, bool right)
    {
        _popup.SetData(Paths(pages));
        Show();
        Assert.Equal((left, right), (Arrows().Left, Arrows().Right));
        Assert.Equal(pages, _popup.CreatedElements.Count(e => e.GameObject.ActiveSelf));
        Assert.Equal(pages, _popup.PageDots.Dots.Count(d => d.GameObject.ActiveSelf));
        Assert.Equal(pages, _popup.ScrollRectSnap.HorizontalPageCount);
    }

    [Fact]
    public void An_id_without_rows_gives_no_page_and_the_arrows_do_nothing()
    {
        // No row has id 99, so the lookup yields an empty set; the popup must still open, with no
        // dot lit (-1).
        _popup.SetData(99);
        Show();
        Assert.Equal(0, _popup.ScrollRectSnap.HorizontalPageCount);
        Assert.All(_popup.CreatedElements, e => Assert.False(e.GameObject.ActiveSelf));
        Assert.Equal((false, false, -1), Arrows());
    }

    [Fact]
    public void Rows_are_shown_in_their_order()
    {
        _popup.SetData(5);
        Show();
        _bed.Until(() => _popup.CreatedElements.Take(3).All(e => e.RawImage.Texture is not null), "pages loaded");
        // The rows are installed as 3, 1, 2, and picture n is 10 * n wide, so the widths 10, 20,
        // 30 prove that the pages follow the order column.
        Assert.Equal([10, 20, 30], _popup.CreatedElements.Take(3).Select(e => e.RawImage.Texture!.Width));
    }

    [Fact]
    public void A_smaller_set_after_a_larger_one_hides_the_surplus_and_starts_again_at_the_first_page()
    {
        _popup.SetData(Paths(4));
        Show();
        Tap(_popup.BtnArrowRight);
        Tap(_popup.BtnArrowRight);
        // The copy keeps the elements as they were before the second fill; comparing it afterwards
        // shows that the four are reused and none is added or removed.
        var elements = _popup.CreatedElements.ToList();
        _popup.SetData(Paths(2));
        _bed.Frame();
        Assert.Equal(elements, _popup.CreatedElements);
        Assert.Equal([true, true, false, false], elements.Select(e => e.GameObject.ActiveSelf));
        // The index stood at 2, which a set of two pages does not have, so the fill has to put it
        // back to 0.
        Assert.Equal(0, _popup.ScrollRectSnap.HorizontalIndex);
        Assert.Equal((false, true, 0), Arrows());
        Tap(_popup.BtnArrowRight);
        Tap(_popup.BtnArrowRight); // hidden now: the index stays on the last page
        Assert.Equal(1, _popup.ScrollRectSnap.HorizontalIndex);
    }

    [Fact]
    public void Open_and_close_are_announced_and_a_tap_outside_closes_it()
    {
        var log = new List<string>();
        // Both subscriptions are made before the popup opens, or the open signal would be missed.
        _popup.OnOpenAsObservable.Subscribe(_ => log.Add("open"));
        _popup.OnCloseAsObservable.Subscribe(_ => log.Add("close"));
        _popup.SetData(6);
        Show();
        _bed.Wait(0.5f);
        _bed.Host.TapBehindPopup();
        Assert.Equal(["open", "close"], log);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
    }
}
