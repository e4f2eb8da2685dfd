using Zarne.Engine.Core;

namespace Zarne.Engine.UI;

/// <summary>
/// Alpha and input for a subtree. Not blocking raycasts lets pointers pass through to what lies
/// below; not interactable keeps hits (they still block) but delivers no pointer events.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    public float Alpha { get => _alpha; set { _alpha = Math.Clamp(value, 0f, 1f); UiTreeChanged(); } }
    public bool Interactable { get => _interactable; set { _interactable = value; UiTreeChanged(); } }
    public bool BlocksRaycasts { get => _blocksRaycasts; set { _blocksRaycasts = value; UiTreeChanged(); } }
    /// <summary>When set, groups above this one do not apply to its subtree.</summary>
    public bool IgnoreParentGroups { get => _ignoreParentGroups; set { _ignoreParentGroups = value; UiTreeChanged(); } }

    /// <summary>Whether the groups above and on <paramref name="go"/> let its controls react.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            // Every selectable asks this every frame: index the list, an enumerator of the interface is boxed.
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } g) continue;
                if (!g.Interactable) return false;
                if (g.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
