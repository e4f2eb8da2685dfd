namespace Zarne.UI.Widgets.Components;

public class TipsContent : ContentBase
{
    public override void SetView(ContentDTOBase dto) { }
}
