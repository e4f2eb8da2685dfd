using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI;

/// <summary>The view of one square; a derived square calls <see cref="SetData"/> first, then shows its own content.</summary>
public abstract class MapSquareBase<T> : MonoBehaviour where T : IMapSquareDTO
{
    public RectTransform Rect { get; private set; } = null!;
    public T DTO { get; private set; } = default!;
    public int UniqueId => DTO.UniqueId;

    protected override void Awake() => Rect = GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: a map square needs a rect");

    public virtual void SetData(T dto)
    {
        DTO = dto;
        Rect.AnchoredPosition = dto.Position;
    }
}
