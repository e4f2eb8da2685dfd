using Zarne.Engine.Core;
using Zarne.Engine.Tweening.Shortcuts;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.DragDrop;

public sealed partial class DraggableObject
{
    private void BeginDrag()
    {
        if (IsDragging) return;
        clearAfterFrame = -1;
        draggingObject = IsCreateClone ? MakeCopy() : Transform;
        isDragged = false;
        OnStartEnter.Invoke();
    }

    /// <summary>A grown copy on top that lets pointer hits through, so the targets under the pointer see them.</summary>
    private Transform MakeCopy()
    {
        var parent = (Transform?)CloneParent ?? Transform.Parent!;
        copy = ViewCloner.Instantiate(GameObject, parent);
        if (copy.GetComponent<DraggableObject>() is { } own) Destroy(own);
        var t = copy.Transform;
        t.SetAsLastSibling();
        t.Position = Transform.Position;
        t.LocalScale = Transform.LocalScale;
        t.LocalRotation = Transform.LocalRotation;
        t.DOScale(Transform.LocalScale * CloneScale, ScaleAnimeTime);
        copy.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        return t;
    }

    /// <summary>
    /// Ends the drag; the dragging object is kept until the next frame so same-frame drops still see it.
    /// A release sends both the pointer up and the end of the gesture: the drag finishes once.
    /// </summary>
    private void EndDrag()
    {
        if (!IsDragging || clearAfterFrame >= 0) return;
        if (copy is not null)
        {
            Destroy(copy);
            copy = null;
        }
        OnDragFinish.Invoke();
        clearAfterFrame = Context.Time.FrameCount;
    }
}
