using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

/// <summary>The code-built looks the event pages share: labelled buttons, texts at a place, tabs.</summary>
internal static class EventLayout
{
    public static readonly Color PanelColor = new(0.08f, 0.11f, 0.2f, 0.92f);
    public static readonly Color ButtonColor = new(0.2f, 0.3f, 0.5f, 1f);
    public static readonly Color AccentColor = new(0.75f, 0.45f, 0.15f, 1f);
    public static readonly Color Satisfied = new(0.45f, 0.9f, 0.45f, 1f);
    public static readonly Color Unsatisfied = new(1f, 0.4f, 0.4f, 1f);

    /// <summary>A box with a button and a centred label.</summary>
    public static GameObject Button(Transform parent, string name, string label, Vector2 size, Vector2 position, Color color)
    {
        var go = ViewFactory.Box(parent, name, size, position, color);
        go.AddComponent<ButtonEx>();
        ViewFactory.Label(go.Transform, "Label", 26, Color.White).Value = label;
        return go;
    }

    /// <summary>A text of the given box size, placed by its centre.</summary>
    public static Text Text(Transform parent, string name, int fontSize, Vector2 size, Vector2 position, TextAnchor anchor = TextAnchor.MiddleCenter,
        Color? color = null)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color ?? Color.White;
        text.Alignment = anchor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A tab of the tab bars: its label over a lit look shown while it is on.</summary>
    public static CategoryTab Tab(Transform parent, string name, string word, Vector2 position)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(210, 60), position, new Color(0.16f, 0.18f, 0.26f, 1f));
        var on = ViewFactory.Box(go.Transform, "On", new Vector2(210, 60), Vector2.Zero, AccentColor, raycast: false);
        var label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        label.Value = WordManager.GetWord(word);
        var tab = go.AddComponent<CategoryTab>();
        tab.root = go;
        tab.btn = go.AddComponent<ButtonEx>();
        tab.onObjects = [on];
        on.SetActive(false);
        return tab;
    }

    /// <summary>Places a rect by its top-left corner in the top-left of its parent.</summary>
    public static void TopLeft(RectTransform rt, Vector2 offset)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = offset;
    }

    /// <summary>An event's texture image of the given size, hidden until it has a texture.</summary>
    public static T Picture<T>(Transform parent, string name, Vector2 size, Vector2 position) where T : Component, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var raw = go.AddComponent<RawImage>();
        raw.Color = Color.Clear;
        raw.RaycastTarget = false;
        return raw as T ?? go.AddComponent<T>();
    }
}
