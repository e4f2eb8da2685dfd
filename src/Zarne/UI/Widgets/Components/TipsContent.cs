namespace Zarne.UI;

public class TipsContent : ContentBase
{
    public override void SetView(ContentDTOBase dto) { }
}
