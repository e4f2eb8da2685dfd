using Zarne.Home.Weapons;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>The weapon sale page; its presenter, list and choices live with the home scene.</summary>
public sealed class WeaponSellPage : PageBase, IDisposable
{
    private WeaponSellPresenter? sellPresenter;

    public override PageType PageType => PageType.WeaponSell;

    public WeaponSellPresenter? Presenter => sellPresenter;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        sellPresenter ??= new WeaponSellPresenter();
        sellPresenter.Open();
        if (CommonHeaderPresenter.Instance is { } header)
        {
            header.SetTitle(WordManager.GetWord("page_title_sell_weapon"));
            header.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        }
        sellPresenter.View?.Show();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        sellPresenter?.View?.Hide();
    }

    public void Dispose() => sellPresenter?.Dispose();
}
