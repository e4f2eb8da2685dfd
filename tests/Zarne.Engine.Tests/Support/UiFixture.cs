using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Support;

/// <summary>Small builders for UI trees on a headless host.</summary>
public static class UiFixture
{
    /// <summary>A root canvas scaled from 1334 × 750, named "Canvas".</summary>
    public static Canvas Canvas(HeadlessHost host, string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name, host.Context, rectTransform: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> at <paramref name="position"/> from the parent's centre.</summary>
    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var go = new GameObject(name, parent);
        var rt = go.RectTransform!;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        var img = go.AddComponent<Image>();
        img.Color = color ?? Color.White;
        return img;
    }

    public static Image FullScreen(Transform parent, string name, Color color)
    {
        var img = Image(parent, name, Vector2.Zero, Vector2.Zero, color);
        img.RectTransform.Stretch();
        return img;
    }
}
