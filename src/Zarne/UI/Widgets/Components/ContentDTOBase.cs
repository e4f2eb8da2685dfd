namespace Zarne.UI.Widgets.Components;

/// <summary>The record a <see cref="ContentBase"/> shows.</summary>
public class ContentDTOBase
{
}
