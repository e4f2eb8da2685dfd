/*
 * Keeps one ItemListPresenter for the life of the page, so Open only switches its model to the
 * requested mode and redraws. Close hides the view and leaves the presenter ready for the next
 * Open; Dispose ends it.
 */
namespace Zarne.Home.Item;

/// <summary>One item list full-screen in the mode its request names.</summary>
public sealed class ItemListPage(HomeServices services) : PageBase<ItemListRequest>(services), IDisposable
{
    private readonly ItemListPresenter presenter = new(services.User, services.Shell);

    public override PageType PageType => PageType.ItemList;

    public ItemListPresenter Presenter => presenter;

    protected override ItemListRequest DefaultRequest => new();

    protected override void Open(ItemListRequest request)
    {
        var mode = request.Mode;
        var header = Services.Header;
        header?.SetTitle(WordManager.GetWord("page_title_item_list"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        // The model must come first: UpdateView draws from it, and makes the view if there is none
        // or it was destroyed.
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
