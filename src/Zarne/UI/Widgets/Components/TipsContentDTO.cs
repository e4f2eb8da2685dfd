namespace Zarne.UI;

public class TipsContentDTO : ContentDTOBase
{
}
