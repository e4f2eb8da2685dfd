using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Zarne.Battle;
using Zarne.FSM;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// How the quest scene's run, HUD, machine and states are made. The scene's own seams (scenario player, effects,
/// sound, screens, stages, preloader, preferences, random) come from whoever builds the scene; the states of the
/// other quest flows add themselves with <see cref="AddQuestState{T}"/>.
/// </summary>
public static class QuestInstaller
{
    public static IServiceCollection InstallBindings(this IServiceCollection services, IQuestView view)
    {
        services.TryAddSingleton<QuestModel>();
        services.AddSingleton(view);
        services.TryAddSingleton<FiniteStateMachine>();
        services.TryAddSingleton<QuestBattleRun>();
        services.TryAddSingleton<IBattleRun>(p => p.GetRequiredService<QuestBattleRun>());
        services.TryAddSingleton<BattleContext>();
        services.TryAddSingleton<ScoreEvent>();
        services.TryAddSingleton<QuestScene>();
        services.TryAddSingleton<IQuestSortie>(p =>
        {
            var quest = p.GetRequiredService<QuestServices>();
            return new QuestManagerSortie(() => quest.User, quest.Overlay, quest.Scenes);
        });
        services.AddQuestState<QuestStartPresenter>();
        services.AddQuestState<ToNextWavePresenter>();
        services.AddQuestState<WaveStartPresenter>();
        services.AddQuestState<WaveEndPresenter>();
        services.AddQuestState<QuestClearPresenter>();
        services.AddQuestState<ResultPresenter>();
        services.AddBattleState((fsm, battle) => new BattleStartPresenter(fsm, battle));
        services.AddBattleState((fsm, battle) => new BattleFlowPresenter(fsm, battle));
        services.AddBattleState((fsm, battle) => new BattleActionPresenter(fsm, battle));
        services.AddBattleState((fsm, battle) => new BattleWinPresenter(fsm, battle));
        services.AddQuestState<SneakingStartPresenter>();
        services.AddQuestState<SneakingSuccessPresenter>();
        services.AddQuestState<SneakingFailedPresenter>();
        services.AddQuestState<BranchStartPresenter>();
        return services;
    }

    /// <summary>Adds one state of the machine, made once and listed among the scene's states.</summary>
    public static IServiceCollection AddQuestState<T>(this IServiceCollection services) where T : CycleStatePresenter
    {
        services.TryAddSingleton<T>();
        services.AddSingleton<CycleStatePresenter>(p => p.GetRequiredService<T>());
        return services;
    }

    /// <summary>Adds one battle state on the scene's machine and battle.</summary>
    private static void AddBattleState<T>(this IServiceCollection services, Func<FiniteStateMachine, BattleContext, T> create)
        where T : BattleStateBase
    {
        services.TryAddSingleton(p => create(p.GetRequiredService<FiniteStateMachine>(), p.GetRequiredService<BattleContext>()));
        services.AddSingleton<CycleStatePresenter>(p => p.GetRequiredService<T>());
    }

    /// <summary>Makes every state (each joins the machine as it is made) and hands the scene to its manager.</summary>
    public static void Construct(this IServiceProvider provider, QuestManager manager) =>
        manager.Construct(provider.GetRequiredService<QuestScene>(), provider.GetRequiredService<FiniteStateMachine>(),
            provider.GetServices<CycleStatePresenter>().ToList(), provider.GetRequiredService<IQuestPreloader>());
}
