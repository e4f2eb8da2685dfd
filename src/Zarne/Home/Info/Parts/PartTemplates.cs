using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Info.Parts;

/// <summary>The shapes of the body parts shared by notices and help: a text block and a picture.</summary>
internal static class PartTemplates
{
    public static T TextPart<T>(Transform parent, string name, float width, out Text text) where T : Component, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(width, 0);
        var part = go.AddComponent<T>();
        text = go.AddComponent<Text>();
        // Server text: its only mark-up is the picture line, so style tags in it are shown as written.
        text.SupportRichText = false;
        text.Color = Color.White;
        text.RaycastTarget = false;
        go.AddComponent<LayoutElement>().PreferredWidth = width;
        // The box grows with the text as it wraps, so the next part starts below its last line.
        go.AddComponent<Zarne.UI.Widgets.Fitters.FlexibleTextView>().Reset();
        return part;
    }

    public static T PicturePart<T>(Transform parent, string name, out RawImage image) where T : Component, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(100, 100);
        var part = go.AddComponent<T>();
        image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        go.AddComponent<LayoutElement>();
        return part;
    }

    public static void SetText(Text text, LayoutElement layout, string value, int fontSize, TextAnchor alignment)
    {
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        layout.PreferredHeight = -1;
    }
}
