using Zarne.Engine.Core;

namespace Zarne.Engine.Scenes;

/// <summary>What a scene builder gets: the engine, the new scene and the scene's service scope.</summary>
public sealed class SceneBuildContext
{
    internal SceneBuildContext(EngineContext context, Scene scene, IServiceProvider services)
    {
        Context = context;
        Scene = scene;
        Services = services;
    }

    public EngineContext Context { get; }
    public Scene Scene { get; }
    public IServiceProvider Services { get; }
}
