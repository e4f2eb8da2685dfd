/*
 * Builds and tears down the sound service for one test, over a temporary folder and a headless
 * host. The constructor's order matters: the shipped bank is on disk and the engine root is
 * attached before SoundManager is configured and then initialized. The engine root, the error
 * handler and the sound service are reached through statics, so two beds alive at once would
 * overwrite each other's wiring. Publish puts a sheet on the fake server only, while Downloaded
 * also writes it to the local folder, which is what registration reads.
 */
using Zarne.Engine.Audio;
using Zarne.Engine.Hosting;

namespace Zarne.Tests.Sound;

/// <summary>
/// A headless engine with the sound service made on a recording silent backend, an other-asset index
/// and server in memory, volume settings, a shipped "Builtin" sheet and recorded error dialogs.
/// </summary>
internal sealed class SoundTestBed : IDisposable
{
    public static readonly string[] BuiltinCues = ["Click", "Cancel", "PopupOpen", "100", "Title_001", "MainTheme"];

    /// <summary>
    /// The GUID gives each bed a folder of its own, so files left by another test or run cannot
    /// affect this one.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarne-sound-" + Guid.NewGuid().ToString("N"));

    public SoundTestBed(IReadOnlyList<string>? templateSheets = null)
    {
        Directory.CreateDirectory(StreamingAssets);
        File.WriteAllBytes(Path.Combine(StreamingAssets, "Builtin.acb"), TestSheets.Build("Builtin", BuiltinCues).Bank);
        Assets = new FakeOtherAssets(Path.Combine(_root, "OtherAssets") + "/");
        ErrorHandler.Presenter = Dialogs;
        ErrorHandler.ReturnToTitle = () => ToTitle++;
        Player = new AudioPlayer(Backend);
        Host = new HeadlessHost();
        EngineRoot.Attach(Host.Context);
        SoundManager.Configure(new SoundServices
        {
            Player = Player,
            OwnsPlayer = true,
            OtherAssets = Assets,
            Volumes = Volumes,
            StreamingAssetsPath = StreamingAssets,
            TemplateCueSheets = templateSheets ?? [SoundServices.BuiltinCueSheet],
            CharacterIds = () => [1, 2],
        });
        SoundManager.Initialize(EngineRoot.Context);
        Sound = SoundManager.Instance!;
        // A component's Start comes only with a frame, so one is run before the test begins.
        Host.RunFrame();
    }

    public HeadlessHost Host { get; }
    public SoundManager Sound { get; }
    public RecordingAudioBackend Backend { get; } = new();
    public AudioPlayer Player { get; }
    public FakeOtherAssets Assets { get; }
    public FakeVolumes Volumes { get; } = new();
    public FakeErrorDialogs Dialogs { get; } = new();
    /// <summary>
    /// Counts the error handler's requests to return to the title; no scene changes here.
    /// </summary>
    public int ToTitle;

    public string StreamingAssets => Path.Combine(_root, "StreamingAssets");

    /// <summary>Puts the sheet's files on the content server and in the index.</summary>
    public void Publish(string sheetName, params string[] cues)
    {
        var (bank, stream) = TestSheets.Build(sheetName, cues);
        Assets.Publish(SoundManager.GetACBShortPath(sheetName), bank);
        if (stream != null) Assets.Publish(SoundManager.GetAWBShortPath(sheetName), stream);
    }

    /// <summary>Publishes the sheet and writes its files where a finished download leaves them.</summary>
    public void Downloaded(string sheetName, params string[] cues)
    {
        var (bank, stream) = TestSheets.Build(sheetName, cues);
        Write(Sound.GetLocalACBPath(sheetName), bank);
        Assets.Publish(SoundManager.GetACBShortPath(sheetName), bank);
        // "Home/Home_101" has no stream and stops here, while "BGM/BGM02_Home" goes on to write
        // and publish its awb.
        if (stream == null) return;
        Write(Sound.GetLocalAWBPath(sheetName), stream);
        Assets.Publish(SoundManager.GetAWBShortPath(sheetName), stream);
    }

    public static void Write(string path, byte[] bytes)
    {
        // Sheet names contain a folder, so the parent may not exist yet; the call does nothing
        // when it does.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    public void Dispose()
    {
        Host.Dispose();
        EngineRoot.Detach(Host.Context);
        ErrorHandler.Presenter = null;
        ErrorHandler.ReturnToTitle = () => { };
        // The folder goes last, after the host is disposed. The check is needed because
        // Directory.Delete throws when the folder is missing.
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }
}
