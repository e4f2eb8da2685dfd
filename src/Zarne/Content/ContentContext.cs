using System.Reactive.Concurrency;
using Zarne.Content.Transport;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Platform;

namespace Zarne.Content;

/// <summary>
/// What content delivery takes from the engine and the platform. The composition root installs one
/// at start; installing another (a new engine, tests) drops all content state of the previous one.
/// </summary>
public sealed class ContentContext
{
    private static readonly Zarne.Engine.Core.Ambient<ContentContext?> CurrentSlot = new();
    private static ContentContext? _current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    public ContentContext(EngineContext engine, IContentTransport transport, IDiskSpace diskSpace,
        IReachability reachability, string persistentDataPath, BuiltinResources resources)
    {
        Engine = engine ?? throw new ArgumentNullException(nameof(engine));
        Transport = transport ?? throw new ArgumentNullException(nameof(transport));
        DiskSpace = diskSpace ?? throw new ArgumentNullException(nameof(diskSpace));
        Reachability = reachability ?? throw new ArgumentNullException(nameof(reachability));
        ArgumentException.ThrowIfNullOrEmpty(persistentDataPath);
        PersistentDataPath = persistentDataPath;
        Resources = resources ?? throw new ArgumentNullException(nameof(resources));
        Sprites = new AtlasSpriteCache(engine.Textures);
        Worker = engine.Schedulers.Worker;
    }

    public EngineContext Engine { get; }
    public IContentTransport Transport { get; }
    public IDiskSpace DiskSpace { get; }
    public IReachability Reachability { get; }
    public string PersistentDataPath { get; }
    public BuiltinResources Resources { get; }

    /// <summary>Bundle platform; the desktop build acts as the Android build.</summary>
    public string PlatformName { get; init; } = "Android";

    /// <summary>The device's local clock: only the cache-busting queries of the content indexes read it.</summary>
    public TimeProvider LocalClock { get; init; } = TimeProvider.System;

    /// <summary>Where bundles are read and checked and the row of a finished download is written: the engine's worker.</summary>
    public IScheduler Worker { get; init; }

    /// <summary>Images of the image server; the server API supplies it.</summary>
    public IWebImageSource? WebImages { get; init; }

    /// <summary>Engine sprites made from atlas regions, one texture per atlas.</summary>
    public AtlasSpriteCache Sprites { get; }

    public static ContentContext Current =>
        _current ?? throw new InvalidOperationException("Content delivery is not set up: install a ContentContext at start");

    public static bool IsInstalled => _current is not null;

    /// <summary>Makes this the context of every content service, dropping what the previous one held.</summary>
    public static void Install(ContentContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Uninstall();
        _current = context;
        PartialDownloads.Sweep(context.PersistentDataPath);
        AssetBundleManagerEx.Start(context);
        OtherAssetManager.Start(context);
    }

    /// <summary>Unloads every bundle and closes the bundle database (at exit, or before another engine).</summary>
    public static void Uninstall()
    {
        if (_current is null) return;
        AssetBundleManagerEx.Shutdown();
        OtherAssetManager.Shutdown();
        SpriteReference.Shutdown();
        _current.Sprites.Clear();
        _current = null;
    }
}
