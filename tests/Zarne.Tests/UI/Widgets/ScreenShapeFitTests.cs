using System.Numerics;
using Zarne.Engine.UI;
using Zarne.Home;
using Zarne.Scenario.Views;

namespace Zarne.Tests.UI.Widgets;

/// <summary>
/// The full-screen pictures of the templates on the layout canvas's screen, a very wide one and a 4:3 one: each
/// covers the whole screen, a story's background keeping the 16:9 shape of its picture.
/// </summary>
public sealed class ScreenShapeFitTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var picture in new[] { "home background", "story background" })
        {
            foreach (var (w, h) in new[] { (1334, 750), (2340, 1080), (1024, 768) }) cases.Add(picture, w, h);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_full_screen_picture_covers_the_whole_screen(string picture, int width, int height)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        RectTransform rect;
        using (bed.Host.Context.BeginConstruction())
        {
            rect = picture == "home background" ? HomeBackground(bed) : StoryBackground(bed);
        }
        bed.Host.RunFrames(2);

        var shown = rect.WorldRect;
        Assert.True(shown.XMin <= 0.5f && shown.YMin <= 0.5f && shown.XMax >= width - 0.5f && shown.YMax >= height - 0.5f,
            $"{picture} at {width}x{height} covers only {shown}");
        if (picture == "story background") Assert.Equal(1334f / 750f, shown.Width / shown.Height, 2);
    }

    private static RectTransform HomeBackground(UiTestBed bed) =>
        BackgroundManager.Create(bed.Canvas.DefaultCanvasUIArea).GameObject.RectTransform!;

    private static RectTransform StoryBackground(UiTestBed bed)
    {
        var view = AdvView.BuildTemplate(bed.Host.Context);
        view.Transform.SetParent(bed.Canvas.PageParent, worldPositionStays: false);
        var layer = view.Transform.Find("BackgroundRoot/Background0")!.GameObject;
        layer.SetActive(true);
        return layer.RectTransform!;
    }
}
