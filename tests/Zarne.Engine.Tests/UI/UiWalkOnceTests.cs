/*
 * Guards the caching of the UI walk from both sides. The first test counts walks over 20 frames
 * while the target moves at chosen points of the frame, so a needless walk shows up as a wrong
 * count. The second makes one change after a frame and asks for a hit at once, so a stale walk
 * shows up as the wrong object name. Both use the canvas built in the constructor, with the target
 * 200 units right of the centre and the pointer or test point on it.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.UI;

/// <summary>
/// The pointer's hits and the drawing use the last walk of the UI while nothing it read has changed: a screen that
/// stands still is not walked again, and a frame walks it once unless its trees change both between frames and within it.
/// </summary>
public sealed class UiWalkOnceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;
    private readonly Image _target;
    private readonly Vector2 _centre;

    public UiWalkOnceTests()
    {
        _canvas = UiFixture.Canvas(_host);
        _centre = _host.ScreenSize / 2;
        _target = UiFixture.Image(_canvas.Transform, "Target", new Vector2(200, 0), new Vector2(100, 100));
        // The button gives the pointer something to hover, which the first test checks at its end.
        _target.GameObject.AddComponent<Button>();
        UiFixture.Image(_canvas.Transform, "Other", new Vector2(-200, 0), new Vector2(100, 100));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Moves its object a little in every update, as a tween does.</summary>
    private sealed class Drifter : Behaviour
    {
        /// <summary>
        /// At 0.01 a frame the target drifts by well under one unit in a whole test, so the pointer
        /// stays on it while the tree still changes.
        /// </summary>
        protected override void Update() => ((RectTransform)Transform).AnchoredPosition += new Vector2(0.01f, 0);
    }

    public enum Motion { Nothing, MovedInUpdates, MovedAfterTheDrawing, MovedInUpdatesAndAfterTheDrawing }

    /// <summary>
    /// A move in the updates costs one walk, since the drawing must see it. A move after the
    /// drawing costs one in the next frame. With both, the pointer's walk is out of date again by
    /// the time of the drawing, which makes two.
    /// </summary>
    [Theory]
    [InlineData(Motion.Nothing, 0)]
    [InlineData(Motion.MovedInUpdates, 1)]
    [InlineData(Motion.MovedAfterTheDrawing, 1)]
    [InlineData(Motion.MovedInUpdatesAndAfterTheDrawing, 2)]
    public void A_frame_with_the_pointer_on_a_button_walks_the_ui_only_after_a_change_and_once_unless_it_changes_between_frames_and_within_one(Motion motion,
        int walksPerFrame)
    {
        if (motion is Motion.MovedInUpdates or Motion.MovedInUpdatesAndAfterTheDrawing) _target.GameObject.AddComponent<Drifter>();
        if (motion is Motion.MovedAfterTheDrawing or Motion.MovedInUpdatesAndAfterTheDrawing)
            _host.Context.Loop.Register(FramePhase.EndOfFrame, () => _target.RectTransform.AnchoredPosition += new Vector2(0.01f, 0));
        _host.MovePointer(_centre + new Vector2(200, 0));
        // These frames take in the setup and the first hover, so that the count below holds only
        // the steady state.
        _host.RunFrames(5);

        long before = _host.Context.Ui.Walks;
        _host.RunFrames(20);

        // Two walks per frame must give exactly 40; both too many and too few fail.
        Assert.Equal(20 * walksPerFrame, _host.Context.Ui.Walks - before);
        Assert.Same(_target.GameObject, _host.Context.EventSystem.Hovered);
    }

    public enum Change
    {
        MovedAway, Deactivated, Destroyed, ScaledOff, TurnedAway, CoveredByANewImage, CoverSentBehind, OtherCanvasRaised,
        GroupStopsBlocking, ReparentedUnderAHiddenParent, ScreenResized, AnchorsMoved,
    }

    [Theory]
    [InlineData(Change.MovedAway, "Over")]
    [InlineData(Change.Deactivated, "Over")]
    [InlineData(Change.Destroyed, "Over")]
    [InlineData(Change.ScaledOff, "Over")]
    [InlineData(Change.TurnedAway, "Over")]
    [InlineData(Change.CoveredByANewImage, "Cover")]
    [InlineData(Change.CoverSentBehind, "Target")]
    [InlineData(Change.OtherCanvasRaised, "Over")]
    [InlineData(Change.GroupStopsBlocking, "Over")]
    [InlineData(Change.ReparentedUnderAHiddenParent, "Over")]
    [InlineData(Change.ScreenResized, "")]
    [InlineData(Change.AnchorsMoved, "Over")]
    public void A_change_between_frames_reaches_the_next_hit_test(Change change, string expected)
    {
        // This image lies at the same spot on a lower canvas, so a target that stops catching the
        // point gives a named hit and not just an empty one.
        var below = UiFixture.Canvas(_host, "Below", sortingOrder: -1);
        UiFixture.Image(below.Transform, "Over", new Vector2(200, 0), new Vector2(100, 100));
        Image? cover = null;
        // Added after the target, the cover is the later sibling and so lies on top until it is
        // sent behind.
        if (change == Change.CoverSentBehind) cover = UiFixture.Image(_canvas.Transform, "Cover", new Vector2(200, 0), new Vector2(120, 120));
        var group = _target.GameObject.AddComponent<CanvasGroup>();
        var point = _centre + new Vector2(200, 0);
        _host.RunFrame();
        var first = _host.Context.Ui.Raycast(point)?.GameObject.Name;
        // Proves that the object on top caught the point before the change; without this the
        // second hit would prove little.
        Assert.Equal(change == Change.CoverSentBehind ? "Cover" : "Target", first);

        switch (change)
        {
            case Change.MovedAway: _target.RectTransform.AnchoredPosition = new Vector2(0, 300); break;
            case Change.Deactivated: _target.GameObject.SetActive(false); break;
            case Change.Destroyed: _host.Context.DestroyImmediate(_target.GameObject); break;
            // The scale leaves a square 10 wide, reaching 5 from its centre; the point 30 away was
            // inside the old half width of 50.
            case Change.ScaledOff: _target.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1f); point += new Vector2(30, 0); break;
            // The point (45, 45) is inside the upright square, but a square turned by 45° reaches
            // only where |x| + |y| is up to about 70.7, and here the sum is 90.
            case Change.TurnedAway: _target.Transform.LocalEulerAngles = new Vector3(0, 0, 45); point += new Vector2(45, 45); break;
            case Change.CoveredByANewImage: UiFixture.Image(_canvas.Transform, "Cover", new Vector2(200, 0), new Vector2(120, 120)); break;
            case Change.CoverSentBehind: cover!.Transform.SetAsFirstSibling(); break;
            case Change.OtherCanvasRaised: below.SortingOrder = 5; break;
            case Change.GroupStopsBlocking: group.BlocksRaycasts = false; break;
            case Change.ReparentedUnderAHiddenParent:
                var hidden = new GameObject("Hidden", _canvas.Transform);
                hidden.SetActive(false);
                // The world position is kept, so only the hidden parent can take the target out of
                // the hit test.
                _target.Transform.SetParent(hidden.Transform, worldPositionStays: true);
                break;
            case Change.ScreenResized: _host.ScreenSize *= 2; break;
            // Anchored to the canvas's upper right corner, the target keeps its 200 units to the
            // right and ends up off the screen.
            case Change.AnchorsMoved: _target.RectTransform.AnchorMin = _target.RectTransform.AnchorMax = Vector2.One; break;
        }
        // No frame runs between the change and this call, so the hit test itself has to notice
        // that the last walk is out of date.
        var hit = _host.Context.Ui.Raycast(point)?.GameObject.Name ?? "";

        // Where the target no longer catches the point, what lies below it does (the other canvas's image);
        // on a screen twice the size nothing lies under the old point.
        Assert.Equal(expected, hit);
    }
}
