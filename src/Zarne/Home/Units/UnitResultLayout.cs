using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Units;

/// <summary>The layout the level-up and evolution results share: a dark page, the card on the left, centred labels and buttons.</summary>
internal static class UnitResultLayout
{
    /// <summary>The page's root with its view component, backdrop and unit card.</summary>
    public static T Root<T>(EngineContext context, string name, out UnitCard card) where T : Component, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<T>();
        // the backdrop reaches the screen's edges; the card and figures keep to the area
        ViewFactory.Panel(go.Transform, "Back", new Color(0.03f, 0.05f, 0.1f, 0.92f)).AddComponent<Zarne.UI.Widgets.Fitters.MatchImageWithCanvasSize>();
        var raw = IconLayout.Raw(go.Transform, "UnitCard");
        raw.RectTransform.AnchorMin = raw.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        raw.RectTransform.SizeDelta = new Vector2(420, 600);
        raw.RectTransform.AnchoredPosition = new Vector2(300, 0);
        card = raw.GameObject.AddComponent<UnitCard>();
        return view;
    }

    public static Text Label(Transform parent, string name, int size, Vector2 position, float width)
    {
        var text = ViewFactory.Label(parent, name, size, Color.White);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(width, 56);
        text.RectTransform.AnchoredPosition = position;
        return text;
    }

    public static ButtonEx Button(Transform parent, string name, Vector2 position, Color color, string caption)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(240, 64), position, color);
        ViewFactory.Label(go.Transform, "Text", 26, Color.White).Value = caption;
        return go.AddComponent<ButtonEx>();
    }
}
