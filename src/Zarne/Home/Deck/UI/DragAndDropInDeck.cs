/*
 * Collects the figures' handles, the places, the dragging parent, the canvas scale and the swap
 * action, then builds a presenter from them in Init. The setters only store their values, except
 * that a new swap action also reaches a presenter already running. After handing over new handles
 * or places, Init must be called again for them to count.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Deck.UI;

/// <summary>The drag and drop of a deck view: a figure dropped on another place swaps the two places.</summary>
public sealed class DragAndDropInDeck : IDisposable
{
    private IReadOnlyList<DraggableComponent> draggables = [];
    private IReadOnlyList<UnitTable> tables = [];
    private Transform? draggingObjectParent;
    private Action<int, int>? changeAction;
    private float canvasScale = 1f;

    public DragAndDropCharacterReplacePresenter? Presenter { get; private set; }

    public void SetDraggables(IReadOnlyList<DraggableComponent> list) => draggables = list;
    public void SetDroppables(IReadOnlyList<UnitTable> list) => tables = list;
    public void SetDraggingObjectParent(Transform parent) => draggingObjectParent = parent;
    /// <summary>
    /// A scale of zero or below is replaced by 1, the unscaled rate.
    /// </summary>
    public void SetCanvasScale(float scale) => canvasScale = scale <= 0 ? 1f : scale;

    public void SetChangeAction(Action<int, int> action)
    {
        changeAction = action;
        if (Presenter is not null) Presenter.OnChangeAction = action;
    }

    public void Init()
    {
        // The previous presenter is released first, so repeated calls leave one live presenter.
        Presenter?.Dispose();
        var presenter = new DragAndDropCharacterReplacePresenter();
        presenter.SetMoveObjectParent(draggingObjectParent ?? throw new InvalidOperationException("The deck's drag and drop has no dragging parent"));
        // Numbers the handles by list position before the next loop looks them up: place 4 gets
        // draggables[4]. A place with no matching handle is added with null.
        for (int i = 0; i < draggables.Count; i++) draggables[i].AreaId = i;
        for (int i = 0; i < tables.Count; i++)
        {
            var handle = draggables.FirstOrDefault(d => d.AreaId == i);
            presenter.Add(tables[i].FigureParent, i, handle, tables[i].DropArea);
        }
        // pointer movement is in screen pixels, the figure moves in canvas units
        presenter.SetScreenSizeRate(new Vector2(canvasScale, canvasScale), Vector2.One);
        presenter.OnChangeAction = changeAction;
        presenter.Init();
        Presenter = presenter;
    }

    public void Dispose() => Presenter?.Dispose();
}
