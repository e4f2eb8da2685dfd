/*
 * Tests scene loading through the headless host: builders are registered by name, LoadSceneAsync
 * starts an operation, and running frames carries it out. The tests follow what a switch does to
 * the old scene's objects, its service scope and its memory, and how an unknown name or a throwing
 * builder is reported. An operation can be polled through IsDone or subscribed to, and both forms
 * are used here.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rx;
using Zarne.Engine.Scenes;

namespace Zarne.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    /// <summary>
    /// Registered as scoped, so the token a builder resolves belongs to that scene's scope and its
    /// Disposed flag shows when the scope ended.
    /// </summary>
    private readonly HeadlessHost _host = new(s => s.AddScoped<SceneToken>());
    public void Dispose() => _host.Dispose();

    private sealed class SceneToken : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_but_keeps_persistent_ones()
    {
        var tokens = new List<SceneToken>();
        _host.Context.Scenes.Register("Title", b =>
        {
            tokens.Add(b.Services.GetRequiredService<SceneToken>());
            new GameObject("TitleManager", b.Context);
        });
        _host.Context.Scenes.Register("Home", b =>
        {
            tokens.Add(b.Services.GetRequiredService<SceneToken>());
            new GameObject("HomeManager", b.Context);
        });
        var loaded = new List<string>();
        _host.Context.Scenes.SceneLoaded.Subscribe(s => loaded.Add(s.Name));

        var first = _host.Context.Scenes.LoadSceneAsync("Title");
        _host.RunUntil(() => first.IsDone, 5, "Title loaded");
        // Made while Title is the active scene, so without the DontDestroyOnLoad call it would be
        // expected to go with Title.
        var keeper = new GameObject("SoundManager", _host.Context);
        GameObject.DontDestroyOnLoad(keeper);
        var titleManager = _host.Find("TitleManager");
        bool titleDestroyed = false;
        titleManager.OnDestroyAsObservable().Subscribe(_ => titleDestroyed = true);

        bool done = false;
        _host.Context.Scenes.LoadSceneAsync("Home").Subscribe(_ => done = true);
        // Calling LoadSceneAsync does not finish the load; frames have to run first.
        Assert.False(done);
        _host.RunUntil(() => done, 5, "Home loaded");

        Assert.True(titleDestroyed);
        Assert.False(_host.Exists("TitleManager"));
        Assert.True(_host.Exists("HomeManager"));
        Assert.Same(keeper, _host.Find("SoundManager"));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("Home", _host.Context.Scenes.ActiveScene.Name);
        Assert.Equal(["Title", "Home"], loaded);
        // One service scope per scene: the old one is disposed with its scene.
        Assert.Equal(2, tokens.Count);
        Assert.NotSame(tokens[0], tokens[1]);
        Assert.True(tokens[0].Disposed);
        Assert.False(tokens[1].Disposed);
    }

    [Fact]
    public void Unknown_scene_fails_naming_it()
    {
        // An unregistered name throws from the call itself, so there is no operation to observe
        // and no frame to run.
        var e = Assert.Throws<SceneNotFoundException>(() => _host.Context.Scenes.LoadSceneAsync("Quest"));
        Assert.Contains("'Quest'", e.Message);
    }

    [Fact]
    public void A_failing_builder_fails_the_operation_and_the_frame()
    {
        _host.Context.Scenes.Register("Broken", _ => throw new InvalidDataException("bad scene"));
        Exception? seen = null;
        // The builder runs in the next frame, not in this call. Its exception goes two ways, to
        // the subscriber's error handler and out of RunFrame, and the loading flag has to be
        // cleared even so.
        _host.Context.Scenes.LoadSceneAsync("Broken").Subscribe(_ => { }, e => seen = e);
        Assert.Throws<InvalidDataException>(() => _host.RunFrame());
        Assert.IsType<InvalidDataException>(seen);
        Assert.False(_host.Context.Scenes.IsLoading);
    }

    // The collections around a switch are the game's (its level switch makes them); the engine's part is to
    // let go of the scene it left, so they free it.
    [Fact]
    public void A_scene_left_is_let_go_by_the_engine_once_the_next_is_loaded()
    {
        using var host = new HeadlessHost { CollectsOnSceneChange = true };
        host.Context.Scenes.Register("Title", b => new GameObject("TitleManager", b.Context));
        host.Context.Scenes.Register("Home", b => new GameObject("HomeManager", b.Context));
        // Only a weak reference comes back, so this method holds nothing that would keep the title
        // object alive.
        var title = LoadAndWatch(host, "Title", "TitleManager");

        var load = host.Context.Scenes.LoadSceneAsync("Home");
        host.RunUntil(() => load.IsDone, 5, "Home loaded");
        host.RunFrames(3); // the headless recorder keeps two frames of draws
        // The first collection queues finalizable objects, the wait lets their finalizers run, and
        // the second frees what those objects still held. One pass could leave the object alive
        // for reasons that have nothing to do with the engine.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(title.IsAlive, "the title scene's object outlived its scene");
    }

    /// <summary>
    /// Must not be inlined: the operation and the strong reference to the GameObject would then
    /// live in the caller's frame and could keep the object reachable during the collections.
    /// Single throws unless exactly one root has the given name.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference LoadAndWatch(HeadlessHost host, string scene, string root)
    {
        var load = host.Context.Scenes.LoadSceneAsync(scene);
        host.RunUntil(() => load.IsDone, 5, scene + " loaded");
        return new WeakReference(host.Context.Scenes.ActiveScene.RootList.Single(r => r.GameObject.Name == root).GameObject);
    }
}
