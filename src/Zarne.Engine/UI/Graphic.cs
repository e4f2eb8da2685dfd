using System.Collections.Concurrent;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.UI;

/// <summary>
/// Something the UI draws: a colour, whether it catches pointer hits, and a cached mesh of quads in
/// local space rebuilt when marked dirty or when its rect changes size.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private readonly List<UiVertexQuad> _mesh = new();
    private bool _meshDirty = true;
    private Rect _meshRect;

    /// <summary>
    /// A second colour multiplied in at draw time, kept apart from <see cref="Color"/> so a widget's
    /// state tint never overwrites the colour the view was built with.
    /// </summary>
    public Color TintColor { get; set; } = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether pointer hits stop at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public BlendMode BlendMode { get; set; } = BlendMode.Alpha;

    /// <summary>The shader and values the graphic is drawn with; null draws with the plain shader.</summary>
    public Material? Material { get; set; }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: a {GetType().Name} needs a RectTransform");

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The texture the mesh is drawn with; white when null.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>Text shown, for the recorded draw list.</summary>
    internal virtual string? DrawText => null;

    public void SetVerticesDirty() => _meshDirty = true;

    /// <summary>Tells the layout that a size this graphic offers may have changed.</summary>
    private protected void SetLayoutInputChanged()
    {
        if (Transform is RectTransform rt) rt.LayoutInputChanged = true;
    }

    /// <summary>Fills the quads of this graphic for <paramref name="rect"/> in local space.</summary>
    protected abstract void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect);

    /// <summary>Whether a local point hits this graphic; a rect test unless overridden.</summary>
    public virtual bool Raycast(System.Numerics.Vector2 localPoint, Rect rect) => rect.Contains(localPoint);

    private static readonly ConcurrentDictionary<Type, bool> PlainRaycast = new();
    private int _hitsWithinRect = -1;

    /// <summary>True when hits can only fall inside the rect (the raycast is not overridden), so bounds rule points out.</summary>
    internal bool HitsWithinRect
    {
        get
        {
            if (_hitsWithinRect < 0)
            {
                _hitsWithinRect = PlainRaycast.GetOrAdd(GetType(), static t =>
                    t.GetMethod(nameof(Raycast), [typeof(System.Numerics.Vector2), typeof(Rect)])!.DeclaringType == typeof(Graphic)) ? 1 : 0;
            }
            return _hitsWithinRect == 1;
        }
    }

    internal override void OnAttached()
    {
        if (Transform is not UI.RectTransform)
            throw new InvalidOperationException($"A {GetType().Name} needs a RectTransform; create {GameObject.Name} as a UI object");
    }

    /// <summary>Called before drawing; returns the mesh for this rect, rebuilding it if needed.</summary>
    internal List<UiVertexQuad> GetMesh(in Rect rect)
    {
        PrepareForDraw(rect);
        if (_meshDirty || rect != _meshRect)
        {
            _mesh.Clear();
            OnPopulateMesh(_mesh, rect);
            _meshDirty = false;
            _meshRect = rect;
        }
        return _mesh;
    }

    /// <summary>Work before the mesh is taken (text layout); may mark the mesh dirty.</summary>
    private protected virtual void PrepareForDraw(in Rect rect) { }
}
