using Zarne.UI;

namespace Zarne.Home.Weapons;

/// <summary>
/// The player's unequipped weapons on a page of their own. The presenter lives with the page, that
/// is with the home scene, so the filter and sort last until the scene is built again.
/// </summary>
public sealed class WeaponListPage : PageBase, IDisposable
{
    private WeaponListPresenterAll? presenter;

    public override PageType PageType => PageType.WeaponList;

    public WeaponListPresenterAll? Presenter => presenter;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("weapon"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        presenter ??= new WeaponListPresenterAll();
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
