/*
 * Lays out the same column on a wide and a narrow screen and compares the measurements. Lay builds
 * the scene in a host of its own, runs frames until the layout has settled and returns plain
 * numbers; the test then checks each screen by itself and the two against each other. Both screens
 * are 750 high, so only the width differs between them.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.Tests.UI.Widgets;

/// <summary>
/// A text box in a column, its height kept by its text, and a bar whose size follows the box, laid out on two
/// screens: the canvas follows the screen's height, so a narrower screen wraps the text into more lines.
/// </summary>
public sealed class LayoutFitterScreenTests
{
    /// <summary>
    /// Long enough to need more lines at a width of 620 than at 1254, which the comparison of the
    /// two heights relies on.
    /// </summary>
    private const string Sentence = "敵全体に大ダメージを与え、さらに三ターンの間だけ味方全員の攻撃力と防御力と速さを大きく上げる。";

    /// <summary>
    /// Holds measurements only, since the host is disposed when Lay returns. BarPreferred carries
    /// the bar's minimum width in X and its preferred height in Y.
    /// </summary>
    private sealed record Laid(float BoxHeight, float TextHeight, float BelowY, Vector2 BarPreferred, float Width);

    private static Laid Lay(Vector2 screen)
    {
        using var host = new HeadlessHost(screenSize: screen);
        var canvas = ViewFactory.RootCanvas(host.Context, "Canvas", 0);
        // A match of 1 scales by height alone. With equal heights both screens get the same scale,
        // so a narrower screen really leaves less room for the text.
        canvas.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = 1f;
        FlexibleTextView view;
        LayoutElement bar;
        GameObject below;
        using (host.Context.BeginConstruction())
        {
            var column = new GameObject("Column", canvas.Transform, rectTransform: true);
            column.RectTransform!.Stretch(40, 40, 40, 40);
            var group = column.AddComponent<VerticalLayoutGroup>();
            group.ChildControlHeight = true;
            group.ChildControlWidth = true;
            // Without this, spare height would be shared out among the rows and the box could
            // become taller than its text.
            group.ChildForceExpandHeight = false;

            var box = new GameObject("Description", column.Transform, rectTransform: true);
            view = box.AddComponent<FlexibleTextView>();
            view.direction = Direction.Vertical;
            view.Reset();
            view.txt!.FontSize = 28;
            view.SetTxt(Sentence);

            var barObject = new GameObject("Bar", column.Transform, rectTransform: true);
            bar = barObject.AddComponent<LayoutElement>();
            var sync = barObject.AddComponent<LayoutElementSync>();
            var source = new GameObject("Source", canvas.Transform, rectTransform: true);
            source.RectTransform!.SizeDelta = new Vector2(120, 36);
            sync.syncFrom = source.RectTransform;
            // Just these two values are copied from the source: its width of 120 becomes the bar's
            // minimum width and its height of 36 the preferred height.
            sync.syncPreferredHeight = sync.syncMinWidth = true;

            below = new GameObject("Below", column.Transform, rectTransform: true);
            below.AddComponent<LayoutElement>().PreferredHeight = 10;
        }
        // The width decides the wrapping, the wrapping the box's height, and that height the place
        // of the row below, so several frames run before anything is measured.
        host.RunFrames(3);
        var rect = view.GameObject.RectTransform!.Rect;
        return new Laid(rect.Height, view.txt!.PreferredHeight, below.RectTransform!.LocalPosition.Y,
            new Vector2(bar.MinWidth, bar.PreferredHeight), rect.Width);
    }

    [Fact]
    public void The_text_box_keeps_its_texts_height_on_both_screens_and_grows_as_a_narrower_one_wraps_it()
    {
        var wide = Lay(new Vector2(1334, 750));
        var narrow = Lay(new Vector2(700, 750));

        foreach (var laid in new[] { wide, narrow })
        {
            Assert.Equal(laid.TextHeight, laid.BoxHeight, 1);
            Assert.Equal(new Vector2(120, 36), laid.BarPreferred);
        }
        // The column has a margin of 40 on each side, which leaves 1254 and 620.
        Assert.Equal(1334 - 80, wide.Width, 1);
        Assert.Equal(700 - 80, narrow.Width, 1);
        Assert.True(narrow.BoxHeight > wide.BoxHeight, $"{narrow.BoxHeight} is not above {wide.BoxHeight}");
        // The rows below move down by what the box grew.
        Assert.Equal(wide.BelowY - (narrow.BoxHeight - wide.BoxHeight), narrow.BelowY, 1);
    }
}
