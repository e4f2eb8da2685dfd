using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Engine.UI;

/// <summary>The topmost graphic under a screen point.</summary>
public readonly record struct UiRaycastHit(Graphic Graphic, Vector2 ScreenPosition, int SortingOrder, bool Interactable)
{
    public GameObject GameObject => Graphic.GameObject;
}
