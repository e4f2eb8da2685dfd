/*
 * Builds a working slot-swap presenter from two lists and records the swaps it reports. Setup runs
 * at Start and may be called again: it disposes the former presenter and makes a new one, while
 * Changes keeps its earlier entries. The position in each list serves as the slot id that pairs a
 * draggable with its drop area.
 */
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.DragDrop;

/// <summary>A stand-alone screen that wires the slot-swap kit from the lists its template gives.</summary>
public sealed class DragAndDropTest : MonoBehaviour
{
    public List<DroppableArea> droppableAreas = new();
    public List<DraggableComponent> draggableComponents = new();
    public Transform? cloneParent;
    private DragAndDropCharacterReplacePresenter? presenter;

    public DragAndDropCharacterReplacePresenter? Presenter => presenter;

    /// <summary>Every swap the screen has seen, source and destination slot.</summary>
    public List<(int Source, int Destination)> Changes { get; } = new();

    protected override void Start() => Setup();

    public void Setup()
    {
        presenter?.Dispose();
        // Ids must be given before the areas are built, since the lookup below matches on them.
        for (int i = 0; i < draggableComponents.Count; i++) draggableComponents[i].AreaId = i;
        presenter = new DragAndDropCharacterReplacePresenter();
        presenter.SetMoveObjectParent(cloneParent ?? Transform);
        for (int i = 0; i < droppableAreas.Count; i++)
        {
            // With three areas and two draggables, area 2 finds no match and starts empty.
            var area = new DragAndDropAreaModel(i, droppableAreas[i])
            {
                draggableComponent = draggableComponents.FirstOrDefault(d => d.AreaId == i),
            };
            presenter.Add(area);
        }
        presenter.OnChangeAction = (source, destination) => Changes.Add((source, destination));
        // Comes last, so one pass subscribes all the slots added above.
        presenter.Init();
    }

    protected override void OnDestroy() => presenter?.Dispose();
}
