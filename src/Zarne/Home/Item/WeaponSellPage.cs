/*
 * Opens and closes the weapon sale by delegating to a WeaponSellPresenter. The first Open creates
 * the presenter and later ones reuse it; Close hides its view without disposing it, which is left
 * to Dispose.
 */
using Zarne.Home.Weapons;

namespace Zarne.Home.Item;

/// <summary>The weapon sale page; its presenter, list and choices live with the home scene.</summary>
public sealed class WeaponSellPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    private WeaponSellPresenter? sellPresenter;

    public override PageType PageType => PageType.WeaponSell;

    public WeaponSellPresenter? Presenter => sellPresenter;

    protected override void Open(PlainPageRequest request)
    {
        sellPresenter ??= new WeaponSellPresenter(Services.User, Services.Shell);
        sellPresenter.Open();
        // The header is optional: without one the page still opens, with no title or back element
        // set.
        if (Services.Header is { } header)
        {
            header.SetTitle(WordManager.GetWord("page_title_sell_weapon"));
            header.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        }
        sellPresenter.View?.Show();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        // Closing a page that was never opened finds no presenter and hides nothing.
        sellPresenter?.View?.Hide();
    }

    public void Dispose() => sellPresenter?.Dispose();
}
