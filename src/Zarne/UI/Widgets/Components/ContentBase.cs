using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Components;

/// <summary>The base of content views that receive a record.</summary>
public class ContentBase : MonoBehaviour
{
    // A content kind without data of its own shows nothing from its record.
    public virtual void SetView(ContentDTOBase dto) { }
}
