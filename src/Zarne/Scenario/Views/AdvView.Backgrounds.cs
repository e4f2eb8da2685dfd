/*
 * Shows the scene's pictures: the background layers, the still and the panning background. One
 * layer is the front one, given by currentBackgroundIndex, and the next in the ring is the sub
 * layer, which is prepared out of sight and then brought in by BackgroundSlide. The usual order is
 * SetSubBackground, SetSubBackgroundPosition, BackgroundSlide. Textures arrive through LoadTexture
 * callbacks, so a picture may appear some time after the call that asked for it.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Rx;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario.Views;

public sealed partial class AdvView
{
    public int CurrentBackgroundIndex => currentBackgroundIndex;
    public IReadOnlyList<RawImage> Backgrounds => background;
    public RawImage Still => imgStill!;
    public Image BackgroundBlack => backgroundBlack!;

    public void SetBackground(BackgroundResourceType type, string? file, bool show, Color color) =>
        SetBackground(type, currentBackgroundIndex, file, show, color);

    /// <summary>
    /// The index wraps round: with two layers, front 1 gives sub layer (1 + 1) % 2 = 0.
    /// </summary>
    public void SetSubBackground(BackgroundResourceType type, string? file, bool show, Color color) =>
        SetBackground(type, (currentBackgroundIndex + 1) % background.Length, file, show, color);

    private void SetBackground(BackgroundResourceType type, int index, string? file, bool show, Color color)
    {
        // The callback below holds this layer and not the index, so a slide that changes the front
        // layer during loading does not send the texture to the other one.
        var layer = background[index];
        // Without a file the call only shows or hides the layer and tints it; the texture it
        // already has stays.
        if (string.IsNullOrEmpty(file))
        {
            layer.GameObject.SetActive(show);
            layer.Color = color;
            return;
        }
        BackgroundBlack.GameObject.SetActive(false);
        // Hidden until the new texture is there, so the old picture is not seen with the new
        // settings.
        layer.GameObject.SetActive(false);
        if (!show) return;
        if (file == "_white")
        {
            // No file is loaded for "_white": a layer without a texture shows as a plain area of
            // the given colour.
            layer.Texture = null;
            layer.Color = color;
            layer.GameObject.SetActive(true);
            return;
        }
        LoadTexture(AdvPresenter.ToBackgroundFilePath(type, file), texture =>
        {
            layer.Texture = texture;
            layer.Color = color;
            layer.GameObject.SetActive(true);
            var viewRect = GameObject.RectTransform!.Rect;
            if (type == BackgroundResourceType.AnimSS)
            {
                BackgroundBlack.GameObject.SetActive(true);
                // The smaller ratio keeps the picture inside the view, with AnimSSBlackSpace left
                // out of the height that has to fit. In a view of 1000 by 750, a texture 2000 wide
                // and 1000 high beyond that space gives min(0.5, 0.75) = 0.5. The black layer
                // fills what remains uncovered.
                float scale = MathF.Min(viewRect.Width / texture.Width, viewRect.Height / (texture.Height - AnimSSBlackSpace));
                layer.RectTransform.SizeDelta = new Vector2(texture.Width * scale, texture.Height * scale);
            }
            else
            {
                // Covers the background's own area, which reaches the screen's edges.
                FitAspect(layer, texture, backgroundRoot!.Rect);
            }
        });
    }

    /// <summary>Places the next layer one background size to the given side.</summary>
    public void SetSubBackgroundPosition(BackgroundPos positionType)
    {
        var layer = background[(currentBackgroundIndex + 1) % background.Length];
        var size = layer.RectTransform.Rect;
        layer.Transform.LocalPosition = positionType switch
        {
            BackgroundPos.Left => new Vector3(-size.Width, 0, 0),
            BackgroundPos.Right => new Vector3(size.Width, 0, 0),
            BackgroundPos.Bottom => new Vector3(0, size.Height, 0),
            BackgroundPos.Top => new Vector3(0, -size.Height, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>Slides every layer one width in that direction; the next layer becomes the front one.</summary>
    public Tween BackgroundSlide(BackgroundPos positionType, float duration)
    {
        // Moved on before the tween starts, so during the slide the incoming layer already counts
        // as the front one for SetBackground and BackgroundGauss.
        currentBackgroundIndex = (currentBackgroundIndex + 1) % background.Length;
        var sequence = Context.Tweens.Sequence();
        foreach (var layer in background)
        {
            layer.GameObject.SetActive(true);
            var t = layer.Transform;
            float width = layer.RectTransform.Rect.Width;
            // The target is relative to where the layer stands now. With a width of 1334 and the
            // sub layer placed at the right, a slide to the left takes the front from 0 to -1334
            // and the sub layer from 1334 to 0.
            float x = positionType switch
            {
                BackgroundPos.Left => t.LocalPosition.X - width,
                BackgroundPos.Right => t.LocalPosition.X + width,
                _ => 0f,
            };
            // Join runs the layers' moves together, so the two pictures travel side by side.
            sequence.Join(Context.Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, AdvDuration.Of(duration)));
        }
        sequence.OnComplete(HideNonActiveBackground);
        return sequence;
    }

    public void HideNonActiveBackground()
    {
        for (int i = 0; i < background.Length; i++)
            if (i != currentBackgroundIndex) background[i].GameObject.SetActive(false);
    }

    public AdvBackgroundPan GetBackgroundPan()
    {
        // Created on first use and kept; a destroyed pan is replaced, so callers should ask here
        // each time and not hold on to the result.
        if (backgroundPan is null || backgroundPan.IsDestroyed)
        {
            backgroundPan = Context.Templates.Instantiate<AdvBackgroundPan>(AdvBackgroundPan.TemplatePath, backgroundRoot!);
            backgroundPan.Transform.ResetTRS();
        }
        return backgroundPan;
    }

    public void SetBackgroundPan(BackgroundResourceType type, string? file, bool show)
    {
        var pan = GetBackgroundPan();
        // Stops the earlier pan even when a new one follows, so it does not run on while the
        // texture loads.
        pan.Stop();
        if (!show) return;
        LoadTexture(AdvPresenter.ToBackgroundFilePath(type, file ?? ""), texture =>
        {
            pan.SetBackground(texture);
            pan.Play();
        });
    }

    public void SetStill(string? file, bool show)
    {
        // The old still goes away at once, also when a new one is coming; if loading fails, none
        // is shown.
        Still.GameObject.SetActive(false);
        if (!show) return;
        LoadTexture(AdvPresenter.StillPath + file, texture =>
        {
            Still.Texture = texture;
            Still.GameObject.SetActive(true);
        });
    }

    /// <summary>
    /// A failed load is logged and onLoaded is not called, so callers must leave the view in a
    /// valid state before they call this. The subscription is tied to this component.
    /// </summary>
    private void LoadTexture(string path, Action<Texture> onLoaded) =>
        AdvServices.Assets.LoadTextureAsync(path, GameObject).Subscribe(onLoaded, e => Zarne.Engine.Log.Error($"{path}: {e.Message}")).AddTo(this);

    /// <summary>Fits the layer inside the view keeping its texture's aspect.</summary>
    private static void FitAspect(RawImage layer, Texture texture, Rect viewRect)
    {
        // The result covers the view and may reach beyond it on one axis. In 1334 by 750, a 2000
        // by 1000 texture first gives 1334 by 667, which is too low, and so becomes 1500 by 750.
        // Math.Max guards the division against a height of 0.
        float aspect = (float)texture.Width / Math.Max(1, texture.Height);
        float width = viewRect.Width, height = width / aspect;
        if (height < viewRect.Height) { height = viewRect.Height; width = height * aspect; }
        layer.RectTransform.SizeDelta = new Vector2(width, height);
    }
}
