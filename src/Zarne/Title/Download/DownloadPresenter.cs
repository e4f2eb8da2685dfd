using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;

namespace Zarne.Title.Download;

/// <summary>Fetches the bundles, then the sound banks, shows how far it has come and then moves on to the scene it was told.</summary>
public sealed class DownloadPresenter : IDisposable
{
    public static readonly int[] RunUnits = [311001001, 311002001, 311003001, 311004001, 311005001, 311006001];

    private readonly DownloadView view;
    private readonly IDownloaders downloaders;
    private readonly Func<LevelManager> scenes;
    private CompositeDisposable disposables = new();
    private string[] downloadAssetBundleList = [];
    private string[] downloadSoundList = [];

    /// <param name="scenes">the scene changer, which outlives the scene</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public DownloadPresenter(DownloadView view, IDownloaders downloaders, Func<LevelManager> scenes)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(downloaders);
        ArgumentNullException.ThrowIfNull(scenes);
        this.view = view;
        this.downloaders = downloaders;
        this.scenes = scenes;
    }

    public bool Completed { get; private set; }

    public void OnSceneInitialized(DownloadSceneRequest read)
    {
        ArgumentNullException.ThrowIfNull(read);
        disposables.Dispose();
        disposables = new CompositeDisposable();
        downloadAssetBundleList = read.AssetBundleNames;
        downloadSoundList = read.CueSheetNames;
        view.Init(RunUnits);
        disposables.Add(Sequence(downloadAssetBundleList, downloadSoundList, downloaders).Subscribe(
            p => view.SetProgress(p.Current, p.Total),
            e => Log.Exception(e),
            () =>
            {
                Completed = true;
                if (read.Next is { } next) disposables.Add(SwitchWhenFree(next));
            }));
    }

    // Nothing to fetch ends the sequence inside the switch that brought this scene: that switch must
    // finish first, or the next one is refused and the player stays on the finished display.
    private IDisposable SwitchWhenFree(SceneRequest next)
    {
        if (!LevelManager.Semaphore.IsHeld)
        {
            scenes().ChangeTo(next);
            return Disposable.Empty;
        }
        var waiting = new SerialDisposable();
        waiting.Disposable = view.Context.Loop.EveryUpdate.Subscribe(_ =>
        {
            if (LevelManager.Semaphore.IsHeld) return;
            waiting.Dispose();
            scenes().ChangeTo(next);
        });
        return waiting;
    }

    /// <summary>Bundles first, then sound banks, reported as (items done, items in total).</summary>
    public static IObservable<(float Current, int Total)> Sequence(string[] bundles, string[] sheets, IDownloaders downloaders)
    {
        var total = bundles.Length + sheets.Length;
        return Observable.Return((0f, total))
            .Concat(Observable.Defer(() => downloaders.DownloadAssetBundles(bundles)).Select(p => (p, total)))
            .Concat(Observable.Defer(() => downloaders.DownloadCueSheets(sheets)).Select(p => (bundles.Length + p, total)));
    }

    public void Dispose() => disposables.Dispose();
}

/// <summary>The two downloaders the scene orders; each handles its own failures with its dialogs.</summary>
public interface IDownloaders
{
    IObservable<float> DownloadAssetBundles(string[] names);

    IObservable<float> DownloadCueSheets(string[] names);
}

public sealed class ContentDownloaders : IDownloaders
{
    private readonly ShellServices shell;

    /// <exception cref="ArgumentNullException">the shell is missing</exception>
    public ContentDownloaders(ShellServices shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        this.shell = shell;
    }

    public IObservable<float> DownloadAssetBundles(string[] names) =>
        names.Length == 0 ? Observable.Empty<float>() : AssetBundleManagerEx.DownloadAssetBundles(names);

    public IObservable<float> DownloadCueSheets(string[] names) =>
        shell.Sound is { } sound ? sound.DownloadCueSheets(names) : Observable.Empty<float>();
}
