using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Home;

public sealed partial class HomePresenter
{
    public const string NotImplementedMessage = "未実装です";

    // A switch that covered the screen and has not finished yet, even when a newer request cancelled it.
    private bool covering;
    private PageTransitionBase? coveringTransition;

    public void ChangePage(TransitionData transitionData)
    {
        ArgumentNullException.ThrowIfNull(transitionData);
        ChangePage(transitionData.Request, transitionData.registerToBackStack, transitionData.byAccordionMenu);
    }

    /// <summary>Switches to the page <paramref name="request"/> names; the switch completes later, and a newer request cancels it.</summary>
    public void ChangePage(PageRequest request, bool registerToBackStack = true, bool byAccordionMenu = false, bool forceTransition = false)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (disposed) return;
        var type = request.PageType;
        if (CurrentPage is { } open && open.PageType == type && !forceTransition)
        {
            onPageOpen.OnNext(type);
            return;
        }
        pagePrepareDisposable?.Dispose();
        pagePrepareDisposable = null;
        if (byAccordionMenu) BackManager.Clear();
        services.SideMenu?.SetAnimationMode(byAccordionMenu
            ? AccordionMenuPresenter.CloseAnimationMode.Fast
            : AccordionMenuPresenter.CloseAnimationMode.Normal);

        PageBase page;
        try
        {
            page = GetPage(type);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            ReleaseCancelledSwitch();
            services.Popups.OpenSimplePopup("", NotImplementedMessage, "OK", null);
            return;
        }

        isTransitionDisposable?.Dispose();
        isTransitionDisposable = page.IsTransition().Take(1)
            .Subscribe(allowed =>
            {
                if (allowed) StartSwitch(page, request, registerToBackStack, byAccordionMenu);
                else ReleaseCancelledSwitch();
            }, e => Log.Exception(e));
    }

    /// <summary>The full-screen transition for side-menu jumps and for the top page, the light one otherwise.</summary>
    public static bool UsesOverlayTransition(PageType destination, bool byAccordionMenu) =>
        byAccordionMenu || destination == PageType.Top;

    /// <summary>Whether opening a page with <paramref name="destination"/> music starts that music.</summary>
    public static bool ShouldPlayBGM(BGMType destination, BGMType? openPage, string currentCueName) =>
        destination != BGMType.DontChange && openPage != destination && currentCueName != CueName.GetBGM(destination);

    private void StartSwitch(PageBase page, PageRequest request, bool registerToBackStack, bool byAccordionMenu)
    {
        services.TouchGuard.Show();
        services.Loading.Show(LoadingType.Mini);
        var music = MusicPreparation(page.BGMType);
        PageTransitionBase? transition = UsesOverlayTransition(page.PageType, byAccordionMenu)
            ? PageTransitionOverlay.Instance
            : PageTransitionLight.Instance;
        // A cancelled switch's cover must not stay up under another kind of transition.
        if (covering && coveringTransition is { } previous && previous != transition) previous.PageIn();
        covering = true;
        coveringTransition = transition;
        var pageOut = transition?.PageOut(CurrentPage is null) ?? Observable.Return(Unit.Default);
        // Prepare starts at once so its own first steps run under the page-out animation.
        IObservable<Unit> prepare;
        try
        {
            prepare = page.PrepareRequest(request);
        }
        catch (Exception e)
        {
            // Thrown on the way in (a request the page cannot read): it must not escape whoever asked for the page.
            Uncover(transition);
            RefuseOpening(e);
            return;
        }
        pagePrepareDisposable = pageOut.LastOrDefaultAsync()
            .SelectMany(_ => prepare.Take(1).DefaultIfEmpty(Unit.Default).Zip(music, (p, _) => p))
            .Take(1)
            .Subscribe(
                _ => CompleteSwitch(page, request, registerToBackStack, transition),
                e => FailSwitch(e, transition));
    }

    private IObservable<Unit> MusicPreparation(BGMType bgm)
    {
        var sheet = CueSheetName.GetBGM(bgm);
        if (string.IsNullOrEmpty(sheet) || services.Sound is not { } sound) return Observable.Return(Unit.Default);
        return sound.DownLoadAndRegisterCueSheet(sheet, false).LastOrDefaultAsync().Select(_ => Unit.Default);
    }

    private void CompleteSwitch(PageBase page, PageRequest request, bool registerToBackStack, PageTransitionBase? transition)
    {
        var type = page.PageType;
        covering = false;
        coveringTransition = null;
        transition?.PageIn();
        services.Loading.Hide();
        onPagePrepareComplete.OnNext(type);

        var old = CurrentPage;
        if (old is not null)
        {
            if (registerToBackStack) old.RegisterToBackStack();
            try
            {
                old.Close(type);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            onPageClose.OnNext(old.PageType);
        }
        services.TouchGuard.Hide();

        Exception? opening = null;
        if (services.Sound is { } sound && ShouldPlayBGM(page.BGMType, old?.BGMType, sound.GetCurrentBGMCueName()))
            sound.PlayBGM(CueName.GetBGM(page.BGMType));

        try
        {
            page.PreOpenRequest(request);
            page.OpenRequest(request);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            opening = e;
        }
        onPageOpen.OnNext(type);
        CurrentPage = page;
        // A page that met a value it has no case for is half open: the way back to the title, not a screen that stands still.
        if (opening is UnknownContentValueException fault) ContentFaultDialog.Show(fault);
        else if (opening is PageRequestRefusedException) services.Popups.Errors.WaitInputToTitle(ErrorCode.UnknownError);
    }

    // A preparation that fails must not leave the screen covered and blocked; the open page stays.
    private void FailSwitch(Exception error, PageTransitionBase? transition)
    {
        Log.Exception(error);
        Uncover(transition);
        onSwitchError.OnNext(error);
    }

    // The scene's first page hands its failure to the scene's start; a later one ends in the error dialog with its way back.
    private void RefuseOpening(Exception error)
    {
        Log.Exception(error);
        onOpeningRefused.OnNext(error);
        if (onSwitchError.HasObservers) onSwitchError.OnNext(error);
        else if (error is UnknownContentValueException fault) ContentFaultDialog.Show(fault);
        else services.Popups.Errors.WaitInputToTitle(ErrorCode.UnknownError);
    }

    // A refused request after a cancelled switch would otherwise leave the screen covered and blocked for good.
    private void ReleaseCancelledSwitch()
    {
        if (!covering || pagePrepareDisposable is not null) return;
        Uncover(coveringTransition);
    }

    private void Uncover(PageTransitionBase? transition)
    {
        covering = false;
        coveringTransition = null;
        transition?.PageIn();
        services.Loading.Hide();
        services.TouchGuard.Hide();
    }
}
