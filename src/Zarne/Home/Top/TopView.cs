using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.Top;

/// <summary>The top page's view: the home units and two decorative dot strips.</summary>
public sealed class TopView : ViewBase
{
    public static readonly Color DotsColor = new(0.55f, 0.75f, 1f, 0.35f);

    internal GameObject root = null!;
    internal UnitArea unitArea = null!;
    internal GameObject imgDotsTop = null!;
    internal GameObject imgDotsBottom = null!;

    public UnitArea UnitArea => unitArea;

    public bool IsDotsShown => imgDotsTop.ActiveSelf;

    /// <summary>Puts the view on the page layer, over the background.</summary>
    public void AttachTo(Transform pageParent)
    {
        if (Transform.Parent == pageParent) return;
        Transform.SetParent(pageParent, worldPositionStays: false);
    }

    public override void Show() => root.SetActive(true);

    public override void Hide() => root.SetActive(false);

    public void SetActiveDots(bool active)
    {
        imgDotsTop.SetActive(active);
        imgDotsBottom.SetActive(active);
    }

    /// <summary>Builds the view under <paramref name="parent"/> (the page layer), hidden until the page shows it.</summary>
    public static TopView Create(Transform parent, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var view = Create(parent.Context, shell);
        view.Transform.SetParent(parent, worldPositionStays: false);
        return view;
    }

    /// <summary>Builds the view at the scene's root, to be put on the page layer later.</summary>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public static TopView Create(EngineContext context, ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(shell);
        using var _ = context.BeginConstruction();
        var go = new GameObject("TopView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<TopView>();
        view.root = go;
        view.unitArea = UnitArea.Create(go.Transform, shell);
        view.imgDotsTop = Dots(go.Transform, "DotsTop", 1f);
        view.imgDotsBottom = Dots(go.Transform, "DotsBottom", 0f);
        go.SetActive(false);
        return view;
    }

    private static GameObject Dots(Transform parent, string name, float anchorY)
    {
        var dots = ViewFactory.Box(parent, name, new Vector2(0, 6), Vector2.Zero, DotsColor, raycast: false);
        var rt = dots.RectTransform!;
        rt.AnchorMin = new Vector2(0, anchorY);
        rt.AnchorMax = new Vector2(1, anchorY);
        rt.Pivot = new Vector2(0.5f, anchorY);
        rt.SizeDelta = new Vector2(0, 6);
        rt.AnchoredPosition = new Vector2(0, anchorY > 0 ? -CommonHeaderPresenter.TopPageHeight - 4 : 4);
        // across a very wide screen to its edges, past the area kept clear of the corners
        dots.AddComponent<Zarne.UI.Widgets.Fitters.MatchCanvasWidth>();
        return dots;
    }
}
