using System.Text;
using Zarne.Player.Settings;
using Zarne.Scenario;
using Zarne.Tests.UI;

namespace Zarne.Tests.Scenario;

/// <summary>
/// A headless scene with the scenario templates, a recording sound service, in-memory content, recording
/// standing characters, fresh player settings and a temporary data folder.
/// </summary>
internal sealed class ScenarioTestBed : IDisposable
{
    public const string EmptyCommonSettings = "<adv file=\"zarneadvfile\"><info/><command/></adv>";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarne-adv-bed-").FullName;

    /// <param name="popups">the popup layer the bed's presenters are made with; the game's own unless given</param>
    public ScenarioTestBed(IPopups? popups = null)
    {
        Popups = popups ?? new Zarne.Wiring.LivePopups();
        Ui = new UiTestBed();
        ScriptFixtures.UseTestCipher();
        Zarne.Features.GameFeatures.Catalogue.RegisterTemplates(Ui.Host.Context.Templates);
        Assets = new FakeAdvAssets(Ui.Host.Context);
        AdvServices.Sound = Sound;
        AdvServices.Assets = Assets;
        AdvServices.StandingUnits = Units;
        AdvServices.PersistentDataPath = _folder;
        AdvServices.TutorialStatus = () => Tutorial;
        Settings = new UserSettings(new MemoryPreferences(), new DesktopScreen());
        AdvServices.UserSettings = () => Settings;
        AdvAssetBundleManager.Reset();
        SetCommonSettings(EmptyCommonSettings);
        Ui.Host.RunFrame();
    }

    public UiTestBed Ui { get; }
    public Zarne.Engine.Hosting.HeadlessHost Host => Ui.Host;
    public FakeAdvSound Sound { get; } = new();
    public FakeAdvAssets Assets { get; }
    public FakeStandingUnits Units { get; } = new();
    public UserSettings Settings { get; }
    public Zarne.Player.Models.TutorialStatus Tutorial = Zarne.Player.Models.TutorialStatus.End;
    public string DataFolder => _folder;
    /// <summary>The game's popup layer, which the presenters of the bed are made with.</summary>
    public IPopups Popups { get; }

    public void SetCommonSettings(string plainXml) =>
        Assets.Texts[AdvPresenter.CommonSettingFile] = AdvCommandIO.XmlToByte(plainXml);

    /// <summary>Stores a script under its scenario id, enciphered as delivered.</summary>
    public void AddScript(string scenarioId, string plainXml) =>
        Assets.Texts[AdvPresenter.GetFilePath(scenarioId)] = AdvCommandIO.XmlToByte(plainXml);

    public int Ended;

    /// <summary>A presenter under the page parent that counts its end; loaded and run until it shows.</summary>
    public AdvPresenter Play(string scenarioId, Action<AdvPresenter>? before = null)
    {
        var presenter = new AdvPresenter(() => Ended++, Ui.Canvas.PageParent, Popups);
        before?.Invoke(presenter);
        presenter.LoadAdv(scenarioId);
        Host.RunUntil(() => presenter.View is { GameObject.ActiveSelf: true } || Ended > 0, 30, "scenario view shown");
        Host.RunFrame();
        return presenter;
    }

    public AdvPresenter PlayCommands(string commands, string info = "")
    {
        AddScript("test", ScriptFixtures.Script(commands, info));
        return Play("test");
    }

    public void Wait(float seconds) => Ui.Wait(seconds);

    /// <summary>Runs frames until the current message has been typed out.</summary>
    public void FinishTyping(AdvPresenter presenter) =>
        Host.RunUntil(() => presenter.View is null || presenter.View.MessageWindow.Current.IsFinished, 600, "message typed");

    public void Tap(AdvPresenter presenter)
    {
        Host.Click(presenter.View!.NextButton);
        Host.RunFrames(7);
    }

    public string ShownText(AdvPresenter presenter) => presenter.View!.MessageWindow.Current.MessageText!.Value;

    public void Dispose()
    {
        Settings.Dispose();
        AdvServices.Sound = new SilentAdvSound();
        AdvAssetBundleManager.Reset();
        Ui.Dispose();
        Directory.Delete(_folder, true);
    }

    public static string Utf8(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
