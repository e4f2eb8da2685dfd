using System.Numerics;
using Zarne.Home;
using Zarne.Home.Units;

namespace Zarne.Tests.Home.Units;

/// <summary>
/// The unit's whole card laid out by its screen-shape fitter: as wide as the canvas at 1334:1000 when it
/// opens, as high as the canvas after the first tap (a 4:3 screen closes at once), on several screens.
/// </summary>
public sealed class UnitCardFitTests
{
    public static TheoryData<int, int, float, float, float, float, bool> Screens => new()
    {
        // screen w, h; canvas w, h; the card's width opened, its width after the first tap; closed by that tap
        { 1334, 750, 1334, 750, 1334, 750 * 1.333f, false },
        // a wide screen keeps the layout's 750 units of height and gains width
        { 1920, 1080, 1333.33f, 750, 1333.33f, 750 * 1.333f, false },
        { 2160, 1080, 1500, 750, 1500, 750 * 1.333f, false },
        { 2048, 1536, 1334, 1000.5f, 1334, 0, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_card_takes_the_canvas_width_then_its_height(int width, int height, float canvasW, float canvasH,
        float openedW, float tappedW, bool closes)
    {
        var page = new UnitDetailPage(Zarne.TestSupport.TestScene.Home());
        using var bed = new UnitPagesBed(new Vector2(width, height), page, new FakePage(PageType.UnitLvupSelectMaterial),
            new FakePage(PageType.UnitEvolveSelectMaterial), new FakePage(PageType.UnitEquipChange), new FakePage(PageType.Board));
        var canvas = CanvasManager.Instance!.DefaultCanvasRectTransform.Rect.Size;
        Assert.Equal(canvasW, canvas.X, 1f);
        Assert.Equal(canvasH, canvas.Y, 1f);
        bed.Bed.Go(new UnitDetailRequest(2, [2]));
        bed.Bed.Host.Click(page.View!.CardButton.GameObject);
        bed.Bed.Host.RunFrames(5);
        var card = page.CardPage!.View!;

        // Opened: the canvas's width at 1334:1000; the picture fills the fitted frame and the rarity frame stands around it.
        AssertSize(new Vector2(openedW, openedW * 1000f / 1334f), card.ResizeRect.Rect.Size);
        AssertSize(card.ResizeRect.Rect.Size, card.UnitCard.RectTransform.Rect.Size);
        AssertSize(card.ResizeRect.Rect.Size + new Vector2(16, 16), card.Effect.RectTransform!.Rect.Size);

        bed.Bed.Host.Click(card.Button.GameObject);
        bed.Bed.Host.RunFrames(5);
        if (closes)
        {
            Assert.True(card.IsDestroyed);
            return;
        }
        AssertSize(new Vector2(tappedW, canvasH), card.ResizeRect.Rect.Size);
        AssertSize(card.ResizeRect.Rect.Size, card.UnitCard.RectTransform.Rect.Size);
    }

    private static void AssertSize(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1f);
        Assert.Equal(expected.Y, actual.Y, 1f);
    }
}
