using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Scenario;

public sealed partial class AdvPresenter
{
    /// <summary>A built-in script text by path, as <see cref="LoadAdvFile"/> reads it; null when there is none.</summary>
    public static string? LoadBuiltinText(string path) =>
        Zarne.Content.ContentContext.IsInstalled ? Zarne.Content.ResourceLoader.Load<Zarne.Engine.Content.TextAsset>(path)?.Text : null;

    /// <summary>
    /// Loads the script of a scenario id and plays it. Emits once when the preload has finished; the
    /// playback starts when that value has been handled.
    /// </summary>
    public IObservable<Unit> LoadAdvAsync(string scenarioId)
    {
        Log.Info("ADV ScenarioID : " + scenarioId);
        Init();
        var path = GetFilePath(scenarioId);
        var owner = advView!.GameObject;
        return AdvServices.Assets.LoadTextAsync(path, owner)
            .Take(1)
            .Select(asset => AdvCommandIO.ReadXml(asset.Bytes, path))
            .SelectMany(LoadAdvAsync);
    }

    public void LoadAdv(string scenarioId)
    {
        loadAdvDisposable?.Dispose();
        loadAdvDisposable = LoadAdvAsync(scenarioId).Subscribe(_ => { }, EndOnLoadError);
    }

    public IObservable<Unit> LoadAdvAsync(AdvSequence sequence) => LoadAdvAsync(sequence.GetCommandFile());

    public void LoadAdv(AdvSequence sequence) => LoadAdv(sequence.GetCommandFile());

    public void LoadAdv(AdvCommandFile commandFile)
    {
        loadAdvDisposable?.Dispose();
        loadAdvDisposable = LoadAdvAsync(commandFile).Subscribe(_ => { }, EndOnLoadError);
    }

    /// <summary>Reads a script in either form (enciphered or plain) and plays it.</summary>
    public void LoadAdv(byte[] bytes)
    {
        AdvCommandFile file;
        try
        {
            var text = System.Text.Encoding.UTF8.GetString(bytes);
            file = AdvCommandIO.IsZarneAdvXml(text) ? AdvCommandIO.ReadXml(text, "(bytes)") : AdvCommandIO.ReadXml(bytes, "(bytes)");
        }
        catch (AdvScriptFormatException e)
        {
            EndOnLoadError(e);
            return;
        }
        LoadAdv(file);
    }

    public IObservable<Unit> LoadAdvCommandAsync(string text) => Observable.Defer(() => LoadAdvAsync(AdvCommandIO.ReadXml(text, "(text)")));

    public void LoadAdvCommand(string text)
    {
        loadAdvCommandDisposable?.Dispose();
        loadAdvCommandDisposable = LoadAdvCommandAsync(text).Subscribe(_ => { }, EndOnLoadError);
    }

    /// <summary>Plays a script text from the built-in resources.</summary>
    public void LoadAdvFile(string path)
    {
        var text = LoadBuiltinText(path) ?? throw new FileNotFoundException("Built-in scenario script not found: " + path, path);
        LoadAdvCommand(text);
    }

    /// <summary>
    /// Preloads what the script names, then (after the caller has seen the value) reads the common
    /// settings, shows the view and runs the first commands.
    /// </summary>
    public IObservable<Unit> LoadAdvAsync(AdvCommandFile commandFile)
    {
        Init();
        var owner = advView!.GameObject;
        return Observable.Create<Unit>(observer =>
        {
            bool started = false;
            void Start()
            {
                if (started) return;
                started = true;
                observer.OnCompleted();
                StartPlayback(commandFile);
            }
            // The playback starts from the value itself: a caller that takes only the value (Take(1)) has let go
            // of the preload by the time it would complete.
            var preload = PreLoadResources(commandFile, owner).Take(1).Subscribe(
                value =>
                {
                    observer.OnNext(value);
                    Start();
                },
                observer.OnError,
                Start);
            return preload;
        });
    }

    private void StartPlayback(AdvCommandFile commandFile)
    {
        // The preload also ends when its view is destroyed (a scene or the process going): nothing to play on then.
        if (!isInitialized || advView is null || advView.IsDestroyed) return;
        var view = advView;
        disposable!.Add(LoadCommonSettings(view.GameObject).Subscribe(settings =>
        {
            if (!isInitialized || modelData is null || view.IsDestroyed) return;
            view.GameObject.SetActive(true);
            modelData.CommandFile = commandFile;
            modelData.CommonSettings = settings;
            modelData.CommandExecutor!.ReadCommand(commandFile.Commands.ToArray());
            OnNext();
        }, EndOnLoadError));
    }

    // A script that cannot be read or deciphered ends the scene as a played one would, so whoever waits
    // for its end (a story quest's report, the tutorial) goes on.
    private void EndOnLoadError(Exception e)
    {
        Log.Error("ADV load failed: " + e.Message);
        OnEnd();
    }
}
