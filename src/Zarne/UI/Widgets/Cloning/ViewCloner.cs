using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Cloning;

/// <summary>Copies views that carry a <see cref="CloneSource"/>, keeping the original's local placement.</summary>
public static class ViewCloner
{
    /// <summary>Marks <paramref name="view"/> as copyable by <paramref name="builder"/> and returns it.</summary>
    public static GameObject MakeCloneable(this GameObject view, Func<Transform, GameObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        view.GetOrAddComponent<CloneSource>().Builder = builder;
        return view;
    }

    /// <summary>Builds a view with <paramref name="builder"/> under <paramref name="parent"/> and marks it copyable.</summary>
    public static GameObject Build(Transform parent, Func<Transform, GameObject> builder) =>
        builder(parent).MakeCloneable(builder);

    /// <summary>
    /// A copy of <paramref name="original"/> under <paramref name="parent"/> (its own parent when none)
    /// with the original's local placement and active flag.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(original);
        var builder = original.GetComponent<CloneSource>()?.Builder
            ?? throw new InvalidOperationException($"{original.Path} cannot be copied: it was not built with a CloneSource");
        parent ??= original.Transform.Parent ?? throw new InvalidOperationException($"{original.Path} has no parent to copy under");
        GameObject copy;
        using (original.Context.BeginConstruction())
        {
            copy = builder(parent);
            if (copy.Transform.Parent != parent) copy.Transform.SetParent(parent, false);
            CopyPlacement(original.Transform, copy.Transform);
            copy.MakeCloneable(builder);
            copy.SetActive(original.ActiveSelf);
        }
        return copy;
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component =>
        Instantiate(original.GameObject, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"The copy of {original.GameObject.Path} has no {typeof(T).Name}");

    private static void CopyPlacement(Transform from, Transform to)
    {
        if (from is RectTransform a && to is RectTransform b)
        {
            b.AnchorMin = a.AnchorMin;
            b.AnchorMax = a.AnchorMax;
            b.Pivot = a.Pivot;
            b.SizeDelta = a.SizeDelta;
            b.AnchoredPosition = a.AnchoredPosition;
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }
}
