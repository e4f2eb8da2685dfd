/*
 * Keeps one entry per text in a weak table, so an entry does not keep its text alive. Width and
 * Height both call Refresh first, which compares the stored inputs with the text's current ones
 * and, on a difference, sets the cached measures to NaN; each then measures only what is missing.
 */
using System.Runtime.CompilerServices;
using Zarne.Engine.Text;

namespace Zarne.Engine.UI.Layout;

/// <summary>
/// A text's preferred size, measured again only when what it depends on changes: layout asks every
/// frame, and measuring lays the whole text out.
/// </summary>
internal sealed class TextSizeCache
{
    private static readonly ConditionalWeakTable<UI.Text, TextSizeCache> Caches = new();

    private string? _value;
    private int _fontSize;
    private FontStyle _style;
    private bool _rich;
    private float _lineSpacing;
    private HorizontalWrapMode _wrap;
    private Font? _font;
    private float _width;
    /// <summary>
    /// NaN is unequal to every number, so the first height request measures.
    /// </summary>
    private float _heightForWidth = float.NaN;
    private float _height;

    public static float PreferredWidth(UI.Text text) => Caches.GetValue(text, static _ => new TextSizeCache()).Width(text);

    public static float PreferredHeight(UI.Text text) => Caches.GetValue(text, static _ => new TextSizeCache()).Height(text);

    private float Width(UI.Text t)
    {
        Refresh(t);
        if (float.IsNaN(_width)) _width = t.PreferredWidth;
        return _width;
    }

    private float Height(UI.Text t)
    {
        Refresh(t);
        float w = t.RectTransform.Rect.Width;
        // Height is also keyed by the rect's width, which Refresh does not track: a resize from
        // 200 to 150 measures height again but keeps the preferred width.
        if (w != _heightForWidth)
        {
            _height = t.PreferredHeight;
            _heightForWidth = w;
        }
        return _height;
    }

    private void Refresh(UI.Text t)
    {
        var font = t.Font;
        // Strings are compared by reference, which is cheap; an equal text in a new string only
        // costs another measure.
        if (ReferenceEquals(_value, t.Value) && _fontSize == t.FontSize && _style == t.FontStyle && _rich == t.SupportRichText
            && _lineSpacing == t.LineSpacing && _wrap == t.HorizontalOverflow && ReferenceEquals(_font, font))
        {
            return;
        }
        _value = t.Value;
        _fontSize = t.FontSize;
        _style = t.FontStyle;
        _rich = t.SupportRichText;
        _lineSpacing = t.LineSpacing;
        _wrap = t.HorizontalOverflow;
        _font = font;
        _width = float.NaN;
        _heightForWidth = float.NaN;
    }
}
