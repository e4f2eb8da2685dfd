/*
 * Starts a second camera shake while the first is still running and watches the field's anchored
 * position until the shaking ends, to show that the offset stays horizontal and the resting place
 * is not lost.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Quest.Stage;

namespace Zarne.Tests.Quest.Stage;

public sealed class FieldCameraShakeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_shake_moves_the_field_sideways_only_and_a_new_shake_completes_the_running_one_so_the_field_comes_back()
    {
        var field = new GameObject("Field", ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform, rectTransform: true);
        field.RectTransform!.AnchoredPosition = new Vector2(5, 7);
        var camera = field.AddComponent<FieldCamera>();
        float widest = 0f;

        camera.Shake(1f);
        _host.RunFrames(3);
        camera.Shake(2f);
        _host.RunUntil(() =>
        {
            widest = MathF.Max(widest, MathF.Abs(field.RectTransform.AnchoredPosition.X - 5));
            Assert.Equal(7f, field.RectTransform.AnchoredPosition.Y);
            return !camera.IsShaking;
        }, 60, "the shake ends");

        // The upper bound is the second shake's own strength of 2 in pixels, so leftovers of the
        // first may not add to it. The lower bound proves that the field moved at all.
        Assert.InRange(widest, 0.01f, 2 * FieldCamera.SHAKE_STRENGTH * FieldCamera.PixelsPerUnit + 0.01f);
        Assert.Equal(new Vector2(5, 7), field.RectTransform.AnchoredPosition);
    }
}
