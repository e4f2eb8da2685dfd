using System.Reactive.Disposables;
using Zarne.Engine;
using Zarne.Engine.Rx;
using Zarne.Home.Atelier;
using static Zarne.UI.TapGuard;

namespace Zarne.Home.Item;

/// <summary>
/// A full-page picker of one usable item: in a boost mode a tap makes the item the workshop's boost and
/// goes back, the remove button clears the boost; the stamina mode lists its items but acts on no tap.
/// </summary>
public sealed class UseItemListPage(HomeServices services) : PageBase<UseItemListRequest>(services), IDisposable
{
    public const string NotBuiltMessage = "未実装";

    private UseItemListModel? model;
    private UseItemListView? view;
    private CompositeDisposable? disposable = new();

    public override PageType PageType => PageType.UseItemList;

    public UseItemListModel? Model => model;

    public UseItemListView? View => view;

    protected override UseItemListRequest DefaultRequest => new();

    protected override void Open(UseItemListRequest request)
    {
        base.Open(request);
        UpdateModel(request.Mode, request.DisplayRemoveIcon);
        UpdateView();
    }

    private void UpdateModel(UseItemListMode mode, bool flag)
    {
        if (model is null) model = new UseItemListModel(Services.User, mode, flag);
        else model.Update(mode, flag);
    }

    public void UpdateView()
    {
        if (view is null || view.IsDestroyed)
        {
            view = UseItemListView.Create();
            Initialize();
        }
        view.SetView(model!);
        view.Show();
    }

    private void Initialize()
    {
        disposable ??= new CompositeDisposable();
        view!.OnClickRemove.Subscribe(_ => Choose(0)).AddTo(disposable);
        view.OnClick.SubscribeGuarded(Choose, "UseItemListPage.OnClick").AddTo(disposable);
    }

    // The remove button chooses 0: no boost.
    private void Choose(int itemId)
    {
        if (model?.Mode is UseItemListMode.BoostItem or UseItemListMode.BoostWeapon)
        {
            AtelierConfirmModel.UpdateBoostItemID(itemId);
            BackManager.Back();
        }
        else
        {
            Log.Error(NotBuiltMessage);
        }
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
    }
}
