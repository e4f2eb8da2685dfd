using System.Reactive.Disposables;
using Zarne.Engine.Core;
using System.Reactive.Linq;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Profile;

/// <summary>The home background choice: a tap sets it on the server and goes back; made anew at every visit.</summary>
public sealed class MyProfileBGSelectPage : PageBase, IDisposable
{
    private MyProfileBGSelectView? view;
    private MyProfileBGSelectModel? model;
    private readonly SerialDisposable change = new();
    private CompositeDisposable disposables = new();

    public override PageType PageType => PageType.MyProfileBGSelect;
    public override BGType BGType => BGType.User;

    public MyProfileBGSelectView? View => view;
    public MyProfileBGSelectModel? Model => model;

    public override void Open(IReadOnlyDictionary<string, object>? data)
    {
        var header = CommonHeaderPresenter.Instance;
        header?.SetTitle(WordManager.GetWord("profile_bg_select_title"));
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        if (model is null)
        {
            model = new MyProfileBGSelectModel();
            model.Rebuild();
        }
        if (view is not { IsDestroyed: false })
        {
            disposables.Dispose();
            disposables = new CompositeDisposable();
            view = MyProfileBGSelectView.Create();
            view.Build(model.bgList);
            view.SetOrder(model.ListWithFilterSort.Order);
            view.MergedObservable.Subscribe(OnTap).AddTo(disposables);
            var v = view;
            var m = model;
            v.BtnSortOrder.OnClickAsObservable().Subscribe(_ =>
            {
                m.ListWithFilterSort.SwitchOrder();
                m.Rebuild();
                v.Redraw(m.bgList).Subscribe(OnTap).AddTo(disposables);
                v.SetOrder(m.ListWithFilterSort.Order);
            }).AddTo(disposables);
        }
        view.SetActive(true);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        change.Disposable = null;
        disposables.Dispose();
        if (view is { IsDestroyed: false }) GameObject.Destroy(view.GameObject);
        view = null;
        model = null;
    }

    public void Dispose()
    {
        change.Dispose();
        disposables.Dispose();
    }

    private void OnTap(int bgId)
    {
        Loading.Instance.Show(LoadingType.Mini);
        change.Disposable = API.UserChangeHomeBG(bgId).Take(1).Subscribe(r =>
        {
            Loading.Instance.Hide();
            LocalUser.Instance.Update(r.Response.TUser);
            BackManager.Back();
        });
    }
}
