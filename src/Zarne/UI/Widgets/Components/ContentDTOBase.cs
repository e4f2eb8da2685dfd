namespace Zarne.UI;

/// <summary>The record a <see cref="ContentBase"/> shows.</summary>
public class ContentDTOBase
{
}
