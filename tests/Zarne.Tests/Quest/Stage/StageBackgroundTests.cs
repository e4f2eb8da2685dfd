using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest.Stage;

namespace Zarne.Tests.Quest.Stage;

public sealed class StageBackgroundTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0.5f, 0f, 4f, 2f, 2f, 0f)]   // half the horizontal travel, none of the vertical
    [InlineData(0f, 0f, 4f, 2f, 0f, 0f)]     // a ground layer stays where it is in the world
    [InlineData(1f, 1f, -3f, 1f, -3f, 1f)]   // a sky layer travels with the camera
    public void A_layer_moves_its_parallax_share_of_the_cameras_travel(float px, float py, float dx, float dy, float wx, float wy)
    {
        var start = new Vector2(10f, 1f);
        var world = StageBackground.WorldShift(start, start + new Vector2(dx, dy), new Vector2(px, py));
        Assert.Equal(new Vector2(wx, wy), world);
        // On the screen it slides back by the part it does not follow.
        var screen = StageBackground.ScreenShift(start, start + new Vector2(dx, dy), new Vector2(px, py));
        Assert.Equal((new Vector2(wx, wy) - new Vector2(dx, dy)) * FieldCamera.PixelsPerUnit, screen);
    }

    [Fact]
    public void A_layer_follows_the_field_camera_and_never_shifts_past_its_margin()
    {
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        var field = new GameObject("Field", canvas, rectTransform: true);
        var camera = field.AddComponent<FieldCamera>();
        var layer = new GameObject("Layer", canvas, rectTransform: true);
        layer.RectTransform!.AnchoredPosition = new Vector2(3, 4);
        var background = StageBackground.Add(layer, camera, new Vector2(0.9f, 0f), margin: 50f);

        background.UpdatePosition(Vector2.Zero, new Vector2(5f, 0f));
        Assert.Equal(3f - 0.5f * FieldCamera.PixelsPerUnit, layer.RectTransform.AnchoredPosition.X, 3);
        Assert.Equal(4f, layer.RectTransform.AnchoredPosition.Y);

        background.UpdatePosition(Vector2.Zero, new Vector2(50f, 0f));
        Assert.Equal(3f - 50f, layer.RectTransform.AnchoredPosition.X, 3);
    }
}
