/*
 * Adds no data to its base; only its type marks a record as a tip.
 */
namespace Zarne.UI.Widgets.Components;

public class TipsContentDTO : ContentDTOBase
{
}
