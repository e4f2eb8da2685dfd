using Zarne.Engine.Core;

namespace Zarne.Quest.Stage;

/// <summary>
/// Draws a field's figures far to near: the canvas draws siblings in order, so the children holding a depth keeper
/// are put in order of falling z (the camera looks from below z); children without one keep their places first.
/// </summary>
public sealed class FigureDepthOrder : MonoBehaviour
{
    private readonly List<(SpineDepth Depth, int Index)> scratch = new();

    protected override void AfterUpdate() => Sort();

    public void Sort()
    {
        scratch.Clear();
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponent<SpineDepth>() is { IsDestroyed: false } depth)
            {
                depth.Apply();
                scratch.Add((depth, i));
            }
        if (scratch.Count < 2) return;
        // Stable: figures at one depth keep the order they stood in.
        var ordered = scratch.OrderByDescending(d => d.Depth.Z).ThenBy(d => d.Index).ToList();
        int first = scratch.Min(d => d.Index);
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i].Depth.Transform.GetSiblingIndex() != first + i) ordered[i].Depth.Transform.SetSiblingIndex(first + i);
    }
}
