/*
 * Runs the tween shortcuts of transforms and graphics inside a headless host, so that the real
 * frame loop advances them instead of a manager stepped by hand. The constructor puts one image on
 * a canvas and runs a frame; tests then start tweens on that image or its RectTransform and
 * advance the host by frames or until a condition holds. Tweens are reached through the host's
 * context, whose time scale and active count some tests set or read. Dispose shuts the host down
 * after each test.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Tweening.Shortcuts;

public sealed class ShortcutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Image _image;

    public ShortcutTests()
    {
        var canvas = UiFixture.Canvas(_host);
        _image = UiFixture.Image(canvas.Transform, "Box", Vector2.Zero, new Vector2(100, 100));
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    private RectTransform Rect => _image.RectTransform;

    [Fact]
    public void The_frame_loop_plays_shortcut_tweens_to_their_end()
    {
        var tween = Rect.DOAnchorPos(new Vector2(300, -50), 0.5f);
        _host.RunUntil(() => !tween.IsActive, 40, "tween completes");
        Assert.Equal(new Vector2(300, -50), Rect.AnchoredPosition);
    }

    /// <summary>
    /// The rows hold factories because the image belongs to the test instance and does not exist
    /// when the table is built. Each tween lasts 1 s, so that it is still playing after the few
    /// frames the test runs first. A new shortcut is covered by adding a row.
    /// </summary>
    public static TheoryData<string, Func<Image, Tween>> AllShortcuts => new()
    {
        { "DOLocalMove", i => i.Transform.DOLocalMove(new Vector3(10, 10, 0), 1) },
        { "DOLocalMoveX", i => i.Transform.DOLocalMoveX(10, 1) },
        { "DOLocalMoveY", i => i.Transform.DOLocalMoveY(10, 1) },
        { "DOAnchorPos", i => i.RectTransform.DOAnchorPos(new Vector2(10, 10), 1) },
        { "DOAnchorPosX", i => i.RectTransform.DOAnchorPosX(10, 1) },
        { "DOAnchorPosY", i => i.RectTransform.DOAnchorPosY(10, 1) },
        { "DOScale", i => i.Transform.DOScale(2f, 1) },
        { "DOLocalRotate", i => i.Transform.DOLocalRotate(new Vector3(0, 0, 720), 1, RotateMode.FastBeyond360) },
        { "DOFade", i => i.DOFade(0, 1) },
        { "DOColor", i => i.DOColor(Color.Red, 1) },
        { "DOFillAmount", i => i.DOFillAmount(0, 1) },
        { "DOShakePosition", i => i.Transform.DOShakePosition(1, 10) },
        { "DOShakeAnchorPos", i => i.RectTransform.DOShakeAnchorPos(1, 10) },
    };

    [Theory]
    [MemberData(nameof(AllShortcuts))]
    public void Each_shortcut_is_killed_when_its_object_is_destroyed(string name, Func<Image, Tween> make)
    {
        var tween = make(_image);
        _host.RunFrames(3);
        Assert.True(tween.IsPlaying, name);

        // The kill is checked only after the next frame, and the manager's count two frames later,
        // so neither is promised to follow at once from Destroy.
        GameObject.Destroy(_image.GameObject);
        _host.RunFrame();

        Assert.False(tween.IsActive, name);
        _host.RunFrames(2);
        Assert.Equal(0, _host.Context.Tweens.ActiveCount);
    }

    [Fact]
    public void A_game_time_tween_stalls_under_time_scale_zero_and_a_real_time_one_runs_on()
    {
        var canvasGroup = _image.GameObject.AddComponent<CanvasGroup>();
        // Frames go on while game time stands still, so only the tween with SetUpdate(true) can
        // use up its 0.2 s. The stalled one still counts as playing and resumes when the scale is
        // restored.
        _host.Context.Time.TimeScale = 0f;
        var game = Rect.DOAnchorPosX(200, 0.2f).SetEase(Ease.Linear);
        var real = canvasGroup.DOFade(0f, 0.2f).SetEase(Ease.Linear).SetUpdate(true);

        _host.RunFrames(30);

        Assert.Equal(0f, Rect.AnchoredPosition.X);
        Assert.True(game.IsPlaying);
        Assert.Equal(0f, canvasGroup.Alpha);
        Assert.False(real.IsActive);

        _host.Context.Time.TimeScale = 1f;
        _host.RunUntil(() => !game.IsActive, 30, "game-time tween ends once time runs");
        Assert.Equal(200f, Rect.AnchoredPosition.X);
    }

    /// <summary>
    /// Beyond a turn, 720 × 0.6 = 432 degrees, which reads back as 72. Fast takes the short way:
    /// from 0 to 350 is a turn of -10, so halfway is -5, read as 355.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.FastBeyond360, 720f, 0.25f, 180f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 0.6f, 72f)]
    [InlineData(RotateMode.Fast, 350f, 0.5f, 355f)]
    [InlineData(RotateMode.Fast, 90f, 0.5f, 45f)]
    public void Local_rotation_goes_beyond_a_turn_only_when_asked(RotateMode mode, float endZ, float at, float expectedZ)
    {
        var tween = _image.Transform.DOLocalRotate(new Vector3(0, 0, endZ), 1f, mode).SetEase(Ease.Linear);
        // Elapsed is a sum of float deltas, so a small margin avoids waiting one frame too many.
        _host.RunUntil(() => tween.Elapsed >= at - 1e-4f, 120, $"tween at {at}");
        Assert.Equal(expectedZ, _image.Transform.LocalEulerAngles.Z, 0);
    }

    [Fact]
    public void DOKill_stops_the_tweens_of_a_component()
    {
        var move = Rect.DOAnchorPosY(100, 1);
        var fade = _image.DOFade(0, 1);
        _host.RunFrame();
        // The count is 1 because the fade belongs to the Image, not to the RectTransform, although
        // both sit on the same object.
        Assert.Equal(1, Rect.DOKill());
        Assert.False(move.IsActive);
        Assert.True(fade.IsActive);
    }

    [Fact]
    public void A_shake_of_the_anchored_position_returns_exactly_to_its_start()
    {
        Rect.AnchoredPosition = new Vector2(40, 60);
        var shake = Rect.DOShakeAnchorPos(0.3f, 20f);
        // The end position equals the start, so the flag is needed to prove that the shake moved
        // anything in between.
        var moved = false;
        shake.OnUpdate(() => moved |= Rect.AnchoredPosition != new Vector2(40, 60));
        _host.RunUntil(() => !shake.IsActive, 60, "shake ends");
        Assert.True(moved);
        Assert.Equal(new Vector2(40, 60), Rect.AnchoredPosition);
    }
}
