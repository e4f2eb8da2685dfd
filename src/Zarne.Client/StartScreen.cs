/*
 * Builds a small scene in code: one canvas whose children are a full-size background, an emblem, a
 * title and a tinted button with its label. Build does all the wiring on the scene's context, and
 * calls MakeEmblem once to compute the badge's pixels before they become a texture. Neither method
 * keeps state, so each call makes new objects and a new texture.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Scenes;
using Zarne.Engine.UI;

namespace Zarne.Client;

/// <summary>The start screen that shows the engine stack works: a canvas, an image, a Japanese text and a button.</summary>
public static class StartScreen
{
    public const string SceneName = "Start";

    public static void Build(SceneBuildContext scene)
    {
        var ctx = scene.Context;
        var canvasGo = new GameObject("Canvas", ctx, rectTransform: true);
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        var root = canvasGo.Transform;

        var bg = new GameObject("Background", root).AddComponent<Image>();
        bg.RectTransform.Stretch();
        bg.Color = Color.FromBytes(0x16, 0x1C, 0x2C);

        var emblem = new GameObject("Emblem", root).AddComponent<RawImage>();
        // The 128-pixel square is given a 192-unit rect below, so changing one size without the
        // other alters how sharp the badge looks.
        emblem.Texture = ctx.Textures.Create(MakeEmblem(128), "Emblem");
        emblem.RectTransform.AnchoredPosition = new Vector2(0, 150);
        emblem.RectTransform.SizeDelta = new Vector2(192, 192);
        emblem.RaycastTarget = false;

        var title = new GameObject("Title", root).AddComponent<Text>();
        title.Value = "Zarne";
        title.FontSize = 64;
        title.Alignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        title.RectTransform.AnchoredPosition = new Vector2(0, -10);
        title.RectTransform.SizeDelta = new Vector2(600, 90);
        title.RaycastTarget = false;

        var buttonImage = new GameObject("StartButton", root).AddComponent<Image>();
        buttonImage.RectTransform.AnchoredPosition = new Vector2(0, -160);
        buttonImage.RectTransform.SizeDelta = new Vector2(360, 96);
        var tint = buttonImage.GameObject.AddComponent<ClickTint>();
        tint.Target = buttonImage;

        // Parented to the button's image and stretched, so the caption follows the button's rect;
        // with its raycast off, only the image beneath is a pointer target.
        var label = new GameObject("Label", buttonImage.Transform).AddComponent<Text>();
        label.Value = "ゲーム開始";
        label.FontSize = 40;
        label.Alignment = Zarne.Engine.Text.TextAnchor.MiddleCenter;
        label.RectTransform.Stretch();
        label.RaycastTarget = false;
    }

    /// <summary>A round badge with a soft gradient, made in code so the client ships no picture for it.</summary>
    private static ImageData MakeEmblem(int size)
    {
        var img = new ImageData(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre, which keeps the badge symmetric: at size 128,
                // columns 63 and 64 give -0.5 and +0.5.
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt(dx * dx + dy * dy) / r;
                // Distance left to the rim in pixels, over 1.5, so the edge fades across the last
                // 1.5 pixels; d = 1 or more, as in the corners, clamps to transparent.
                float alpha = Math.Clamp((1f - d) * r / 1.5f, 0f, 1f);
                // At size 128 the white band lies about 50 to 57.6 pixels from the centre.
                float ring = d > 0.78f && d < 0.9f ? 1f : 0f;
                var c = Color.Lerp(Color.FromBytes(0x3C, 0x8D, 0xD8), Color.FromBytes(0xF2, 0xC9, 0x4C), y / (float)size);
                img.SetPixel(x, y, Color.Lerp(c, Color.White, ring).WithAlpha(alpha));
            }
        }
        return img;
    }
}
