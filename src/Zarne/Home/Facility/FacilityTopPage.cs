/*
 * Runs the facility screen from preparation to closing. Prepare creates or reuses the view,
 * refreshes the expedition lock and the badges, and completes when both the decoration's bundle
 * and the base preparation are done. Open then sets the header and shows the view once its
 * decoration step has answered, and Close hides it for reuse. Button subscriptions last as long as
 * the page, those on expedition slots only until the next Prepare.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;
using ResourceType = Zarne.Player.Models.ResourceType;

namespace Zarne.Home.Facility;

/// <summary>The player's base: the workshops, the expeditions, the friendships and the scenario archive, with two badges.</summary>
public sealed class FacilityTopPage(HomeServices services) : PageBase<PlainPageRequest>(services), IDisposable
{
    private FacilityTopView? view;
    private FacilityTopModel? model;
    private readonly CompositeDisposable disposable = new();
    private CompositeDisposable timerDisposable = new();

    public override PageType PageType => PageType.FacilityTop;
    public override BGMType BGMType => BGMType.Base;

    public FacilityTopView? View => view;
    public FacilityTopModel? Model => model;

    protected override IObservable<Unit> Prepare(PlainPageRequest request)
    {
        model ??= new FacilityTopModel(Services.User);
        // Bind runs only for a newly created view, so a reused one does not get its buttons
        // subscribed twice.
        if (view is not { IsDestroyed: false })
        {
            view = FacilityTopView.Create();
            view.Hide();
            Bind(view);
        }
        var v = view;
        v.SetExpedition(LockUnlock.IsUnlockExpedition(Services.User));
        timerDisposable.Dispose();
        // A new group is needed each time, because a disposed CompositeDisposable at once disposes
        // whatever is added to it.
        timerDisposable = new CompositeDisposable();
        var slots = Services.User.UserExpedition.UserZoqPlayingList.Values.ToList();
        foreach (var index in Enum.GetValues<ExpeditionZoqIndex>())
        {
            // The enum counts from one and the list from zero: index 1 reads slots[0]. With two
            // slots, index 3 gives position 2 and is skipped, as is a slot without a state.
            int position = (int)index - 1;
            if (position >= slots.Count || slots[position].State is not { } state) continue;
            // The new state itself is ignored; it only triggers a fresh computation of both
            // badges.
            state.Subscribe(_ => v.SetNotice(AccordionMenuPresenter.IsExistReceivableExpedition(Services.User), model.ExistNewArchive)).AddTo(timerDisposable);
        }
        // Sets the badges even when no slot had a state to subscribe to.
        v.SetNotice(AccordionMenuPresenter.IsExistReceivableExpedition(Services.User), model.ExistNewArchive);
        // The decoration is code-built here; a content bundle of that path is loaded first when the template is absent.
        var effectBundle = Services.Shell.Context.Templates.Contains(FacilityTopEffect.Path)
            ? Observable.Return(1f)
            : ResourceLoader.LoadAssetBundles([FacilityTopEffect.Path], v.GameObject);
        // LastOrDefaultAsync cuts each side to one value, even if it gave none or many progress
        // steps, so Zip fires once, after both have completed.
        return Observable.Zip(effectBundle.LastOrDefaultAsync(), base.Prepare(request).LastOrDefaultAsync(), (_, _) => Unit.Default);
    }

    private void Bind(FacilityTopView v)
    {
        v.OnWeapon.Subscribe(_ => Navigator.OpenPage(new Atelier.AtelierTopRequest(ResourceType.Weapon))).AddTo(disposable);
        v.OnItem.Subscribe(_ => Navigator.OpenPage(new Atelier.AtelierTopRequest(ResourceType.Item))).AddTo(disposable);
        v.OnExpedition.Subscribe(_ => Go(PageType.ExpeditionTop)).AddTo(disposable);
        v.OnFriendship.Subscribe(_ => Go(PageType.Friendship)).AddTo(disposable);
        v.OnScenarioArcive.Subscribe(_ => Navigator.OpenPage(new Zarne.Home.Archive.ScenarioArchiveRequest())).AddTo(disposable);
    }

    protected override void Open(PlainPageRequest request)
    {
        var header = Services.Header;
        header?.Show(CommonHeaderPresenter.ElementFlag.Back | CommonHeaderPresenter.ElementFlag.Title);
        header?.SetTitle(WordManager.GetWord("page_title_facility_top"));
        // Relies on Prepare having created the view.
        var v = view!;
        v.SetView().Take(1).Subscribe(_ => v.Show()).AddTo(disposable);
    }

    public override void Close(PageType destination)
    {
        base.Close(destination);
        view?.Hide();
    }

    public override void RegisterToBackStack() => BackManager.Register(PageRequest.Of(PageType.FacilityTop));

    public void Dispose()
    {
        disposable.Dispose();
        timerDisposable.Dispose();
    }

    private void Go(PageType page) => Navigator.OpenPage(PageRequest.Of(page));
}
