/*
 * Install makes one instance and runs Fill, which sets the slots in a fixed order and pushes undo
 * steps as it goes; Dispose pops them, so the last slot filled is the first put back. Slots whose
 * old value can be read go through Swap, and the others are paired with their own detach, reset or
 * uninstall call. The caller owns the returned object and disposes it when the game ends.
 */
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Navigation;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Settings;

namespace Zarne.Wiring;

/// <summary>
/// Every process-wide slot the game fills, in one place: the views and rules that are not built by the
/// container reach the engine, the network layer, content, sound, the player cache and the navigator
/// through them. <see cref="Dispose"/> puts back what each slot held before, in reverse order. Inside an
/// ambient scope (a test's) the slots filled and put back are the scope's own.
/// </summary>
public sealed class GameStatics : IDisposable
{
    private readonly Stack<Action> undo = new();
    private bool disposed;

    private GameStatics()
    {
    }

    /// <summary>The slots read by name elsewhere; the engine's host must have been made, no scene loaded yet.</summary>
    public static GameStatics Install(EngineContext context, Navigator navigator, NetServices net, StartupServices startup,
        ContentContext content, SoundServices sound, IPreferences preferences, IDeviceScreen screen, ShellServices shell)
    {
        // Checked before any slot is filled, since Fill first reads a member of shell when many of
        // them are already set.
        ArgumentNullException.ThrowIfNull(shell);
        var s = new GameStatics();
        try
        {
            s.Fill(context, navigator, net, startup, content, sound, preferences, screen, shell);
        }
        catch
        {
            // Fill may stop halfway, and the caller gets no instance to dispose, so the steps
            // pushed so far are run here before the exception goes on.
            s.Dispose();
            throw;
        }
        return s;
    }

    private void Fill(EngineContext context, Navigator navigator, NetServices net, StartupServices startup,
        ContentContext content, SoundServices sound, IPreferences preferences, IDeviceScreen screen, ShellServices shell)
    {
        // Attached first and so detached last: the other undo steps still run with the engine in
        // place.
        EngineRoot.Attach(context);
        undo.Push(() => EngineRoot.Detach(context));
        undo.Push(Navigator.Install(navigator).Dispose);

        Swap(() => LocalPreferences.Installed, v => LocalPreferences.Installed = v, preferences);
        Swap(() => ErrorHandler.Presenter, v => ErrorHandler.Presenter = v, new ErrorDialogPresenter());
        // The level manager is looked up when the action runs, as no scene is loaded at this
        // point.
        Swap(() => ErrorHandler.ReturnToTitle, v => ErrorHandler.ReturnToTitle = v, () => LevelManager.Instance.ResetToFirstScene());
        undo.Push(ContentFaultDialog.Install(context).Dispose);

        TimeExMainThreadSingleton.Bind(context);
        undo.Push(() => TimeExMainThreadSingleton.Unbind(context));
        Swap(() => GameClock.NowDateTime, v => GameClock.NowDateTime = v, () => TimeEx.NowDateTime);
        UserSettings.ResetInstance();
        UserSettings.Configure(preferences, screen);
        undo.Push(UserSettings.Unconfigure);

        // Reset at both ends, so that a user is neither taken over from an earlier game nor left
        // to a later one.
        LocalUser.Reset();
        undo.Push(LocalUser.Reset);
        Swap(() => LocalUser.SplitLoader, v => LocalUser.SplitLoader = v, LoadSplit.Load);
        Swap(() => LocalUser.TrackLogin, v => LocalUser.TrackLogin = v, () => AttributionManager.Instance.TrackLoggin());
        Swap(() => QuestReturn.Installed, v => QuestReturn.Installed = v, new QuestReturn(() => LocalUser.Instance,
            () => QuestUseItemManager.Instance, new Zarne.Quest.EngineQuestOverlay(shell), new LevelManagerQuestSwitch()));
        // Dialogs is set on the object that QuestReturn.Instance gives, so this follows the swap
        // that installs one. Its undo looks Instance up again and runs before that swap is
        // reversed.
        Swap(() => QuestReturn.Instance.Dialogs, v => QuestReturn.Instance.Dialogs = v, new QuestReturnDialogs(shell.Popups));
        Swap(() => LocalUser.QuestReturnCheck, v => LocalUser.QuestReturnCheck = v, QuestReturn.Instance.Check);

        API.Configure(net);
        undo.Push(() => API.Unconfigure(net));
        RegistManager.Reset();
        undo.Push(RegistManager.Reset);
        // Registered after API.Configure and removed before API.Unconfigure, so the loop ticks the
        // API only while it has its network services.
        undo.Push(context.Loop.Register(FramePhase.Update, API.Tick).Dispose);

        ContentContext.Install(content);
        undo.Push(ContentContext.Uninstall);
        SoundManager.Configure(sound);
        undo.Push(() => SoundManager.Unconfigure(sound));
        // A purchase screen left open or a purchase under way belongs to this game only.
        undo.Push(() =>
        {
            Zarne.Home.Purchase.ItemPurchaseManager.Close();
            Zarne.Home.Purchase.ItemPurchaseManager.ResetProcessState();
        });
        // The lambdas are read on use, not here; a user without tutorial data counts as
        // TutorialStatus.None.
        Zarne.Scenario.AdvServices.Install(context, content.PersistentDataPath, () => SoundManager.Instance,
            () => LocalUser.Instance.UserTutorial?.TutorialStatus.Value ?? Zarne.Player.Models.TutorialStatus.None, () => UserSettings.Instance);
        Zarne.Scenario.AdvServices.StandingUnits = new StandingUnitFactory(shell.Random);
        undo.Push(Zarne.Scenario.AdvServices.Uninstall);
        StartupServices.Install(startup);
        undo.Push(StartupServices.Uninstall);

        Swap(() => DeviceBackButtonManager.Routes, v => DeviceBackButtonManager.Routes = v, new SceneBackRoutes(shell));
        Swap(() => SystemPopupHooks.OpenUrl, v => SystemPopupHooks.OpenUrl = v, WebBrowser.OpenURL);
        Swap(() => SystemPopupHooks.OpenSupportPage, v => SystemPopupHooks.OpenSupportPage = v,
            () => ContactUs.OpenSupportPage(LocalUser.Instance));
        Swap(() => SystemPopupHooks.ResetStartup, v => SystemPopupHooks.ResetStartup = v, SceneInitializer.ResetCurrent);
        Swap(() => SystemPopupHooks.OpenTitleInfoPage, v => SystemPopupHooks.OpenTitleInfoPage = v, Zarne.Title.TitlePresenter.OpenInfoPageOrClose);
    }

    /// <summary>
    /// The old value is read once, before the write, and kept by the undo step: a slot holding A
    /// gets B now and A back on Dispose, also when A is null.
    /// </summary>
    private void Swap<T>(Func<T> read, Action<T> write, T value)
    {
        var before = read();
        write(value);
        undo.Push(() => write(before));
    }

    public void Dispose()
    {
        if (disposed) return;
        // Set before the steps run, so a Dispose called again, even from inside a step, returns at
        // once.
        disposed = true;
        while (undo.TryPop(out var step)) step();
    }
}
