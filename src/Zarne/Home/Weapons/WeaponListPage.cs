namespace Zarne.Home.Weapons;

/// <summary>
/// The player's unequipped weapons on a page of their own. The presenter lives with the page, that
/// is with the home scene, so the filter and sort last until the scene is built again.
/// </summary>
public sealed class WeaponListPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    private WeaponListPresenterAll? presenter;

    public override PageType PageType => PageType.WeaponList;

    public WeaponListPresenterAll? Presenter => presenter;

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("weapon"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        presenter ??= new WeaponListPresenterAll(Services.User, Navigator, Services.Shell);
        presenter.UpdateModel(null);
        presenter.UpdateView();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        presenter?.View?.Hide();
    }

    public void Dispose() => presenter?.Dispose();
}
