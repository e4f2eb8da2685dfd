using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>The layout the level-up and evolution material pages share: a framed page and centred labels.</summary>
internal static class UnitMaterialLayout
{
    public static readonly Color FrameColor = new(0.05f, 0.07f, 0.12f, 0.8f);

    /// <param name="frameRight">the frame's distance from the right edge, where the page's right-hand column stands</param>
    public static T Root<T>(EngineContext context, string name, out GameObject go, float frameRight = 302) where T : Component, new()
    {
        go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<T>();
        var panel = ViewFactory.Panel(go.Transform, "Frame", FrameColor, raycast: false);
        panel.RectTransform!.Stretch(16, 16, frameRight, 96);
        return view;
    }

    public static Text Label(Transform parent, string name, int size, Vector2 position, float width)
    {
        var text = ViewFactory.Label(parent, name, size, Color.White);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(width, 40);
        text.RectTransform.AnchoredPosition = position;
        return text;
    }

    public static readonly Color PlateColor = new(0.93f, 0.94f, 0.96f, 1f);

    /// <summary>
    /// A light plate for a row drawn in the unit screens' stat colours, which are made for a light ground: on the dark
    /// frame an unchanged level's charcoal would not read.
    /// </summary>
    public static GameObject Plate(Transform parent, string name, Vector2 position, Vector2 size) =>
        ViewFactory.Box(parent, name, size, position, PlateColor, raycast: false);

    /// <summary>A thin exp gauge: a dark back with a fill that grows from the left.</summary>
    public static GaugeEx Gauge(Transform parent, Vector2 position, float width)
    {
        var back = ViewFactory.Box(parent, "ExpGauge", new Vector2(width, 12), position, new Color(0.3f, 0.32f, 0.38f, 1f), raycast: false);
        var fill = ViewFactory.Box(back.Transform, "Fill", new Vector2(0, 12), Vector2.Zero, new Color(0.35f, 0.8f, 0.5f, 1f), raycast: false);
        fill.RectTransform!.AnchorMin = fill.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        fill.RectTransform.Pivot = new Vector2(0, 0.5f);
        var gauge = back.AddComponent<GaugeEx>();
        gauge.imgMask = fill.GetComponent<Zarne.Engine.UI.Image>();
        gauge.maxGaugeSize = width;
        return gauge;
    }
}
