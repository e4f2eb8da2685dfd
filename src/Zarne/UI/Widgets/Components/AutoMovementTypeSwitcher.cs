/*
 * Compares the scroll view's content size with its visible size after each update and picks the
 * movement type from the result, so content that grows or shrinks at run time is followed without
 * any notification.
 */
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets.Components;

/// <summary>Lets a scroll view bounce only when its content is larger than the view on a scrolling axis.</summary>
public sealed class AutoMovementTypeSwitcher : MonoBehaviour
{
    public MovementType onScrollPossible = MovementType.Elastic;
    public MovementType onScrollImpossible = MovementType.Clamped;
    private ScrollRect? scroll;

    protected override void AfterUpdate()
    {
        scroll ??= GetComponent<ScrollRect>();
        if (scroll?.Content is not { } content) return;
        var view = scroll.ViewRect.Rect.Size;
        var size = content.Rect.Size;
        // Only enabled axes count, and equal sizes do not scroll: content 300 wide in a view 300
        // wide gives onScrollImpossible, 301 gives onScrollPossible.
        bool possible = (scroll.Horizontal, scroll.Vertical) switch
        {
            (true, true) => view.X < size.X || view.Y < size.Y,
            (true, false) => view.X < size.X,
            (false, true) => view.Y < size.Y,
            _ => false,
        };
        scroll.MovementType = possible ? onScrollPossible : onScrollImpossible;
    }
}
