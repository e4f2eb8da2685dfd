using Zarne.Engine.Core;

namespace Zarne.Engine.UI;

/// <summary>
/// Draws this object's subtree just before or just after another object's subtree instead of in its own place
/// among its siblings. The object keeps its parent, so it still moves and goes away with it. The placement is
/// ignored (the object drawn where it stands) while the target is inactive, destroyed, inside this object, or not
/// part of what is being drawn.
/// </summary>
public sealed class DrawPlacement : Behaviour
{
    public enum Side { Before, After }

    private Transform? _target;
    private bool _registered;

    public Transform? Target
    {
        get => _target;
        set
        {
            if (ReferenceEquals(_target, value)) return;
            Unregister();
            _target = value;
            if (IsActiveAndEnabled) Register();
        }
    }

    public Side Placement { get => _side; set { _side = value; UiTreeChanged(); } }
    private Side _side;

    /// <summary>Places the object's drawing next to <paramref name="target"/>, adding the component when it has none.</summary>
    public static DrawPlacement Place(GameObject go, Transform target, Side side)
    {
        var placement = go.GetComponent<DrawPlacement>() ?? go.AddComponent<DrawPlacement>();
        placement.Placement = side;
        placement.Target = target;
        return placement;
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy() => Unregister();

    private void Register()
    {
        if (_registered || _target is null || _target.IsDestroyed) return;
        (_target.PlacedHere ??= new List<DrawPlacement>()).Add(this);
        _target.PlacementsChanged();
        Transform.Placement = this;
        _registered = true;
    }

    private void Unregister()
    {
        if (!_registered) return;
        _registered = false;
        _target?.PlacedHere?.Remove(this);
        _target?.PlacementsChanged();
        if (ReferenceEquals(Transform.Placement, this)) Transform.Placement = null;
    }
}
