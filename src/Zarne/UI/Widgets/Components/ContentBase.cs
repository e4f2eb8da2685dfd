using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Components;

/// <summary>The base of content views that receive a record.</summary>
public class ContentBase : MonoBehaviour
{
    public virtual void SetView(ContentDTOBase dto) { }
}
