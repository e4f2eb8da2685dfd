using System.Reactive.Linq;
using System.Reactive.Subjects;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;

namespace Zarne.Engine.Scenes;

/// <summary>
/// Scenes registered by name as builders. A load runs at the start of the next frame: the old scene's
/// objects are destroyed (persistent ones stay), memory is collected, the new scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineContext _context;
    private readonly Dictionary<string, Action<SceneBuildContext>> _builders = new(StringComparer.Ordinal);
    private readonly Subject<Scene> _loaded = new();
    private (string Name, SceneLoadOperation Op)? _pending;

    internal SceneManager(EngineContext context)
    {
        _context = context;
        ActiveScene = new Scene("", null);
        Persistent = new Scene("DontDestroyOnLoad", null);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene Persistent { get; }

    public IObservable<Scene> SceneLoaded => _loaded.AsObservable();

    public bool IsLoading => _pending is not null;

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action<SceneBuildContext> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene load on the next frame. An unknown name fails here, naming it.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name)) throw new SceneNotFoundException(name);
        if (_pending is not null)
            throw new InvalidOperationException($"Scene '{_pending.Value.Name}' is still loading; cannot load '{name}'");
        var op = new SceneLoadOperation(name);
        _pending = (name, op);
        return op;
    }

    internal void MoveToPersistent(Transform root)
    {
        if (root.RootScene == Persistent) return;
        root.RootScene?.RemoveRoot(root);
        Persistent.AddRoot(root);
        _context.UiTreeVersion++;
    }

    internal void ProcessPendingLoad()
    {
        if (_pending is not { } p) return;
        _pending = null;
        try
        {
            Load(p.Name);
        }
        catch (Exception e)
        {
            p.Op.Fail(e);
            _context.ReportException(e);
            return;
        }
        p.Op.Complete();
    }

    private void Load(string name)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var old = ActiveScene;
        foreach (var root in old.RootList.ToArray()) _context.Lifecycle.DestroyNow(root.GameObject);
        old.IsLoaded = false;
        old.Scope?.Dispose();
        // No collection here: a game's switch collects around the load itself, and one made here stood
        // before the title's first frame and twice more in every switch.
        Log.Info($"Scene: {old.Name} unloaded in {Since(started)}");
        started = System.Diagnostics.Stopwatch.GetTimestamp();

        var scope = _context.Services.CreateScope();
        var scene = new Scene(name, scope);
        ActiveScene = scene;
        _context.UiTreeVersion++;
        using (_context.BeginConstruction())
            _builders[name](new SceneBuildContext(_context, scene, scope.ServiceProvider));
        Log.Info($"Scene: {name} built in {Since(started)}");
        _loaded.OnNext(scene);
    }

    private static string Since(long started) =>
        System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds.ToString("0.0 ms", System.Globalization.CultureInfo.InvariantCulture);
}
