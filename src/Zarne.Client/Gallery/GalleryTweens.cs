/*
 * Starts looping tweens on small coloured boxes laid out in two rows of three around a given
 * point. Each box is made by Box at its starting state and then given one tween with a loop count
 * of -1, so the tweens run on with nothing here holding or stopping them.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Tweening;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.Client.Gallery;

/// <summary>A few endless tweens: a turn beyond 360°, a fade, a move, a scale pulse, a radial fill and a shake.</summary>
internal static class GalleryTweens
{
    public static void Start(Transform root, Vector2 at)
    {
        GalleryParts.Label(root, "TweensTitle", "Tweens", at + new Vector2(0, 110), 22, 360);
        var spin = Box(root, "Spin", at + new Vector2(-110, 40), new Color(0.9f, 0.4f, 0.3f));
        // A full turn ends where it began, so restarting the loop shows no jump, and linear easing
        // keeps the speed even across the seam.
        spin.Transform.DOLocalRotate(new Vector3(0, 0, 360), 2f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);

        var fade = Box(root, "Fade", at + new Vector2(0, 40), new Color(0.3f, 0.8f, 0.5f));
        fade.DOFade(0.15f, 1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var pulse = Box(root, "Pulse", at + new Vector2(110, 40), new Color(0.95f, 0.8f, 0.2f));
        pulse.Transform.DOScale(1.3f, 0.6f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Yoyo);

        var move = Box(root, "Move", at + new Vector2(-110, -60), new Color(0.5f, 0.5f, 0.95f));
        // The target is an absolute anchored x, so at.X is added: the box travels from at.X - 110
        // to at.X + 110, passing the shake box on its row.
        move.RectTransform.DOAnchorPosX(at.X + 110, 1.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        var fill = Box(root, "Fill", at + new Vector2(110, -60), new Color(0.9f, 0.3f, 0.8f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        // The tween runs from the current amount, so the box is emptied first.
        fill.FillAmount = 0f;
        fill.DOFillAmount(1f, 2f).SetEase(Ease.Linear).SetLoops(-1);

        var shake = Box(root, "Shake", at + new Vector2(0, -60), new Color(0.9f, 0.9f, 0.9f));
        shake.RectTransform.DOShakeAnchorPos(1f, 8f).SetLoops(-1);
    }

    private static Image Box(Transform root, string name, Vector2 at, Color color)
    {
        var image = GalleryParts.Node(root, name, at, new Vector2(60, 60)).AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
