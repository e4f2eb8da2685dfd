using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Option;

/// <summary>The shared look of the options, settings, notice and help views built in code.</summary>
internal static class OptionLayout
{
    public static readonly Color PanelColor = new(0.06f, 0.08f, 0.13f, 0.88f);
    public static readonly Color ButtonColor = new(0.17f, 0.22f, 0.34f, 1f);
    public static readonly Color OnColor = new(0.85f, 0.45f, 0.2f, 1f);
    public static readonly Color OffColor = new(0.3f, 0.33f, 0.4f, 1f);
    public static readonly Color RowColor = new(0.12f, 0.14f, 0.2f, 1f);
    public static readonly Color BadgeColor = new(0.86f, 0.16f, 0.2f, 1f);
    public static readonly Color DimText = new(0.75f, 0.78f, 0.85f, 1f);

    /// <summary>The page's full-area root under the header.</summary>
    public static GameObject Root<T>(Transform parent, string name, out T view) where T : Component, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        view = go.AddComponent<T>();
        return go;
    }

    /// <summary>A coloured button with a centred label, placed at the centre-anchored <paramref name="position"/>.</summary>
    public static ButtonEx Button(Transform parent, string name, Vector2 size, Vector2 position, Color color, out Zarne.Engine.UI.Text label, int fontSize = 26)
    {
        var go = ViewFactory.Box(parent, name, size, position, color);
        label = ViewFactory.Label(go.Transform, "Text", fontSize, Color.White);
        return go.AddComponent<ButtonEx>();
    }

    /// <summary>A small red mark at the top right of <paramref name="parent"/>.</summary>
    public static GameObject Badge(Transform parent, string name)
    {
        var badge = ViewFactory.Box(parent, name, new Vector2(26, 26), new Vector2(-8, -8), BadgeColor, raycast: false);
        var rt = badge.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 1);
        ViewFactory.Label(badge.Transform, "Mark", 20, Color.White).Value = "!";
        badge.SetActive(false);
        return badge;
    }
}
