using Zarne.Engine;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Touch;

/// <summary>An invisible touch area: a graphic that catches touches and draws nothing.</summary>
public sealed class TouchEvent : Graphic
{
    // No quads: the area takes touches through its rectangle and shows nothing.
    protected override void OnPopulateMesh(List<UiVertexQuad> quads, Rect rect) { }
}
