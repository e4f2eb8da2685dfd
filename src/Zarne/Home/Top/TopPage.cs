namespace Zarne.Home.Top;

/// <summary>
/// The top page. Its units, banners and login bonuses are not built yet; a visit starts the back
/// stack afresh and shows the header in its top-page form.
/// </summary>
public sealed class TopPage : PageBase
{
    public override PageType PageType => PageType.Top;
    public override BGType BGType => BGType.User;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        BackManager.Clear();
        CommonHeaderPresenter.Instance?.Show(CommonHeaderPresenter.ElementFlag.ForTopPage);
    }
}
