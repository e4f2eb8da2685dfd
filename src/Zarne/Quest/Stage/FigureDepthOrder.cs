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
        {
            if (children[i].GameObject.GetComponent<SpineDepth>() is { IsDestroyed: false } depth)
            {
                depth.Apply();
                scratch.Add((depth, i));
            }
        }
        if (scratch.Count < 2) return;
        // The list holds them in sibling order: the first is the lowest place.
        int first = scratch[0].Index;
        // In place and stable (figures at one depth keep the order they stood in), as it runs every frame.
        for (int i = 1; i < scratch.Count; i++)
        {
            var item = scratch[i];
            int at = i;
            while (at > 0 && scratch[at - 1].Depth.Z < item.Depth.Z)
            {
                scratch[at] = scratch[at - 1];
                at--;
            }
            scratch[at] = item;
        }
        for (int i = 0; i < scratch.Count; i++)
            if (scratch[i].Depth.Transform.GetSiblingIndex() != first + i) scratch[i].Depth.Transform.SetSiblingIndex(first + i);
    }
}
