using System.Reactive.Concurrency;
using Microsoft.Extensions.DependencyInjection;
using Zarne.Engine.Core;

namespace Zarne.Engine.Hosting;

public static class EngineServiceCollectionExtensions
{
    /// <summary>
    /// The engine's composition root: the host's seams and one <see cref="EngineContext"/> with its parts
    /// as singletons. Each scene gets its own scope from this container.
    /// </summary>
    public static IServiceCollection AddZarneEngine(this IServiceCollection services, IEngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        services.AddSingleton(host);
        services.AddSingleton(host.Application);
        services.AddSingleton(host.Renderer);
        services.AddSingleton(sp =>
        {
            // the one place the engine's worker is given its threads
            var context = new EngineContext(host, ThreadPoolScheduler.Instance) { Services = sp };
            return context;
        });
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Work);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Time);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Loop);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Scenes);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Templates);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Input);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().EventSystem);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Schedulers);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Routines);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Textures);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Fonts);
        services.AddSingleton(sp => sp.GetRequiredService<EngineContext>().Tweens);
        return services;
    }
}
