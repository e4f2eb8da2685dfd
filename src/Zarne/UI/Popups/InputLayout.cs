using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The single-line text field of the code-built input popups.</summary>
internal static class InputLayout
{
    public static InputField Field(Transform window, float y)
    {
        var box = ViewFactory.Box(window, "InputField", new Vector2(560, 64), new Vector2(0, y), new Color(0.95f, 0.95f, 0.97f, 1f));
        var field = box.AddComponent<InputField>();
        field.TextComponent = Label(box.Transform, "Text", new Color(0.1f, 0.1f, 0.12f, 1f));
        // The hint is paler than what is typed, yet reads on the field's light ground.
        field.Placeholder = Label(box.Transform, "Placeholder", new Color(0.4f, 0.4f, 0.45f, 1f));
        return field;
    }

    private static Text Label(Transform parent, string name, Color color)
    {
        var text = ViewFactory.Label(parent, name, 26, color, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(16, 0, 16, 0);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Empties the field and sets its placeholder, limit and single-line standard form.</summary>
    public static void SetInputField(InputField field, string currentName, int characterLimit)
    {
        field.Text = string.Empty;
        if (field.Placeholder is Text placeholder) placeholder.Value = currentName;
        field.CharacterLimit = characterLimit;
        field.LineType = LineType.SingleLine;
        field.ContentType = ContentType.Standard;
    }
}
