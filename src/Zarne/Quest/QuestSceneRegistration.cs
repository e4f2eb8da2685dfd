using Microsoft.Extensions.DependencyInjection;
using Zarne.Wiring;

namespace Zarne.Quest;

public static class QuestSceneRegistration
{
    /// <summary>The live parts the quest scene is built from, and its builder unless the host chose another.</summary>
    public static IServiceCollection AddQuestScene(this IServiceCollection services, ZarneGameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        services.AddLiveSceneParts();
        options.SceneManagers.TryAdd(LevelManager.SceneType.Quest, (scene, canvas) => QuestSceneBuilder.Build(scene, canvas));
        return services;
    }
}
