using Zarne.Engine.Rendering;
using Zarne.Engine.Text;

namespace Zarne.Engine.UI;

/// <summary>A text drawn from a font's glyph atlas, laid out in its rect; rich-text tags when enabled.</summary>
public sealed class Text : Graphic
{
    private string _value = "";
    private int _fontSize = 24;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vertical = VerticalWrapMode.Truncate;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private FontStyle _fontStyle;
    private Font? _font;

    private TextLayout? _layout;
    private bool _layoutDirty = true;
    private Rect _layoutRect;
    private Color _layoutColor;
    private (int W, int H) _layoutAtlasSize;

    /// <summary>The text shown.</summary>
    public string Value { get => _value; set { value ??= ""; if (_value == value) return; _value = value; Dirty(); } }
    public int FontSize { get => _fontSize; set { _fontSize = Math.Max(1, value); Dirty(); } }
    public TextAnchor Alignment { get => _alignment; set { _alignment = value; Dirty(); } }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontal; set { _horizontal = value; Dirty(); } }
    public VerticalWrapMode VerticalOverflow { get => _vertical; set { _vertical = value; Dirty(); } }
    public bool SupportRichText { get => _richText; set { _richText = value; Dirty(); } }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Dirty(); } }
    public FontStyle FontStyle { get => _fontStyle; set { _fontStyle = value; Dirty(); } }

    /// <summary>The font; the shipped default when not set.</summary>
    public Font Font { get => _font ??= Context.Fonts.Default; set { _font = value; Dirty(); } }

    public TextSettings Settings => new()
    {
        FontSize = _fontSize,
        Color = Color,
        Bold = _fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic,
        Alignment = _alignment,
        HorizontalOverflow = _horizontal,
        VerticalOverflow = _vertical,
        RichText = _richText,
        LineSpacing = _lineSpacing,
    };

    public float PreferredWidth => Layouter.GetPreferredWidth(_value, Settings);
    public float PreferredHeight => Layouter.GetPreferredHeight(_value, Settings, RectTransform.Rect.Width);

    /// <summary>The layout in the current rect (per-character placements for ruby and effects).</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout(RectTransform.Rect);
            return _layout!;
        }
    }

    public override Texture? MainTexture => Context.Fonts.GetAtlasTexture(Font);

    internal override string? DrawText => _value;

    private TextLayouter Layouter => Context.Fonts.GetLayouter(Font);

    private void Dirty()
    {
        _layoutDirty = true;
        SetVerticesDirty();
        SetLayoutInputChanged();
    }

    // A text shown or hidden changes the sizes its object offers a layout.
    protected override void OnEnable() => SetLayoutInputChanged();

    protected override void OnDisable() => SetLayoutInputChanged();

    private protected override void PrepareForDraw(in Rect rect) => EnsureLayout(rect);

    private void EnsureLayout(in Rect rect)
    {
        var atlas = Font.Atlas.Image;
        if (!_layoutDirty && _layout is not null && rect == _layoutRect && _layoutColor == Color
            && _layoutAtlasSize == (atlas.Width, atlas.Height))
        {
            return;
        }
        // Laid out into the same object each time: the battle clock and damage numbers change every frame.
        _layout ??= new TextLayout();
        Layouter.Layout(_value, Settings, rect, _layout);
        var after = Font.Atlas.Image;
        _layoutAtlasSize = (after.Width, after.Height);
        _layoutRect = rect;
        _layoutColor = Color;
        _layoutDirty = false;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect)
    {
        if (_layout is null) return;
        foreach (var g in _layout.Quads) quads.Add(UiVertexQuad.FromRects(g.Rect, ToUvUp(g.Uv), g.Color));
    }

    // Glyph UVs count rows from the top of the atlas image; meshes use v up.
    private static Rect ToUvUp(Rect uv) => new(uv.X, 1f - uv.Y - uv.Height, uv.Width, uv.Height);
}
