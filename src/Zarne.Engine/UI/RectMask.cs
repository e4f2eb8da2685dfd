namespace Zarne.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its children to its rect.</summary>
public sealed class RectMask : Zarne.Engine.Core.Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
