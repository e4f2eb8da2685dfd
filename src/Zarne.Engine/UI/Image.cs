/*
 * Turns a sprite, or a plain colour when there is none, into quads for the UI mesh. Property
 * setters store their value and mark the vertices dirty; OnPopulateMesh then reads the stored
 * state, optionally shrinks the rect to the sprite's aspect, and builds one quad, a nine-slice
 * grid or a filled part. Changing the sprite or toggling the component also reports a changed
 * layout input, because the sprite's size counts in layout.
 */
using System.Numerics;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.UI;

/// <summary>Draws a sprite (or plain colour) simple, nine-sliced or partly filled.</summary>
public sealed partial class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private int _fillOrigin;
    private bool _fillClockwise = true;
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            // Only a different sprite object can change the size offered to layout, so setting the
            // same one again redraws without a new measure. The comparison must come before the
            // assignment.
            if (!ReferenceEquals(_sprite, value)) SetLayoutInputChanged();
            _sprite = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Shows a whole texture (a sprite over all of it).</summary>
    public Texture? Texture
    {
        get => _sprite?.Texture;
        // Each non-null assignment creates a new sprite, so even the same texture counts as a
        // layout change.
        set => Sprite = value is null ? null : Sprite.Create(value);
    }

    public ImageType Type { get => _type; set { _type = value; SetVerticesDirty(); } }
    public FillMethod FillMethod { get => _fillMethod; set { _fillMethod = value; SetVerticesDirty(); } }
    public float FillAmount { get => _fillAmount; set { _fillAmount = Math.Clamp(value, 0f, 1f); SetVerticesDirty(); } }
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get => _fillOrigin; set { _fillOrigin = value; SetVerticesDirty(); } }
    public bool FillClockwise { get => _fillClockwise; set { _fillClockwise = value; SetVerticesDirty(); } }
    public bool PreserveAspect { get => _preserveAspect; set { _preserveAspect = value; SetVerticesDirty(); } }

    public override Texture? MainTexture => _sprite?.Texture;

    // Shown or hidden, the sprite's size is offered to a layout or taken back.
    protected override void OnEnable() => SetLayoutInputChanged();

    protected override void OnDisable() => SetLayoutInputChanged();

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        var rt = RectTransform;
        // The anchors are brought together first so that SizeDelta is the size itself, not a
        // difference from the area between them.
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = _sprite.Size;
    }

    protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect)
    {
        var uv = _sprite?.Uv ?? new Rect(0, 0, 1, 1);
        // The rect is fitted before the type is looked at, so slicing and filling work inside the
        // fitted area. A sprite with a zero side is left out because the ratio would be
        // meaningless.
        if (_preserveAspect && _sprite is { } s && s.Size.X > 0 && s.Size.Y > 0) rect = FitAspect(rect, s.Size.X / s.Size.Y);
        switch (_type)
        {
            // Without a sprite or a border there is nothing to slice, and the image falls through
            // to the single quad of the default case.
            case ImageType.Sliced when _sprite is { } sp && sp.Border != Vector4.Zero:
                PopulateSliced(quads, rect, sp);
                break;
            case ImageType.Filled:
                PopulateFilled(quads, rect, uv);
                break;
            default:
                quads.Add(UiVertexQuad.FromRects(rect, uv, Color));
                break;
        }
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        // A rect too wide for the aspect loses width, otherwise height, and the result is centred.
        // For 200 x 100 and aspect 1, the width becomes 100 and x moves by 50.
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    private void PopulateSliced(List<UiVertexQuad> quads, Rect rect, Sprite sp)
    {
        var b = sp.Border;
        // Borders shrink together when the rect is smaller than they are.
        float sx = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1f;
        // Four cut lines per axis bound three columns and three rows. With borders of 30 and 10 on
        // a width of 20, sx is 0.5 and they take 15 and 5, leaving no middle.
        float[] xs = [rect.XMin, rect.XMin + b.X * sx, rect.XMax - b.Z * sx, rect.XMax];
        float[] ys = [rect.YMin, rect.YMin + b.Y * sy, rect.YMax - b.W * sy, rect.YMax];
        var tr = sp.TextureRect;
        float tw = sp.Texture.Width, th = sp.Texture.Height;
        // UV cuts use the unscaled borders, so shrunken borders still show their whole artwork.
        // Dividing by the texture size turns pixels into UVs.
        float[] us = [tr.XMin / tw, (tr.XMin + b.X) / tw, (tr.XMax - b.Z) / tw, tr.XMax / tw];
        float[] vs = [tr.YMin / th, (tr.YMin + b.Y) / th, (tr.YMax - b.W) / th, tr.YMax / th];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                // Columns or rows without extent, such as a missing border, add no quad.
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                quads.Add(UiVertexQuad.FromRects(
                    new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]),
                    new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]), Color));
            }
        }
    }
}
