using Microsoft.Extensions.DependencyInjection;
using Zarne.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Settings;
using Zarne.UI;
using Zarne.Quest;

namespace Zarne.Wiring;

/// <summary>
/// The game on one engine: connects the subsystems' process-wide seams, registers the four scenes and
/// loads the title. Made by the container of <c>AddZarneGame</c>; disposing it takes the game off the engine.
/// </summary>
public sealed class ZarneGame(
    EngineContext context,
    NetServices net,
    StartupServices startup,
    ContentContext content,
    SoundServices sound,
    IPreferences preferences,
    IDeviceScreen screen) : IDisposable
{
    private IDisposable? _apiTick;

    public EngineContext Context => context;

    /// <summary>Wires the game, registers its scenes and asks for the title scene.</summary>
    public void Start()
    {
        Wire();
        RegisterScenes();
        context.Scenes.LoadSceneAsync(nameof(LevelManager.SceneType.Title));
    }

    /// <summary>Connects every seam; the engine's host must have been made, no scene of the game loaded yet.</summary>
    public void Wire()
    {
        EngineRoot.Attach(context);
        LocalPreferences.Store = preferences;
        ErrorDialogPresenter.Install();
        ErrorHandler.ReturnToTitle = () => LevelManager.Instance.ResetToFirstScene();

        TimeExMainThreadSingleton.Bind(context);
        GameClock.NowDateTime = () => TimeEx.NowDateTime;
        UserSettings.ResetInstance();
        UserSettings.Configure(preferences, screen);
        LocalUser.Reset();
        LocalUser.SplitLoader = LoadSplit.Load;
        LocalUser.TrackLogin = () => AttributionManager.Instance.TrackLoggin();
        QuestReturn.Instance.Dialogs = new QuestReturnDialogs();
        LocalUser.QuestReturnCheck = QuestReturn.Instance.Check;

        API.Configure(net);
        RegistManager.Reset();
        _apiTick?.Dispose();
        _apiTick = context.Loop.Register(FramePhase.Update, API.Tick);

        ContentContext.Install(content);
        SoundManager.Configure(sound);
        Zarne.Scenario.AdvServices.Install(context, content.PersistentDataPath);
        Zarne.Scenario.AdvServices.StandingUnits = new Zarne.UI.StandingUnitFactory();
        StartupServices.Install(startup);
        DeviceBackButtonManager.Routes = new SceneBackRoutes();
        SystemPopupHooks.OpenUrl = WebBrowser.OpenURL;
        SystemPopupHooks.OpenSupportPage = ContactUs.OpenSupportPage;
        Zarne.UI.SystemPopupHooks.OpenTitleInfoPage = Zarne.Title.TitlePresenter.OpenInfoPageOrClose;
        Zarne.Title.TitleRoutes.OpenInfoPage = Zarne.Home.Info.InfoPage.OpenOverTitle;
        Zarne.Home.Option.OptionRoutes.CreateTermsOfServicePopup = Zarne.Title.Tutorial.TermsOfServicePopup.CreateForOptions;
        Zarne.Home.Purchase.PurchaseRegistration.Wire();
        Zarne.Home.Shop.ShopRegistration.Wire();
    }

    public void RegisterScenes()
    {
        foreach (var type in Enum.GetValues<LevelManager.SceneType>())
        {
            var scene = type;
            context.Scenes.Register(scene.ToString(),
                build => build.Services.GetRequiredService<GameSceneBuilder>().Build(build, scene));
        }
    }

    public void Dispose()
    {
        _apiTick?.Dispose();
        _apiTick = null;
        ErrorHandler.ReturnToTitle = () => { };
        ErrorHandler.Presenter = null;
        DeviceBackButtonManager.Routes = null;
        Zarne.UI.SystemPopupHooks.OpenTitleInfoPage = onClose => onClose();
        Zarne.Home.Option.OptionRoutes.Reset();
        Zarne.Home.Purchase.PurchaseRegistration.Unwire();
        Zarne.Home.Shop.ShopRegistration.Unwire();
        LocalUser.SplitLoader = null;
        LocalUser.TrackLogin = null;
        LocalUser.QuestReturnCheck = null;
        StartupServices.Uninstall();
        ContentContext.Uninstall();
        EngineRoot.Detach(context);
    }
}
