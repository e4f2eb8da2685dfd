/*
 * Runs the title from its opening until the scene is destroyed. The manager calls Opening in
 * Start, PlayTitleMusic on the first update, OnSceneInitialized at the hand-over and Dispose at
 * the end. Two coroutines meet through titleAnimEnded: OpeningAnimation sets it, and TitleRoutine
 * waits for it before showing the menu and subscribing to clicks. Coroutines started by Run and
 * the click subscriptions are tied to sceneDisposable, so disposing the presenter stops them
 * together.
 */
using System.Collections;
using System.Globalization;
using System.Reactive.Disposables;
using Zarne.Engine.Routines;
using Zarne.UI;

namespace Zarne.Title;

/// <summary>
/// The title screen's flow: the opening, the title routine after the start-up chain, the tap that
/// decides where the player goes, and the menu's handlers.
/// </summary>
public sealed partial class TitlePresenter : IDisposable
{
    public const float TitleAnimSeconds = 2f;
    public const float TitleTapThrottleSeconds = 1f;
    public const float MenuThrottleSeconds = 0.5f;
    public const float BillingWaitSeconds = 5f;

    private readonly TitleServices services;
    private readonly TitleView view;
    private readonly string appVersion;
    private readonly IRandom random;
    private readonly CompositeDisposable sceneDisposable = new();
    /// <summary>
    /// Set once at the end of OpeningAnimation and not reset, so a new title needs a new presenter.
    /// </summary>
    private bool titleAnimEnded;

    public TitlePresenter(TitleView view, string appVersion, TitleServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        this.services = services;
        this.view = view;
        this.appVersion = appVersion;
        random = services.Shell.Random;
        transfer = TransferFlow(services);
        relation = RelationFlow(services);
        // Published last, when the fields are assigned, so code that reaches the presenter through
        // Instance finds it complete.
        Instance = this;
    }

    /// <summary>The live title presenter, or null outside the title scene.</summary>
    private static readonly Zarne.Engine.Core.Ambient<TitlePresenter?> InstanceSlot = new();
    public static TitlePresenter? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    public TitleView View => view;

    public bool TitleAnimEnded => titleAnimEnded;

    /// <summary>While the manager is being made, before the start-up chain has finished.</summary>
    public void Opening()
    {
        services.Shell.TouchGuard.Hide();
        services.GuardUnderPopup.Hide();
        TouchEffectManager.Enable(services.Shell.Context);

        // The view is switched on as a whole, then the parts that come later are hidden: the
        // rights notice and audio logo return after the opening animation, the rest in
        // TitleRoutine.
        view.SetActive(true);
        view.SetActiveRightsNotice(false);
        view.SetActiveAudioLogo(false);
        view.SetActiveMenu(false);
        view.SetActiveTapToStart(false);
        view.SetActiveUserId(false);
        view.SetActiveAppVersion(false);
        Run(OpeningAnimation());
    }

    /// <summary>On the manager's first frame: the main theme, unless it already plays (after a return to the title).</summary>
    public void PlayTitleMusic()
    {
        var sound = services.Shell.Sound;
        if (sound is null) return;
        var mainTheme = CueName.GetBGM(BGMType.MainTheme);
        if (sound.GetCurrentBGMCueName() != mainTheme) sound.PlayBGM(mainTheme);
    }

    public void OnSceneInitialized() => Run(TitleRoutine());

    public void OnClickTitle() => Run(TapRoutine());

    public void Dispose()
    {
        sceneDisposable.Dispose();
        // Cleared only while it still points here, so a presenter that has since taken the slot
        // keeps it.
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Starts a routine on the view and registers its stop with the scene. After Dispose, or once
    /// the view is destroyed, the call does nothing, so late callbacks such as OnClickTitle start
    /// no work.
    /// </summary>
    private void Run(IEnumerator routine)
    {
        if (sceneDisposable.IsDisposed || view.IsDestroyed) return;
        var running = view.StartCoroutine(routine);
        sceneDisposable.Add(Disposable.Create(() =>
        {
            // Checked again at disposal, because the view may have been destroyed since the
            // routine began.
            if (!view.IsDestroyed) view.StopCoroutine(running);
        }));
    }

    private IEnumerator OpeningAnimation()
    {
        yield return null;
        view.StartTitleAnimation();
        Zarne.Engine.Log.Info("Title: opening animation started");
        // Longer than the art's own 1.2 s fade, so the notices appear about 0.8 s after the art
        // has settled.
        yield return new WaitForSeconds(TitleAnimSeconds);
        view.SetActiveRightsNotice(true);
        view.SetActiveAudioLogo(true);
        titleAnimEnded = true;
    }

    /// <summary>
    /// Works whichever side finishes first: if the start-up chain takes longer than the opening,
    /// the flag is already set and the loop is skipped; if it is quicker, the loop waits frame by
    /// frame. Clicks have no subscriber before this point, so a tap during the opening starts
    /// nothing.
    /// </summary>
    private IEnumerator TitleRoutine()
    {
        // the chain is done: the opening animation and the wait for the tap leave the other cores idle
        services.WaitWork.Begin();
        while (!titleAnimEnded) yield return null;
        if (services.Shell.Sound is { } sound) TitleVoice.Play(sound, random);

        view.SetActiveMenu(true);
        view.SetActiveTapToStart(true);
        view.SetActiveAppVersion(true);
        view.SetAppVersion("Ver : " + appVersion);
        view.SetActiveUserId(true);
        view.SetUserId("UserID : " + services.User.ViewUserID.ToString(CultureInfo.InvariantCulture));

        var time = view.Context.Schedulers.RealTime;
        // Passes the first tap and drops those that follow within the window: of taps at 0, 0.4
        // and 1.2 s, the first and the last start a TapRoutine. This keeps a double tap from
        // running the decision twice.
        sceneDisposable.Add(view.OnClickTitleImage.ThrottleFirst(TimeSpan.FromSeconds(TitleTapThrottleSeconds), time).SubscribeGuarded(_ => OnClickTitle(),
            "TitlePresenter.OnClickTitleImage"));
        sceneDisposable.Add(view.OnClickMenu.ThrottleFirst(TimeSpan.FromSeconds(MenuThrottleSeconds), time).SubscribeGuarded(_ => view.SwitchMenu(),
            "TitlePresenter.OnClickMenu"));
        sceneDisposable.Add(view.OnClickInfo.SubscribeGuarded(_ => OpenInfoPage(null), "TitlePresenter.OnClickInfo"));
        sceneDisposable.Add(view.OnClickContact.SubscribeGuarded(_ => services.Routes.OpenSupportPage(), "TitlePresenter.OnClickContact"));
        sceneDisposable.Add(view.OnClickTransfer.SubscribeGuarded(_ => OnClickTransfer(), "TitlePresenter.OnClickTransfer"));
        sceneDisposable.Add(view.OnClickRelation.SubscribeGuarded(_ => OnClickRelation(), "TitlePresenter.OnClickRelation"));
        sceneDisposable.Add(view.OnClickClearCache.SubscribeGuarded(_ => ShowCacheClearPopup(), "TitlePresenter.OnClickClearCache"));
        sceneDisposable.Add(view.OnClickAllDownload.SubscribeGuarded(_ => ShowAllDownloadPopup(), "TitlePresenter.OnClickAllDownload"));
    }
}
