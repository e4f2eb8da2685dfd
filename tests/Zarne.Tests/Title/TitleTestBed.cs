using System.Reactive.Linq;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Audio;
using Zarne.Tests.Startup;
using Zarne.Title;
using Zarne.Title.Download;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Title;

/// <summary>
/// The start-up bed with the real title and download scenes; content questions, downloads and the
/// routes the title leaves to other subsystems are recording fakes.
/// </summary>
internal sealed class TitleTestBed : IDisposable
{
    public readonly StartupTestBed Bed;
    public readonly FakeTitleContent Content = new();
    public readonly ScriptedDownloaders Downloads = new() { CompleteAtOnce = true };
    public readonly RecordingTitleRoutes TitleRoutes = new();
    public readonly RecordingWaitWork WaitWork = new();
    private readonly Zarne.Tests.Navigation.NavigatorBed _navigation;

    /// <param name="rows">Master rows the scenes read, on top of the player levels, installed at every load.</param>
    /// <param name="random">the scenes' random source in place of the clock-seeded one</param>
    public TitleTestBed(Action<Zarne.Master.MasterTables>? rows = null, IRandom? random = null)
    {
        Bed = new StartupTestBed(rows is null ? null : new MasterWithRows(rows), parts: s =>
        {
            s.AddSingleton<ITitleContent>(Content).AddSingleton<IDownloaders>(Downloads).AddSingleton<ITitleWaitWork>(WaitWork)
                .AddSingleton<ITitleRoutes>(TitleRoutes);
            if (random is not null) s.AddSingleton(random);
        });
        SoundManager.Configure(new SoundServices
        {
            Player = new AudioPlayer(new SilentAudioBackend()),
            OwnsPlayer = true,
            TemplateCueSheets = [],
            OtherAssets = new NoOtherAssets(),
            CharacterIds = () => [],
        });
        _navigation = new Zarne.Tests.Navigation.NavigatorBed();
        var scenes = Bed.Host.Context.Scenes;
        scenes.Register(nameof(Scene.Title), build =>
        {
            var canvas = CanvasManager.Build(build.Context);
            new Zarne.Engine.Core.GameObject(nameof(SceneInitializer), build.Context).AddComponent<SceneInitializer>();
            TitleInstaller.InstallBindings(build, canvas);
        });
        scenes.Register(nameof(Scene.Download), build =>
        {
            var canvas = CanvasManager.Build(build.Context);
            new Zarne.Engine.Core.GameObject(nameof(SceneInitializer), build.Context).AddComponent<SceneInitializer>();
            DownloadInstaller.InstallBindings(build, canvas);
        });
    }

    /// <summary>What the title opened of the ways other subsystems own.</summary>
    public List<string> Routes => TitleRoutes.Opened;

    public Zarne.Engine.Hosting.HeadlessHost Host => Bed.Host;

    /// <summary>The title's navigator: nothing connected until a test connects it.</summary>
    public Zarne.Navigation.Navigator Navigation => _navigation.Navigator;

    public TitlePresenter Presenter => TitlePresenter.Instance!;

    public TitleView View => Presenter.View;

    public Scene CurrentScene => LevelManager.Instance.CurrentScene;

    /// <summary>The title scene loaded, its chain run and its routine through to the tap-to-start image.</summary>
    public void StartAtTitle()
    {
        Bed.StartAtTitle();
        Bed.RunUntil(() => View.IsTapToStartBlinking, "the title routine");
    }

    public void Tap() => Host.Click(View.BtnTitleImage);

    public void RunUntilScene(Scene scene) => Bed.RunUntilComplete("the " + scene + " scene")
        ;

    /// <summary>The popup layer the title's scenes were given.</summary>
    public IPopups Popups => Bed.Popups;

    public CommonPopup? TopCommonPopup => Popups.StackCount.Value > 0 ? Popups.Top() as CommonPopup : null;

    public void Dispose()
    {
        _navigation.Dispose();
        TouchEffectManager.Disable();
        Bed.Dispose();
    }

    private sealed class MasterWithRows(Action<Zarne.Master.MasterTables> rows) : IMasterDataStartup
    {
        public IObservable<System.Reactive.Unit> Load(int version) => Observable.Defer(() =>
        {
            FakeMaster.InstallLevels();
            rows(Zarne.Master.MasterTables.Current);
            return Observable.Return(System.Reactive.Unit.Default);
        });

        public void Reset() { }
    }

    private sealed class NoOtherAssets : IOtherAssetFiles
    {
        public string URLRoot => "http://content.invalid/";
        public string LocalPathRoot => Path.Combine(Path.GetTempPath(), "zarne-title-tests-none") + "/";
        public int GetBytes(string path) => 0;
        public bool CheckHash(string outPath) => false;
        public IObservable<float> DownloadAsset(string url, long size, bool forceDownload) => Observable.Return(1f);
    }
}
