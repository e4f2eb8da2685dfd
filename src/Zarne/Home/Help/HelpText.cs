/*
 * Builds and fills one text block of a help item, leaving the layout work to PartTemplates. Create
 * stores the label that SetData and Value use, so both need a part made by Create.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Help;

/// <summary>A text block of a help item.</summary>
public sealed class HelpText : HelpPartsBase
{
    public const float WIDTH = 810;
    /// <summary>
    /// SetData does not fall back on these defaults; its caller passes size and alignment each
    /// time.
    /// </summary>
    public const int DEFAULT_FONT_SIZE = 24;
    public const TextAnchor DEFAULT_TEXT_ANCHOR = TextAnchor.UpperLeft;

    internal Text text = null!;

    public string Value => text.Value;

    public static HelpText Create(Transform parent)
    {
        var part = PartTemplates.TextPart<HelpText>(parent, "HelpText", WIDTH, out var label);
        part.text = label;
        return part;
    }

    public void SetData(string value, int fontSize, TextAnchor alignment) => PartTemplates.SetText(text, LayoutElement, value, fontSize, alignment);
}
