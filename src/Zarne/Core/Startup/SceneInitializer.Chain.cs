/*
 * Runs the start-up steps one after another for a freshly loaded scene, from the server hand-off
 * to the scene manager's notice. BuildChain links them with Then, so a step that never emits holds
 * back all those after it. Steps built with Begin record themselves in the shared step value,
 * which the error branch reads to log how far the chain got. Nothing runs until OnSceneLoaded
 * subscribes, and disposing that subscription ends the chain.
 */
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Net;

namespace Zarne;

public sealed partial class SceneInitializer
{
    // Strictly one after another: each step is subscribed only once the one before has emitted.
    private IObservable<Unit> BuildChain(SceneManagerBase manager) =>
        Services.Server.WhenKnown(Context.Schedulers.MainThread)
            .Then(HostSelect)
            .Then(() =>
            {
                // An overlay the switch's caller raised (the tips form) stays as it is.
                Services.Shell.Loading.Show(LoadingType.Mini);
                return Register();
            })
            .Then(InitAssetBundle)
            .Then(InitOtherAsset)
            .Then(LoadMasterData)
            .Then(LoadUserData)
            .Then(CreateBillingManager)
            .Then(InitPushService)
            .Then(InitGamecenter)
            .Then(() => WaitSceneManager(manager))
            .Do(_ =>
            {
                step.Value = StepType.Complete;
                Services.Shell.Loading.Hide();
            })
            .Catch<Unit, Exception>(e =>
            {
                // The step value moves only in Begin and on completion, so a failure in a step
                // without a value is logged under the last one set: an exception in
                // CreateBillingManager reads LoadUserData, one in the server hand-off reads Start.
                Log.Error("シーンの初期化に失敗 " + step.Value);
                Log.Exception(e);
                Services.Shell.Loading.Hide();
                return Services.Shell.Popups.Errors.WaitInputStreamToTitle<Unit>(ErrorCode.SceneInitializeFailed);
            });

    // A tester's choice of servers, asked once per process when the development build was told to.
    private static IObservable<Unit> HostSelect() => DebugSettings.ShowHostSelectPopup
        ? HostSelectPopup.Create(Services.Shell.Popups).Do(_ => DebugSettings.ShowHostSelectPopup = false)
        : Observable.Return(Unit.Default);

    /// <summary>Applies the debug overrides of the three roots, each only when it is set.</summary>
    public static void InitializeEnvironment()
    {
        if (!string.IsNullOrEmpty(DebugSettings.GameServer)) Environment.GameServerURLRoot = DebugSettings.GameServer;
        if (!string.IsNullOrEmpty(DebugSettings.MasterServer)) Environment.MasterServerURLRoot = DebugSettings.MasterServer;
        if (!string.IsNullOrEmpty(DebugSettings.ImageServer)) Environment.ImageServerURLRoot = DebugSettings.ImageServer;
    }

    /// <summary>
    /// True lets the chain go on; false hands over to SwitchToReview, which never emits, so the
    /// chain goes no further than Register.
    /// </summary>
    private IObservable<Unit> Register() => Begin(StepType.Register, () =>
        RegistManager.RegisterIfNeeded().Take(1).SelectMany(registered => registered ? Observable.Return(Unit.Default) : SwitchToReview()));

    // Not an error: the build is under store review, so the title starts again against the review servers.
    private static IObservable<Unit> SwitchToReview()
    {
        Log.Info("Reviewにつなぎます");
        Environment.GameServerURLRoot = Environment.REVIEW_GAME_SERVER;
        Environment.MasterServerURLRoot = Environment.REVIEW_IMG_SERVER;
        Environment.ImageServerURLRoot = Environment.REVIEW_IMG_SERVER;
        LevelManager.Instance.ResetToFirstScene();
        // Never emits and never completes, so InitAssetBundle cannot start in this chain after the
        // scene reset has been requested.
        return Observable.Never<Unit>();
    }

    private IObservable<Unit> InitAssetBundle() => Begin(StepType.InitAssetBundle, () => Services.Content.InitializeAssetBundles());

    private IObservable<Unit> InitOtherAsset() => Begin(StepType.InitOtherAsset, () => Services.Content.InitializeOtherAssets());

    /// <summary>
    /// The version is read inside the lambda, when the step starts, and so after registration;
    /// User() is asked each time because the player cache is remade on the way back to the title.
    /// </summary>
    private IObservable<Unit> LoadMasterData() =>
        Begin(StepType.LoadMasterData, () => Services.MasterData.Load(Services.User().SqliteVer));

    private IObservable<Unit> LoadUserData() => Begin(StepType.LoadUserData, () => Services.User().Load());

    private static IObservable<Unit> CreateBillingManager() => Observable.Defer(() =>
    {
        var bridges = Services.Bridges;
        bridges.CreateBillingManager();
        // Other scenes run this step too, but only the title resumes a pending purchase.
        if (LevelManager.Instance.CurrentScene == LevelManager.SceneType.Title) bridges.RestorePendingPurchase();
        return Observable.Return(Unit.Default);
    });

    private static IObservable<Unit> InitPushService() => Observable.Defer(() =>
    {
        // The pattern also fails on a null UserTutorial, so push is set up only for a loaded
        // player whose tutorial has ended; otherwise the step passes at once.
        if (Services.User().UserTutorial is not { IsTutorialEnded: true }) return Observable.Return(Unit.Default);
        Services.Bridges.InitializeLocalPush();
        return Services.Bridges.InitializeRemotePush();
    });

    // Scheduled on the main thread; the sign-in's outcome is not waited for.
    private IObservable<Unit> InitGamecenter() => Observable.Defer(() =>
    {
        var bridges = Services.Bridges;
        bridges.InitGamecenter();
        if (!bridges.IsGamecenterSignedIn) bridges.SignInGamecenter();
        return Observable.Return(Unit.Default);
    }).SubscribeOn(Context.Schedulers.MainThread);

    /// <summary>
    /// Hands over the switch's request, then holds the chain, with the loading mark still up, until
    /// the manager's first notice.
    /// </summary>
    private IObservable<Unit> WaitSceneManager(SceneManagerBase manager) => Begin(StepType.WaitSceneManager, () =>
    {
        manager.OnRequestLoaded(LevelManager.Instance.Request);
        return manager.OnSceneInitialized.Take(1);
    });

    /// <summary>
    /// Defer sets the step on subscription and turns an exception thrown by work into an error
    /// signal, which reaches the Catch in BuildChain while the step still names this one.
    /// </summary>
    private IObservable<Unit> Begin(StepType value, Func<IObservable<Unit>> work) => Observable.Defer(() =>
    {
        step.Value = value;
        return work();
    });
}
