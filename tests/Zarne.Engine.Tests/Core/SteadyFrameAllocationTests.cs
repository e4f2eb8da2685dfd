/*
 * Measures the bytes the frame's thread allocates over 120 frames of a settled screen and demands
 * exactly zero. A test case builds one of several screens, runs warm-up frames until layout,
 * meshes and buffers have their size, and then compares the thread's allocation counter before and
 * after. Whatever a screen needs, such as hooks and arrays, has to be created while it is built,
 * because a single object made later fails the test.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Engine.World;

namespace Zarne.Engine.Tests.Core;

/// <summary>A frame in which nothing changes allocates nothing on the frame's thread: no collection pauses an idle screen.</summary>
[Collection(AloneCollection.Name)]
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // No texts: a glyph from a font still loading lays every text out again when it comes, whenever that is.
    public enum Screen { ButtonsUnderGroups, ImagesUnderAMask, WorldCamerasAndHooks, PointerOverAButton, PooledRowsSwitchedOffAndOn }

    [Theory]
    [InlineData(Screen.ButtonsUnderGroups)]
    [InlineData(Screen.ImagesUnderAMask)]
    [InlineData(Screen.WorldCamerasAndHooks)]
    [InlineData(Screen.PointerOverAButton)]
    [InlineData(Screen.PooledRowsSwitchedOffAndOn)]
    public void A_steady_frame_allocates_nothing(Screen screen)
    {
        ExactAllocationCounts.Require();
        Build(screen);
        // Switched off ahead of the measured frames, so that records kept for inspection are not
        // counted as the frame's own memory.
        _host.Recorder.KeepRecords = false;
        // The first frames lay out, build meshes and size the buffers.
        _host.RunFrames(30);

        // The counter gives the total ever allocated by this thread, not what is still alive, so a
        // collection in between cannot hide an allocation. Work on other threads is not included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private void Build(Screen screen)
    {
        var canvas = UiFixture.Canvas(_host);
        switch (screen)
        {
            case Screen.ButtonsUnderGroups:
            case Screen.PointerOverAButton:
                canvas.GameObject.AddComponent<CanvasGroup>();
                for (int i = 0; i < 6; i++)
                {
                    var row = new GameObject($"Row{i}", canvas.Transform);
                    // Row 2 is not interactable, so the steady frames cover both states of a
                    // group.
                    row.AddComponent<CanvasGroup>().Interactable = i != 2;
                    var button = UiFixture.Image(row.Transform, "Button", new Vector2(0, 200 - i * 80), new Vector2(300, 60));
                    button.GameObject.AddComponent<Button>();
                    UiFixture.Image(button.Transform, "Icon", new Vector2(-100, 0), new Vector2(40, 40));
                }
                // The two screens share one tree; this one also puts the pointer on the button in
                // Row1, once, and leaves it there. Row1 is interactable.
                if (screen == Screen.PointerOverAButton) _host.MovePointer(HeadlessHost.ScreenPointOf(_host.Find("Canvas/Row1/Button")));
                break;
            case Screen.ImagesUnderAMask:
                var viewport = UiFixture.Image(canvas.Transform, "Viewport", Vector2.Zero, new Vector2(600, 300));
                viewport.GameObject.AddComponent<RectMask>();
                // The rows run from y = 280 down to 280 - 19 * 40 = -480. That is a span of 760
                // against a viewport 300 high, so they cannot all fit inside the mask.
                for (int i = 0; i < 20; i++)
                    UiFixture.Image(viewport.Transform, $"Row{i}", new Vector2(0, 280 - i * 40), new Vector2(500, 36));
                break;
            case Screen.WorldCamerasAndHooks:
                for (int i = 0; i < 3; i++)
                {
                    var go = new GameObject($"Camera{i}", _host.Context);
                    go.Transform.LocalPosition = new Vector3(0, 0, -10);
                    // Depths are 2, 1, 0, the reverse of the order of creation, so creation order
                    // and depth order differ.
                    go.AddComponent<Camera>().Depth = 2 - i;
                    var sprite = new GameObject($"Sprite{i}", _host.Context).AddComponent<SpriteRenderer>();
                    sprite.Texture = _host.Context.Textures.Create(TextureFactory.SolidImage(16, 16, Color.White), $"sprite{i}");
                }
                // Both hooks capture this one counter. Their delegates are created here, once, and
                // a frame only calls them.
                int ticks = 0;
                _host.Context.Loop.Register(FramePhase.Update, () => ticks++);
                _host.Context.Loop.Register(FramePhase.EndOfFrame, () => ticks--);
                break;
            case Screen.PooledRowsSwitchedOffAndOn:
                // As a battle's numbers go back to their pool and come out again: whole subtrees of behaviours.
                var rows = new GameObject[4];
                for (int i = 0; i < rows.Length; i++)
                {
                    rows[i] = new GameObject($"Row{i}", canvas.Transform);
                    rows[i].AddComponent<CanvasGroup>();
                    var button = UiFixture.Image(rows[i].Transform, "Button", new Vector2(0, 200 - i * 80), new Vector2(300, 60));
                    button.GameObject.AddComponent<Button>();
                    UiFixture.Image(button.Transform, "Icon", new Vector2(-100, 0), new Vector2(40, 40));
                }
                // Flips one row per frame: frames 0 to 3 switch rows 0 to 3 off, frames 4 to 7
                // switch them on again. The 30 warm-up frames contain three full rounds of eight
                // and the 120 measured ones fifteen, so activating and deactivating must
                // themselves allocate nothing.
                int frame = 0;
                _host.Context.Loop.Register(FramePhase.Update, () =>
                {
                    var row = rows[frame++ % rows.Length];
                    row.SetActive(!row.ActiveSelf);
                });
                break;
        }
    }
}
