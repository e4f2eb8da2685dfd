/*
 * Sets up a content delivery environment for one test: a headless engine, a temporary device
 * folder, built-in icons and atlases, and a set of real bundles served by a fake transport. The
 * constructor builds these in order and installs a ContentContext over them; Initialize then loads
 * index and manifest for tests that need them. Tests advance time with Frame, Run or Until, each
 * of which also waits for the worker, so that results do not depend on thread timing. Dispose
 * takes the process-wide parts out again, so each fixture must be disposed before another is made.
 */
using System.Text.Json;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;

namespace Zarne.Tests.Content;

/// <summary>
/// A headless engine, a temp device folder, a content build made with the engine's writers and
/// served by <see cref="FakeTransport"/>, and the fake error dialogs; content delivery installed on them.
/// </summary>
public sealed class ContentFixture : IDisposable
{
    public const string Root = "http://content.test/";
    public const string PlatformUrl = Root + "assets/Android/";

    /// <summary>
    /// A random name for each fixture keeps leftovers of an earlier run from being seen as stored
    /// bundles.
    /// </summary>
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "zarne-content-" + Guid.NewGuid().ToString("N"));
    public readonly HeadlessHost Host;
    public readonly FakeDevice Device = new();
    public readonly FakeErrorDialogs Dialogs = new();
    /// <summary>
    /// Stands at 10:34, inside a ten-minute step, so that the rounding in cache-busting stamps is
    /// visible.
    /// </summary>
    public readonly FakeLocalClock Clock = new(new DateTimeOffset(2024, 5, 6, 10, 34, 0, TimeSpan.Zero));
    public readonly FakeTransport Server;
    public readonly Dictionary<string, BuiltBundle> Built = new(StringComparer.Ordinal);
    public readonly RecordingScheduler Worker = new();
    /// <summary>
    /// Counts how often the error handler asked to return to the title.
    /// </summary>
    public int ToTitle;

    /// <summary>
    /// The extra callback adds bundles to the standard set before it is built, so they appear in
    /// the manifest and index too. The engine host comes first because the transport runs on its
    /// loop, and folders, built-ins and served files are ready before the context is installed.
    /// </summary>
    public ContentFixture(Action<AssetBundleSetWriter>? extra = null, System.Numerics.Vector2? screen = null)
    {
        Host = new HeadlessHost(screenSize: screen);
        Server = new FakeTransport(Host.Context.Loop);
        Directory.CreateDirectory(Persistent);
        WriteBuiltins();
        Publish(set => { AddStandardBundles(set); extra?.Invoke(set); });
        Environment.ImageServerURLRoot = Root;
        ErrorHandler.Presenter = Dialogs;
        ErrorHandler.ReturnToTitle = () => ToTitle++;
        Host.Context.Templates.Register("Prefabs/Test/Panel", ctx => new GameObject("Panel", ctx));
        // The one fake device fills two of the context's roles, so a test changes both through the
        // same Device field.
        ContentContext.Install(new ContentContext(Host.Context, Server, Device, Device, Persistent, new BuiltinResources(Builtins))
        {
            LocalClock = Clock,
            Worker = Worker,
        });
    }

    public string Persistent => Path.Combine(Folder, "persistent");
    public string Builtins => Path.Combine(Folder, "builtin");
    public string BundleFolder => Path.Combine(Persistent, "Android");

    /// <summary>
    /// A plain image whose four channels, alpha included, have the same value. Different shades
    /// give different bytes, which keeps the bundles made from them distinct.
    /// </summary>
    public static byte[] Png(byte shade, int width = 2, int height = 2)
    {
        var image = new ImageData(width, height);
        Array.Fill(image.Rgba, shade);
        return PngEncoder.Encode(image);
    }

    /// <summary>
    /// The standard set has 11 bundles, a number the index tests rely on. The dependencies form a
    /// chain, prefab/top on shared/mid on shared/base, so loading the top one also exercises an
    /// indirect dependency.
    /// </summary>
    public static void AddStandardBundles(AssetBundleSetWriter set)
    {
        for (byte i = 1; i <= 7; i++)
            set.Add(new AssetBundleWriter($"textureitem/{i}").AddTexture($"{i}.png", Png(i)));
        set.Add(new AssetBundleWriter("shared/base").AddText("base.txt", "base"));
        set.Add(new AssetBundleWriter("shared/mid").AddText("mid.txt", "mid"), "shared/base");
        set.Add(new AssetBundleWriter("prefab/top").AddText("top.txt", "top"), "shared/mid");
        set.Add(new AssetBundleWriter("quest/actor/enemy/100/animator").AddText("animator.txt", "{}"));
    }

    /// <summary>Builds the set and serves it: info.txt (with its byte-order mark), the manifest bundle, every bundle.</summary>
    public void Publish(Action<AssetBundleSetWriter> fill)
    {
        var set = new AssetBundleSetWriter("Android");
        fill(set);
        // A new output folder for each call, so that publishing again does not mix with files of
        // the earlier build.
        var output = Path.Combine(Folder, "server-" + Guid.NewGuid().ToString("N"));
        Built.Clear();
        var built = set.Build(output);
        foreach (var b in built)
        {
            Built[b.Name] = b;
            Server.Serve(PlatformUrl + b.Name, File.ReadAllBytes(b.FilePath));
        }
        // The manifest bundle is served and kept in Built, but is left out of the index and its
        // total size.
        var bundles = built.Where(b => b.Name != "Android").ToList();
        var info = new { totalSize = bundles.Sum(b => b.Size), info = bundles.Select(b => new { name = b.Name, size = b.Size }) };
        Server.Serve(PlatformUrl + "info.txt", [0xEF, 0xBB, 0xBF, .. JsonSerializer.SerializeToUtf8Bytes(info)]);
    }

    private void WriteBuiltins()
    {
        var icons = Path.Combine(Builtins, "CommonIcons");
        Directory.CreateDirectory(icons);
        File.WriteAllBytes(Path.Combine(icons, "icon_gold.png"), Png(10, 4, 4));
        File.WriteAllBytes(Path.Combine(icons, "icon_gold_l.png"), Png(20, 8, 8));
        var atlases = Path.Combine(Builtins, "Atlases");
        Directory.CreateDirectory(atlases);
        File.WriteAllBytes(Path.Combine(atlases, "CommonIcons.png"), Png(30, 32, 16));
        // The sizes are part of the tests: the sprite at y 4 with height 12 ends exactly at the
        // bottom of the 16 high image. The name style_3 appears again in the gacha atlas with
        // another size, so the two lookups can be told apart.
        File.WriteAllText(Path.Combine(atlases, "CommonIcons.atlas.json"), """
            { "image": "CommonIcons.png", "sprites": [
              { "name": "style_3", "x": 0, "y": 0, "width": 16, "height": 16 },
              { "name": "rarity_icon_2", "x": 16, "y": 4, "width": 16, "height": 12 } ] }
            """);
        File.WriteAllBytes(Path.Combine(atlases, "GachaResultEffectParts.png"), Png(40, 8, 8));
        File.WriteAllText(Path.Combine(atlases, "GachaResultEffectParts.atlas.json"), """
            { "image": "GachaResultEffectParts.png", "sprites": [ { "name": "style_3", "x": 0, "y": 0, "width": 8, "height": 8 } ] }
            """);
        File.WriteAllBytes(Path.Combine(atlases, "Common.png"), Png(50, 8, 8));
        File.WriteAllText(Path.Combine(atlases, "Common.atlas.json"), """
            { "image": "Common.png", "sprites": [ { "name": "frame", "x": 0, "y": 0, "width": 8, "height": 8 } ] }
            """);
    }

    public void Initialize()
    {
        var rec = Recorder.Of(AssetBundleManagerEx.Initialize());
        Until(() => rec.Ended, 100, "content initialisation");
        // Wraps the failure, so a test stops here with the cause attached and not later at a
        // missing manifest.
        if (rec.Error is { } e) throw new InvalidOperationException("initialisation failed", e);
    }

    /// <summary>Runs frames until the stream ends.</summary>
    public Recorder<T> Run<T>(IObservable<T> stream, int maxFrames = 600, string what = "stream")
    {
        // A stream that ends in an error still returns normally; the caller has to look at
        // Completed or Error. An exception is thrown just when the stream has not ended within the
        // frame limit.
        var rec = Recorder.Of(stream);
        Until(() => rec.Ended, maxFrames, what);
        return rec;
    }

    /// <summary>One frame, then whatever it left on the worker thread finishes.</summary>
    public void Frame()
    {
        Host.RunFrame();
        // Without this wait, the number of frames a load needs would vary with the speed of the
        // pool threads.
        Worker.WaitIdle();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds runs none. It is tested
    /// again after the last frame, so success on that frame still counts.
    /// </summary>
    public void Until(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Frame();
        if (!condition()) throw new TimeoutException($"Not reached within {maxFrames} frames: {what}");
    }

    public GameObject Owner(string name = "Owner") => new(name, Host.Context);

    public void Destroy(GameObject go)
    {
        GameObject.Destroy(go);
        Frame();
    }

    public void Dispose()
    {
        // The context is removed while the host it was built on still exists. The static error
        // handlers are then cleared, so that a later test cannot reach this fixture's dialogs or
        // counter.
        ContentContext.Uninstall();
        ErrorHandler.Presenter = null;
        ErrorHandler.ReturnToTitle = () => { };
        Host.Dispose();
        // A file that is still open can make the deletion fail; that leaves a temporary folder
        // behind but does not fail the test.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
