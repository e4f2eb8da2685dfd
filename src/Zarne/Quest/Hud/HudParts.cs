using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>The small pieces the quest HUD is built from: boxes, labels, buttons and filled bars.</summary>
public static class HudParts
{
    public static readonly Color Frame = new(0.06f, 0.08f, 0.12f, 0.82f);
    public static readonly Color ButtonColor = new(0.18f, 0.3f, 0.45f, 1f);
    public static readonly Color HpColor = new(0.3f, 0.85f, 0.4f, 1f);
    public static readonly Color SpColor = new(0.35f, 0.65f, 1f, 1f);
    public static readonly Color EnemyHpColor = new(0.92f, 0.25f, 0.25f, 1f);
    public static readonly Color BarBack = new(0f, 0f, 0f, 0.7f);

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Image, string> Requested = new();

    /// <summary>A box placed from the parent's centre (y up).</summary>
    public static GameObject Box(Transform parent, string name, float x, float y, float w, float h, Color color, bool raycast = false) =>
        ViewFactory.Box(parent, name, new Vector2(w, h), new Vector2(x, y), color, raycast);

    /// <summary>
    /// A bar across the layout's width whose ground reaches the screen's edges: the box itself stays clear and holds the
    /// content, its "Band" child is drawn first and stretched to the sides.
    /// </summary>
    public static GameObject ScreenBar(Transform parent, string name, float y, float h, Color color)
    {
        var go = Box(parent, name, 0, y, 1334, h, Color.Clear);
        var band = ViewFactory.Panel(go.Transform, "Band", color, raycast: false);
        band.Transform.SetAsFirstSibling();
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(band);
        return go;
    }

    public static Text Label(Transform parent, string name, string value, int size, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var text = ViewFactory.Label(parent, name, size, color, anchor);
        text.Value = value;
        return text;
    }

    /// <summary>A labelled button; its label is returned so the owner can change it.</summary>
    public static (Button Button, Text Label, Image Image) Button(Transform parent, string name, float x, float y, float w, float h,
        string label, int fontSize = 22, Color? color = null)
    {
        var go = Box(parent, name, x, y, w, h, color ?? ButtonColor, raycast: true);
        var button = go.AddComponent<Button>();
        var image = go.GetComponent<Image>()!;
        button.TargetGraphic = image;
        var text = Label(go.Transform, "Label", label, fontSize, Color.White);
        return (button, text, image);
    }

    /// <summary>A bar filled from the left over a dark back.</summary>
    public static Image Bar(Transform parent, string name, float x, float y, float w, float h, Color fill)
    {
        var back = Box(parent, name, x, y, w, h, BarBack);
        var bar = new GameObject("Fill", back.Transform, rectTransform: true);
        bar.RectTransform!.Stretch();
        var image = bar.AddComponent<Image>();
        image.Color = fill;
        image.RaycastTarget = false;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        return image;
    }

    /// <summary>
    /// Shows the content picture of a path on the image once it has loaded; a path the content index does not list
    /// leaves the image's plain look.
    /// </summary>
    public static void LoadPicture(Image image, string path, Action? onLoaded = null)
    {
        if (!Zarne.Content.AssetBundleManagerEx.IsExist(path)) return;
        // Only the newest path paints: a face that changes twice quickly must not end on the older load.
        Requested.AddOrUpdate(image, path);
        var owner = image.GameObject;
        Zarne.Content.ResourceLoader.LoadFromAssetBundleAsync<Zarne.Engine.Content.TextureData>(path, owner).Take(1)
            .TakeUntil(owner.OnDestroyAsObservable())
            .Subscribe(data =>
            {
                if (image.GameObject.IsDestroyed || data is null) return;
                if (Requested.TryGetValue(image, out var latest) && latest != path) return;
                image.Texture = Zarne.UI.Images.UITextures.Of(data, owner.Context);
                image.Color = Color.White;
                onLoaded?.Invoke();
            });
    }
}
