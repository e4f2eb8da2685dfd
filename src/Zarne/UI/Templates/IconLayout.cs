using System.Numerics;
using System.Runtime.CompilerServices;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.UI.Templates;

/// <summary>The shared look of the code-built icon templates: stretched pictures, marks and labels.</summary>
internal static class IconLayout
{
    public static readonly Color MarkColor = new(0.95f, 0.75f, 0.2f, 1f);
    public static readonly Color CoverColor = new(0f, 0f, 0f, 0.5f);

    public static GameObject Root(EngineContext context, string name, Vector2 size)
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        return go;
    }

    public static RawImage Raw(Transform parent, string name, bool raycast = false)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var raw = go.AddComponent<RawImage>();
        raw.RaycastTarget = raycast;
        return raw;
    }

    public static Image Picture(Transform parent, string name, bool raycast = false)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A picture component of type T on a stretched child that carries a raw image.</summary>
    public static T RawPicture<T>(Transform parent, string name) where T : Component, new() =>
        Raw(parent, name).GameObject.AddComponent<T>();

    /// <summary>A sprite picture of type T on a stretched child that carries an image.</summary>
    public static T SpritePicture<T>(Transform parent, string name) where T : Component, new() =>
        Picture(parent, name).GameObject.AddComponent<T>();

    /// <summary>A mark drawn from a solid texture of its colour, so greying an icon tints it like any picture.</summary>
    public static GameObject Mark(Transform parent, string name, Vector2 size, Vector2 position, Color color, bool active = false)
    {
        var go = ViewFactory.Box(parent, name, size, position, Color.White, raycast: false);
        go.GetComponent<Image>()!.Sprite = Solid(go.Context, color);
        go.SetActive(active);
        return go;
    }

    private static readonly ConditionalWeakTable<EngineContext, Dictionary<Color, Sprite>> solids = new();

    public static Sprite Solid(EngineContext context, Color color)
    {
        var sprites = solids.GetOrCreateValue(context);
        if (!sprites.TryGetValue(color, out var sprite))
            sprites[color] = sprite = Sprite.Create(context.Textures.Create(TextureFactory.SolidImage(2, 2, color), "Mark"));
        return sprite;
    }

    public static Text Label(Transform parent, string name, int size, Vector2 boxSize, Vector2 position, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = boxSize;
        go.RectTransform.AnchoredPosition = position;
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = anchor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button over the whole icon: a transparent hit area on the root.</summary>
    public static ButtonEx Button(GameObject root)
    {
        var hit = root.GetComponent<Image>() ?? root.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        return root.AddComponent<ButtonEx>();
    }
}
