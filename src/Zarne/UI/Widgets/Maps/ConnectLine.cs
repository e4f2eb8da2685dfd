using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Maps;

/// <summary>
/// Stretches and turns one rectangle so that it runs from one rect to another. The line and both rects
/// share one parent, so their local positions share one space.
/// </summary>
public class ConnectLine : MonoBehaviour
{
    public RectTransform? entity;
    public bool everyUpdate = true;
    private RectTransform? from, to;

    public RectTransform? From
    {
        get => from;
        set { from = value; Redraw(); }
    }

    public RectTransform? To
    {
        get => to;
        set { to = value; Redraw(); }
    }

    protected override void Awake() => PrepareEntity();

    // The rectangle grows from its start point along its length, centred across it.
    private void PrepareEntity()
    {
        if (entity is null) return;
        entity.AnchorMin = entity.AnchorMax = new Vector2(0, 1);
        entity.Pivot = new Vector2(0, 0.5f);
    }

    protected override void Start() => Redraw();

    protected override void Update()
    {
        if (everyUpdate) Redraw();
    }

    public void ForceUpdate() => Redraw();

    /// <summary>Shows or hides the visible rectangle only.</summary>
    public void SetActive(bool active) => entity?.GameObject.SetActive(active);

    private void Redraw()
    {
        if (from is null || to is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (entity is null) return;
        PrepareEntity(); // a line filled before it woke
        var a = from.LocalPosition;
        var b = to.LocalPosition;
        entity.LocalPosition = a;
        float angle = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 57.29578f;
        SetWorldRotation(entity, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f));
        entity.SizeDelta = new Vector2(Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), entity.SizeDelta.Y);
    }

    private static void SetWorldRotation(Transform t, Quaternion world)
    {
        var parent = Quaternion.Identity;
        for (var p = t.Parent; p is not null; p = p.Parent) parent = Quaternion.Concatenate(parent, p.LocalRotation);
        t.LocalRotation = Quaternion.Concatenate(world, Quaternion.Inverse(parent));
    }
}
