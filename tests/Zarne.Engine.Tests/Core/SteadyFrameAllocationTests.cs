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
public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Screen { ButtonsUnderGroups, TextsUnderAMask, WorldCamerasAndHooks, PointerOverAButton }

    [Theory]
    [InlineData(Screen.ButtonsUnderGroups)]
    [InlineData(Screen.TextsUnderAMask)]
    [InlineData(Screen.WorldCamerasAndHooks)]
    [InlineData(Screen.PointerOverAButton)]
    public void A_steady_frame_allocates_nothing(Screen screen)
    {
        Build(screen);
        _host.Recorder.KeepRecords = false;
        // The first frames lay out, build meshes and size the buffers.
        _host.RunFrames(30);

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
                    row.AddComponent<CanvasGroup>().Interactable = i != 2;
                    var button = UiFixture.Image(row.Transform, "Button", new Vector2(0, 200 - i * 80), new Vector2(300, 60));
                    button.GameObject.AddComponent<Button>();
                    new GameObject("Label", button.Transform).AddComponent<Zarne.Engine.UI.Text>().Value = $"ボタン {i}";
                }
                if (screen == Screen.PointerOverAButton) _host.MovePointer(HeadlessHost.ScreenPointOf(_host.Find("Canvas/Row1/Button")));
                break;
            case Screen.TextsUnderAMask:
                var viewport = UiFixture.Image(canvas.Transform, "Viewport", Vector2.Zero, new Vector2(600, 300));
                viewport.GameObject.AddComponent<RectMask>();
                for (int i = 0; i < 20; i++)
                {
                    var text = new GameObject($"Line{i}", viewport.Transform).AddComponent<Zarne.Engine.UI.Text>();
                    text.Value = i % 2 == 0 ? $"行 {i}" : $"<color=#ff0>★</color> {i}";
                    text.RectTransform.AnchoredPosition = new Vector2(0, 280 - i * 40);
                    text.RectTransform.SizeDelta = new Vector2(500, 36);
                }
                break;
            case Screen.WorldCamerasAndHooks:
                for (int i = 0; i < 3; i++)
                {
                    var go = new GameObject($"Camera{i}", _host.Context);
                    go.Transform.LocalPosition = new Vector3(0, 0, -10);
                    go.AddComponent<Camera>().Depth = 2 - i;
                    var sprite = new GameObject($"Sprite{i}", _host.Context).AddComponent<SpriteRenderer>();
                    sprite.Texture = _host.Context.Textures.Create(TextureFactory.SolidImage(16, 16, Color.White), $"sprite{i}");
                }
                int ticks = 0;
                _host.Context.Loop.Register(FramePhase.Update, () => ticks++);
                _host.Context.Loop.Register(FramePhase.EndOfFrame, () => ticks--);
                break;
        }
    }
}
