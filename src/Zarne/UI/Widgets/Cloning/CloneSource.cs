using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Cloning;

/// <summary>
/// Remembers how a view of a code-built template was made, so widgets can make more of it at run
/// time (list cells, page dots, drag copies): the builder runs again under the new parent.
/// </summary>
public sealed class CloneSource : Component
{
    /// <summary>Builds a fresh copy of the view under the given parent and returns its root.</summary>
    public Func<Transform, GameObject>? Builder { get; set; }
}
