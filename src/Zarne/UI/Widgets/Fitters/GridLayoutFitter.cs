using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Holds per-screen-class grid parameters for the templates; it performs no step of its own.</summary>
public sealed class GridLayoutFitter : MonoBehaviour
{
    public AspectTypeGridParameter[] parameters = [];
}
