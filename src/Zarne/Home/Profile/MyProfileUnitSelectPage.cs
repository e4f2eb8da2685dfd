using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Zarne.Home.Units;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Profile;

/// <summary>The unit choice of a profile slot: a tap stores the unit on the server and goes back to the profile.</summary>
public sealed class MyProfileUnitSelectPage(HomeServices services) : UnitListPageBase<MyProfileUnitSelectRequest>(services)
{
    public override PageType PageType => PageType.MyProfileUnitSelect;

    public SelectUnitType SelectUnitType => (model as MyProfileUnitSelectModel)?.selectUnitType ?? SelectUnitType.HomeUnitOne;

    // The choice returns through the back action; the page never stacks itself.
    public override void RegisterToBackStack()
    {
    }

    public override void UpdateModel(MyProfileUnitSelectRequest request)
    {
        model ??= new MyProfileUnitSelectModel(Services.User, PageName);
        model.UpdateFilter();
        ((MyProfileUnitSelectModel)model).selectUnitType = request.Slot;
    }

    public override void UpdateView()
    {
        if (view is null || view.IsDestroyed)
        {
            view = MyProfileUnitSelectView.Create();
            Initialize();
        }
        view.SetView(model!);
        var shown = view;
        Services.Shell.Context.Schedulers.MainThread.Schedule(() => { if (!shown.IsDestroyed) shown.Show(); }).AddTo(Disposable);
    }

    public override void InitializeOrigin()
    {
        view!.OnClickIcon.SubscribeGuarded(Change, "MyProfileUnitSelectPage.OnClickIcon").AddTo(Disposable);
        view.OnRemove.Where(_ => SelectUnitType == SelectUnitType.HomeUnitTwo).Subscribe(_ => Change(0)).AddTo(Disposable);
    }

    private void Change(int unitId)
    {
        Services.Loading.Show(LoadingType.Mini);
        var request = SelectUnitType switch
        {
            SelectUnitType.HomeUnitOne => API.UserChangeHomeUnitMain(unitId).Take(1).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Select(r =>
                r.Response.TUser),
            SelectUnitType.HomeUnitTwo => API.UserChangeHomeUnitSub(unitId).Take(1).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors)
                .Select(r => r.Response.TUser),
            _ => API.UserChangeFriendUnit(unitId).Take(1).Finally(Services.Loading.Hide).AcceptedOnly(Popups.Errors).Select(r => r.Response.TUser),
        };
        // A refused change is shown and keeps the choice open with the unit from before.
        request.Take(1).Subscribe(user =>
        {
            Services.User.Update(user);
            BackManager.Back();
        }, RefusedCalls.LogUnlessRefused).AddTo(Disposable);
    }
}
