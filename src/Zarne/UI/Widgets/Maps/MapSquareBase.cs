using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Maps;

/// <summary>The view of one square; a derived square calls <see cref="SetData"/> first, then shows its own content.</summary>
public abstract class MapSquareBase<T> : MonoBehaviour where T : IMapSquareDTO
{
    private RectTransform? rect;

    /// <summary>The square's rect; taken at creation, or at first use when filled before it woke.</summary>
    public RectTransform Rect => rect ??= GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: a map square needs a rect");
    public T DTO { get; private set; } = default!;
    public int UniqueId => DTO.UniqueId;

    protected override void Awake() => _ = Rect;

    public virtual void SetData(T dto)
    {
        DTO = dto;
        Rect.AnchoredPosition = dto.Position;
    }
}
