namespace Zarne.UI.Widgets.Components;

public class TipsContent : ContentBase
{
    // A tip record carries no data; the tip view fills its picture and cover itself.
    public override void SetView(ContentDTOBase dto) { }
}
