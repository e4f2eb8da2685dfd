/*
 * Builds the scene that the scroll tests share: a masked view, oversized content and one button
 * that counts its clicks. The constructor wires everything up and runs one frame, so tests start
 * from a view that has already been updated. Disposing the fixture disposes the host it created.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.Widgets;

/// <summary>A 400 × 300 scroll view at the screen centre whose content is 1000 × 1000, pinned to its top-left.</summary>
public sealed class ScrollViewFixture : IDisposable
{
    public const float ViewWidth = 400, ViewHeight = 300, ContentSize = 1000;

    public ScrollViewFixture(bool horizontal = false, bool vertical = true)
    {
        Host = WidgetFixture.Host(out var canvas);
        var view = UiFixture.Image(canvas.Transform, "Scroll", Vector2.Zero, new Vector2(ViewWidth, ViewHeight), Color.Gray);
        view.GameObject.AddComponent<RectMask>();
        Scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform).RectTransform!;
        // With anchors and pivot all in the top-left corner, AnchoredPosition is zero when the
        // content is unscrolled.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(ContentSize, ContentSize);
        Content = content;
        Scroll.Content = content;
        Scroll.Horizontal = horizontal;
        Scroll.Vertical = vertical;
        Button = WidgetFixture.Widget<Button>(content, "Item", new Vector2(200, -100), new Vector2(300, 100));
        // Anchors the button to the content's top-left corner, so it can be tapped before any
        // scrolling.
        Button.RectTransform().AnchorMin = Button.RectTransform().AnchorMax = new Vector2(0, 1);
        Button.OnClick.AddListener(() => Clicks++);
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public ScrollRect Scroll { get; }
    public RectTransform Content { get; }
    public Button Button { get; }
    public int Clicks { get; private set; }

    /// <summary>
    /// Worked out anew on each read from the view's object.
    /// </summary>
    public Vector2 ViewCentre => HeadlessHost.ScreenPointOf(Scroll.GameObject);

    public void Dispose() => Host.Dispose();
}

internal static class RectTransformOf
{
    /// <summary>
    /// The cast throws InvalidCastException for a component whose transform is not a RectTransform.
    /// </summary>
    public static RectTransform RectTransform(this Component c) => (RectTransform)c.Transform;
}
