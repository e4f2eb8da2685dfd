using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Touch;

/// <summary>Makes its element transparent to touches, so they reach what lies behind it.</summary>
public sealed class RaycastDisable : MonoBehaviour
{
    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        foreach (var g in GetComponents<Graphic>()) g.RaycastTarget = false;
    }
}
