using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>One item list full-screen, its mode from the page data ("view_mode"), the whole stock without it.</summary>
public sealed class ItemListPage : PageBase, IDisposable
{
    public const string DATA_KEY_VIEW_MODE = "view_mode";

    private readonly ItemListPresenter presenter = new();

    public override PageType PageType => PageType.ItemList;

    public ItemListPresenter Presenter => presenter;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var mode = data?.GetValueOrDefault(DATA_KEY_VIEW_MODE) is ItemListMode m ? m : ItemListMode.All;
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("page_title_item_list"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        presenter.UpdateModel(mode);
        presenter.UpdateView();
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        presenter.View?.Hide();
    }

    public void Dispose() => presenter.Dispose();
}
