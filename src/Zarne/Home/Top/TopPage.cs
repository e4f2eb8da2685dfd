using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Google.Protobuf.Collections;
using Zarne.Content;
using Zarne.Home.LoginBonus;
using Zarne.Net;
using Zoq.Mypage;

namespace Zarne.Home.Top;

/// <summary>
/// The hub of the home scene: the player's home units on their background, the header in its large
/// form and the side menu open. Every visit asks the server for the state of the home screen and
/// plays the day's login bonuses before the page shows.
/// </summary>
public sealed partial class TopPage : PageBase<PlainPageRequest>, IDisposable
{
    public const float TALK_SENTENCE_INTERVAL_TIME_SEC = 0.5f;
    public static readonly TimeSpan UnitTapThrottle = TimeSpan.FromSeconds(0.5);

    private TopPageModel? model;
    private TopView? view;
    private LoginBonusPage? loginBonusPage;
    private CompositeDisposable pageDisposables = new();
    private readonly SerialDisposable preparation = new();
    private RepeatedField<ResponseIndex.Types.TUserLoginBonus>? loginBonusResponse;
    private RepeatedField<ResponseIndex.Types.MAd>? gachaAdvertisingList;
    private GachaAdvertising? advertising;

    /// <summary>The lottery adverts' overlay while it shows.</summary>
    public GachaAdvertising? Advertising => advertising is { IsDestroyed: false } a ? a : null;

    /// <summary>With the scene's view, as the scene's container builds the page.</summary>
    public TopPage(HomeServices services, TopView view)
        : base(services) => this.view = view ?? throw new ArgumentNullException(nameof(view));

    /// <summary>Without a view yet: the page makes one on the page layer when it first prepares.</summary>
    public TopPage(HomeServices services)
        : base(services)
    {
    }

    public override PageType PageType => PageType.Top;

    public override BGType BGType => BGType.User;

    public TopPageModel? Model => model;

    public TopView? View => view is { IsDestroyed: false } ? view : null;

    /// <summary>The login-bonus overlay of the current opening, from its preparation until it closes.</summary>
    public LoginBonusPage? CurrentLoginBonusPage => loginBonusPage;

    protected override IObservable<Unit> Prepare(PlainPageRequest request)
    {
        model ??= new TopPageModel();
        var user = Services.User;
        model.UnitIdOne = user.HomeUnitIdOne.Value;
        model.UnitIdTwo = user.HomeUnitIdTwo.Value;
        CreateTalkModel();
        loginBonusResponse = null;
        gachaAdvertisingList = null;
        // An overlay left over from an opening that ended early must not play again.
        loginBonusPage?.Dispose();
        loginBonusPage = null;
        EnsureView();

        // The last preparation's work stops: an older answer must not fill this opening's fields.
        var underPageOut = new CompositeDisposable();
        preparation.Disposable = underPageOut;
        var server = ServerStep(LocalTipsReadFlag.GetFlags(), underPageOut);
        var loads = Started(Loads(), underPageOut);
        return Observable.Create<Unit>(observer =>
        {
            var background = base.Prepare(request).DefaultIfEmpty().LastAsync();
            return Observable.Zip(background, loads.DefaultIfEmpty(), server.DefaultIfEmpty(), (_, _, _) => Unit.Default)
                .Take(1)
                .Subscribe(observer);
        });
    }

    private void EnsureView()
    {
        if (!CanvasManager.Exists) return;
        var pageParent = Services.Canvas!.PageParent;
        if (View is null) view = TopView.Create(pageParent, Services.Shell);
        else view!.AttachTo(pageParent);
    }

    // The router subscribes only after its page-out, yet the pictures, sheets and the answer need not
    // wait for it: they run from the preparation's call, and their outcome is kept for that subscription.
    private static IObservable<T> Started<T>(IObservable<T> work, CompositeDisposable lifetime)
    {
        var outcome = new AsyncSubject<T>();
        try
        {
            lifetime.Add(work.Subscribe(outcome));
        }
        catch (Exception e)
        {
            // a step that cannot start fails the preparation, as a failed step does
            outcome.OnError(e);
        }
        return outcome;
    }

    // The marks travel with the call; the device forgets them only once the server has them, and only
    // those it sent: a tip shown while the call was on its way goes with the next one. The answer is
    // applied when it comes, still under the page-out; a refusal is shown only when the router has
    // finished its page-out, as the page's other outcomes are.
    private IObservable<Unit> ServerStep(int[] tipIds, CompositeDisposable lifetime)
    {
        var applied = Started(Observable.Defer(() => API.MypageIndex(tipIds)).Take(1).SelectMany(request =>
        {
            // A refused index applies nothing: the badges, banners and tip marks stay as they were.
            if (request.ResponseStatusCode != ResStatusCode.Success) return Observable.Return(request.ResponseStatusCode);
            LocalTipsReadFlag.RemoveFlags(tipIds);
            ApplyIndex(request.Response);
            return PrepareLoginBonus().SelectMany(_ => LoadAdvertising()).Take(1).Select(_ => ResStatusCode.Success);
        }), lifetime);
        return applied.Select(status =>
        {
            if (status != ResStatusCode.Success) Popups.Errors.ShowRefusal(status);
            return Unit.Default;
        });
    }

    /// <summary>Spreads the answer of the home index over the side menu, the header, the player cache and the model.</summary>
    internal void ApplyIndex(ResponseIndex response)
    {
        ArgumentNullException.ThrowIfNull(response);
        model ??= new TopPageModel();
        if (Services.SideMenu is { } menu)
        {
            menu.AchievementExclamation.Value = response.ExistsNewClearAchievement == 1;
            menu.ItemShopExclamation.Value = response.ShopNewItemFlag == 1;
            menu.OptionExclamation.Value = response.ExistsFriendInvited == 1;
        }
        Services.Header?.SetBanners(response.MAppBannerList);
        loginBonusResponse = response.TUserLoginBonusList.Count > 0 ? response.TUserLoginBonusList : null;
        gachaAdvertisingList = response.MAdList.Count > 0 ? response.MAdList : null;
        var user = Services.User;
        user.UpdatePresentCount(response.PresentCount);
        user.Update(response.TUserCrystal);
        user.UpdateExistsFriendInvited(response.ExistsFriendInvited == 1);
        user.Update(response.TUserTipsList);
        user.UpdateExistNewInfo(response.NoReadInformationCount);
        model.UnlockedGamecenterAchievementIds = response.GamecenterIdList.ToArray();
        model.t_user_ban = response.TUserBan;
    }

    private IObservable<Unit> PrepareLoginBonus()
    {
        if (loginBonusResponse is null) return Observable.Return(Unit.Default);
        loginBonusPage = new LoginBonusPage(Services);
        return loginBonusPage.Prepare(loginBonusResponse);
    }

    private IObservable<Unit> LoadAdvertising()
    {
        if (gachaAdvertisingList is null || View is not { } v) return Observable.Return(Unit.Default);
        var paths = gachaAdvertisingList.Select(ad => AssetPath.ToGachaAdvertising(ad.TargetId)).ToArray();
        // A missing advert picture leaves its image empty rather than stopping the home page.
        return ResourceLoader.LoadAssetBundles(paths, v.GameObject, ignoreNotFound: true).LastOrDefaultAsync().Select(_ => Unit.Default);
    }

    public void Dispose()
    {
        preparation.Dispose();
        pageDisposables.Dispose();
        StopTalk();
        loginBonusPage?.Dispose();
        loginBonusPage = null;
    }
}
