/*
 * Shows one text block of a notice body, with PartTemplates building the wrapping label and
 * applying its text, size and alignment.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Info.Parts;

/// <summary>A text block of a notice body.</summary>
public sealed class InfoText : InfoPartsBase
{
    public const float WIDTH = 1000;
    public const int DEFAULT_FONT_SIZE = 24;
    public const TextAnchor DEFAULT_TEXT_ANCHOR = TextAnchor.UpperLeft;

    internal Text text = null!;

    public string Value => text.Value;

    public static InfoText Create(Transform parent)
    {
        var part = PartTemplates.TextPart<InfoText>(parent, "InfoText", WIDTH, out var label);
        part.text = label;
        return part;
    }

    /// <summary>
    /// Also puts the preferred height back to -1, so no fixed height is carried over to the new
    /// text.
    /// </summary>
    public void SetData(string value, int fontSize, TextAnchor alignment) => PartTemplates.SetText(text, LayoutElement, value, fontSize, alignment);
}
